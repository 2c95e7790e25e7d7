using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.MatchPlay;
using Ballhockey.Persistence;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Season.Screen;

/// <summary>
/// The league home as a dashboard: the next fixture as two kits facing each other, the round, the managed
/// team's place, the big play button and the tiles to the other screens of the league.
/// </summary>
public sealed class PlayMenuScreen(Action simulateWeek) : Platform.Screens.Screen
{
    private const float TileHeight = 240f;
    private const float PlayHeight = 170f;

    /// <summary>The tiles, four over three in a tall window, one row in a wide one: their node name, text key, the screen they open and their picture.</summary>
    private static readonly (string Node, string Key, string Target, Action<IPainter, Rect, float> Icon)[] Tiles =
    [
        ("StandingsTile", "STANDINGS", ScreenNames.Standings, HomeArt.Standings),
        ("CalendarTile", "CALENDAR", ScreenNames.Calendar, HomeArt.Calendar),
        ("FinanceTile", "FINANCE", ScreenNames.Finance, HomeArt.Finance),
        ("PlayersTile", "PLAYERS_TITLE", ScreenNames.Players, Career.Screen.PlayersArt.Players),
        ("TrainingTile", "TRAINING", ScreenNames.TeamTraining, HomeArt.Training),
        ("HistoryTile", "HISTORY", ScreenNames.SeasonHistory, HomeArt.History),
        ("EditTeamsTile", "EDIT_TEAMS", ScreenNames.EditTeams, HomeArt.EditTeams),
    ];

    private readonly PlayMenu menu = new(simulateWeek);

    public PlayMenu Menu => menu;

    public override string? BackTo => ScreenNames.Leagues;

    public override bool HasWideLayout => true;

    protected override void Build()
    {
        menu.Open();
        if (menu.Damaged)
        {
            OpenLeague.ReportDamaged(this);
        }
    }

    /// <summary>
    /// A tall window: the fixture, the place, the play button and the tiles in one column, which scrolls when the
    /// fixture's names take more room than the window has. A wide one: the fixture, place and play button on the
    /// left, the table around the managed team in the middle, the last and next rounds on the right, the tiles as
    /// one row below.
    /// </summary>
    protected override void LayOut()
    {
        // The home's cash is written as its own label has always shown it, without the dollar sign.
        var cash = menu.league is null ? null : new CashBadge(menu.cashText);
        var page = ScreenKit.Page(Root, menu.teamName, () => SessionHost.Navigator.Open(ScreenNames.Leagues), cash);
        if (!Wide)
        {
            // The scrolling part reaches the window's bottom edge, so the tiles stand where a page without scrolling has them.
            page.Padding = page.Padding with { Bottom = 0 };
            var column = page.Add(new ScrollingColumn("HomeScroll") { Grow = 1 }).Content;
            column.Spacing = Sizes.GapItem;
            BuildMatch(column);
            var perRow = (Tiles.Length + 1) / 2;
            for (var first = 0; first < Tiles.Length; first += perRow)
            {
                BuildTiles(column, "TileRow" + (first / perRow).ToString(CultureInfo.InvariantCulture), Tiles.Skip(first).Take(perRow));
            }

            GiveKeys();
            return;
        }

        var panes = page.Add(new Panes("Panes") { Grow = 1 });
        BuildMatch(panes.Add(new Column("MatchPane") { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false, Spacing = Sizes.GapItem }));
        var table = panes.Add(new Card("TableCard", GameMultiLang.GetTraduction("STANDINGS")) { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false });
        var rounds = panes.Add(new Column("RoundsPane") { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false, Spacing = Sizes.GapItem });
        BuildTiles(page, "TileRow", Tiles);
        page.Arrange();
        HomeTable.Build(table, menu.league);
        HomeRounds.Build(rounds, menu.league);
        GiveKeys();
    }

    // Play and each tile take a letter of their words in the player's language: P, S, C, F, T, H, E in English.
    private void GiveKeys() =>
        Shortcuts.Assign(Tiles.Select(t => t.Node).Prepend("PlayButton").Select(name => Root.Find<Button>(name)).OfType<Button>());

    /// <summary>
    /// The play button: the match setup, a simulated free week, or the final standings. The free week reads the
    /// league again, and a file that turned unusable since the screen opened is said here.
    /// </summary>
    public void Play()
    {
        try
        {
            menu.Play(SessionHost.Navigator.Open);
        }
        catch (LeagueFileException e)
        {
            OpenLeague.ReportDamaged(this, e);
        }
    }

    private string PlayText() => menu.playAction switch
    {
        PlayMenu.PlayAction.Play => GameMultiLang.GetTraduction("HOME_PLAY_MATCH"),
        PlayMenu.PlayAction.FreeWeek => GameMultiLang.GetTraduction("HOME_PLAY_WEEK"),
        _ => GameMultiLang.GetTraduction("HOME_FINAL_TABLE"),
    };

