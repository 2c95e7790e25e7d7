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

    /// <summary>The tiles, in two rows: their node name, text key, the screen they open and their picture.</summary>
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

    protected override void Build()
    {
        menu.Open();
        var page = ScreenKit.Page(Root, menu.teamName, () => SessionHost.Navigator.Open(ScreenNames.Leagues), SeasonLayout.Cash(menu.league?.Cash));
        BuildFixture(page.Add(new Card("FixtureCard")));
        BuildPlace(page.Add(new Card("PlaceCard")));

        // What is left of a taller window goes between the cards and the buttons, which stay at the bottom.
        page.Add(new Node("Spacer") { Grow = 1 });
        var play = page.Add(new Button("PlayButton", PlayText()) { Size = new(0, PlayHeight), Interactable = menu.league is not null && !menu.Damaged });
        play.Label.FontSize = Sizes.TextHeading;
        play.Clicked += Play;
        var perRow = (Tiles.Length + 1) / 2;
        for (var first = 0; first < Tiles.Length; first += perRow)
        {
            var row = page.Add(new Row("TileRow" + (first / perRow).ToString(CultureInfo.InvariantCulture)) { Height = TileHeight, Spacing = Sizes.GapItem });
            foreach (var (node, key, target, icon) in Tiles.Skip(first).Take(perRow))
            {
                var tile = row.Add(new Tile(node, GameMultiLang.GetTraduction(key), icon) { Grow = 1 });
                tile.Label.FontSize = 40;
                tile.Clicked += () => SessionHost.Navigator.Open(target);
            }
        }

        if (menu.Damaged)
        {
            OpenLeague.ReportDamaged(this);
        }
    }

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
        var placeText = place <= 0 ? string.Empty : OutOf(place, menu.league?.Teams.Count ?? 0);
        row.Add(SeasonLayout.Figure("PlaceText", placeText, TextAlign.Left)).Grow = 2;
        var pointsText = place <= 0 ? string.Empty : points.ToString(CultureInfo.InvariantCulture) + " " + GameMultiLang.GetTraduction("HOME_POINTS");
        row.Add(SeasonLayout.Figure("PointsText", pointsText, TextAlign.Right, accent: true)).Grow = 1;
    }
}