    // The fixture, the place and the play button; what is left of a taller column goes between the cards and the button.
    private void BuildMatch(Column column)
    {
        BuildFixture(column.Add(new Card("FixtureCard")));
        BuildPlace(column.Add(new Card("PlaceCard")));
        column.Add(new Node("Spacer") { Grow = 1 });
        var play = column.Add(new Button("PlayButton", PlayText()) { Size = new(0, PlayHeight), Interactable = menu.league is not null && !menu.Damaged });
        play.Label.FontSize = Sizes.TextHeading;
        play.Clicked += Play;
    }

    private static void BuildTiles(Column column, string rowName, IEnumerable<(string Node, string Key, string Target, Action<IPainter, Rect, float> Icon)> tiles)
    {
        var row = column.Add(new Row(rowName) { Height = TileHeight, Spacing = Sizes.GapItem });
        foreach (var (node, key, target, icon) in tiles)
        {
            var tile = row.Add(new Tile(node, GameMultiLang.GetTraduction(key), icon) { Grow = 1 });
            tile.Label.FontSize = 40;
            tile.Clicked += () => SessionHost.Navigator.Open(target);
        }
    }

    private void BuildFixture(Card card)
    {
        var top = card.Add(new Row("FixtureTop") { Height = 60 });
        var hasFixture = menu.league is not null && menu.playAction == PlayMenu.PlayAction.Play;
        top.Add(SeasonLayout.Caption("NextMatchText", hasFixture ? GameMultiLang.GetTraduction("NEXT_MATCH") : string.Empty)).Grow = 1;
        var round = Math.Min(menu.league?.WeekToPlay ?? 0, menu.WeekCount);
        var roundText = menu.league is null ? string.Empty : GameMultiLang.GetTraduction("ROUND_U") + " " + OutOf(round, menu.WeekCount);
        var roundLabel = top.Add(SeasonLayout.Caption("RoundText", roundText, TextAlign.Right));
        roundLabel.Grow = 1;
        roundLabel.Bold = true;
        roundLabel.TextColor = Palette.Accent;

        if (menu.league is not { } league || menu.playAction != PlayMenu.PlayAction.Play)
        {
            // A week off or the season's end: the reason, beside the managed team's own kit.
            var row = card.Add(new Row("NoMatchRow") { Height = 300, Spacing = Sizes.GapItem });
            var own = menu.league?.Teams.FirstOrDefault(t => t.Name == menu.teamName);
            row.Add(new KitJersey("OwnKit") { Size = new(260, 0), Kit = own is null ? Palette.PanelLight : MatchStart.Kit(own), Visible = own is not null });
            var message = row.Add(SeasonLayout.Message(menu.matchText ?? string.Empty));
            message.Grow = 1;
            message.AutoHeight = false;
            return;
        }

        var faceoff = card.Add(new Row("Faceoff") { AutoHeight = true, Spacing = Sizes.GapInside });
        faceoff.Add(Side("Home", menu.homeTeam, league));
        faceoff.Add(SeasonLayout.Versus(GameMultiLang.GetTraduction("VS")));
        faceoff.Add(Side("Away", menu.awayTeam, league));
    }

    /// <summary>"5 of 14": a number out of a total, the same word order in every language of the game.</summary>
    private static string OutOf(int number, int total) =>
        number.ToString(CultureInfo.InvariantCulture) + " " + GameMultiLang.GetTraduction("HOME_OF") + " " + total.ToString(CultureInfo.InvariantCulture);

    private Column Side(string side, string team, Model.League league)
    {
        var club = league.Teams.FirstOrDefault(t => t.Name == team);
        var kit = new KitJersey(side + "Kit") { Size = new(0, 280), Kit = club is null ? Palette.PanelLight : MatchStart.Kit(club) };
        return SeasonLayout.KitAndName(side, kit, team, team == menu.teamName);
    }

    private void BuildPlace(Card card)
    {
        var (place, points) = menu.Standing();
        card.Add(SeasonLayout.Caption("YourPlaceText", GameMultiLang.GetTraduction("HOME_YOUR_PLACE")));
        var row = card.Add(new Row("PlaceRow") { Height = 90 });

        // Before the managed team's first match its place says nothing yet: it is said so instead.
        var unplayed = place > 0 && menu.league!.Teams.First(t => t.Name == menu.teamName) is { Wins: 0, Losts: 0 };
        var placeText = place <= 0 ? string.Empty : unplayed ? GameMultiLang.GetTraduction("HOME_NO_MATCH_PLAYED") : OutOf(place, menu.league?.Teams.Count ?? 0);
        var placeLabel = row.Add(SeasonLayout.Figure("PlaceText", placeText, TextAlign.Left));
        placeLabel.Grow = 2;
        var pointsText = place <= 0 ? string.Empty : points.ToString(CultureInfo.InvariantCulture) + " " + GameMultiLang.GetTraduction("HOME_POINTS");
        var pointsLabel = row.Add(SeasonLayout.Figure("PointsText", pointsText, TextAlign.Right, accent: true));
        pointsLabel.Grow = 1;
        pointsLabel.Visible = !unplayed;
        if (unplayed)
        {
            placeLabel.FontSize = Sizes.TextBody;
            placeLabel.TextColor = Palette.TextMuted;
        }
    }
}
