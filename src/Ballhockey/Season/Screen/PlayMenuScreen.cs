using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.MatchPlay;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Season.Screen;

/// <summary>
/// The league home as a dashboard: the next fixture as two kits facing each other, the round, the managed
/// team's place, the big play button and the tiles to the other screens of the league.
/// </summary>
public sealed class PlayMenuScreen(Action simulateWeek) : Platform.Screens.Screen
{
    private const float TileHeight = 230f;

    private readonly PlayMenu menu = new(simulateWeek);

    /// <summary>The tiles: their node name, text key, the screen they open and their icon.</summary>
    private static readonly (string Node, string Key, string Target, Action<IPainter, Rect, float> Icon)[] Tiles =
    [
        ("StandingsTile", "STANDINGS", ScreenNames.Standings, HomeArt.Standings),
        ("CalendarTile", "CALENDAR", ScreenNames.Calendar, HomeArt.Calendar),
        ("FinanceTile", "FINANCE", ScreenNames.Finance, HomeArt.Finance),
        ("TrainingTile", "TRAINING", ScreenNames.TeamTraining, HomeArt.Training),
        ("HistoryTile", "HISTORY", ScreenNames.SeasonHistory, HomeArt.History),
        ("EditTeamsTile", "EDIT_TEAMS", ScreenNames.EditTeams, HomeArt.EditTeams),
    ];

    public PlayMenu Menu => menu;

    public override string? BackTo => SessionHost.Navigator.IsRegistered(ScreenNames.Leagues) ? ScreenNames.Leagues : ScreenNames.MainMenu;

    protected override void Build()
    {
        menu.Open();
        var root = Root;
        ScreenKit.Backdrop(root);
        SeasonLayout.Header(root, menu.teamName, menu.league is null ? null : menu.cashText, () => Leave(BackTo!));

        var column = new SeasonLayout.Column(root, SeasonLayout.HeaderHeight + 40);
        var spare = root.Size.Y - 1920f;
        BuildFixture(column.Next(600 + (spare / 2)));
        BuildPlace(column.Next(200));
        var play = ScreenKit.WideButton(root, "PlayButton", PlayText(), column.Next(170).Y, Play, root.Size.X - (2 * ScreenKit.Margin));
        play.Frame = play.Frame with { Height = 170 };
        play.Label.FontSize = 64;
        play.Interactable = menu.league is not null && !menu.Damaged;
        BuildTiles(column.Next((2 * TileHeight) + 40));

        if (menu.Damaged)
        {
            root.Add(new MessageDialog(root.Size, GameMultiLang.GetTraduction("ERROR_TITLE"), GameMultiLang.GetTraduction("DAMAGED_LEAGUE"), GameMultiLang.GetTraduction("OK")));
        }
    }

    /// <summary>The play button: the match setup, a simulated free week, or the final standings.</summary>
    public void Play() => menu.Play(SessionHost.Navigator.Open);

    private void Leave(string target)
    {
        if (menu.Leave())
        {
            SessionHost.Navigator.Open(target);
        }
    }

    private string PlayText() => menu.playAction switch
    {
        PlayMenu.PlayAction.Play => GameMultiLang.GetTraduction("HOME_PLAY_MATCH"),
        PlayMenu.PlayAction.FreeWeek => GameMultiLang.GetTraduction("HOME_PLAY_WEEK"),
        _ => GameMultiLang.GetTraduction("HOME_FINAL_TABLE"),
    };

    private void BuildFixture(Rect frame)
    {
        var card = ScreenKit.Card(Root, "FixtureCard", frame);
        card.Add(SeasonLayout.Caption("NextMatchText", GameMultiLang.GetTraduction("NEXT_MATCH"), new Rect(40, 24, (card.Size.X / 2) - 40, 70), TextAlign.Left));
        var week = menu.league?.WeekToPlay ?? 0;
        var round = Math.Min(week, menu.WeekCount);
        var roundText = GameMultiLang.GetTraduction("HOME_ROUND_OF")
            .Replace("{0}", round.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{1}", menu.WeekCount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        card.Add(new Label("RoundText", menu.league is null ? string.Empty : roundText)
        {
            Frame = new Rect(card.Size.X / 2, 24, (card.Size.X / 2) - 40, 70),
            FontSize = 40,
            MinFontSize = 32,
            Bold = true,
            Align = TextAlign.Right,
            TextColor = Palette.Accent,
        });

        var body = new Rect(0, 110, card.Size.X, card.Size.Y - 110);
        if (menu.matchText is not null || menu.playAction != PlayMenu.PlayAction.Play || menu.league is null)
        {
            var panel = card.Add(new Panel("MatchTextPanel") { Frame = new Rect(40, body.Y + 20, card.Size.X - 80, body.Height - 60), Color = Palette.BackgroundLight });
            panel.Add(new Label("MatchText", menu.matchText ?? string.Empty) { Frame = new Rect(40, 20, panel.Size.X - 80, panel.Size.Y - 40), FontSize = 54, MinFontSize = 32, Wrap = true, Bold = true });
            return;
        }

        var kitSize = MathF.Min(300, body.Height - 170);
        var home = menu.league.Teams.FirstOrDefault(t => t.Name == menu.homeTeam);
        var away = menu.league.Teams.FirstOrDefault(t => t.Name == menu.awayTeam);
        SeasonLayout.KitWithName(card, "Home", menu.homeTeam, home is null ? Palette.PanelLight : MatchStart.Kit(home), new Rect(30, body.Y, 420, body.Height - 20), kitSize, menu.homeTeam == menu.teamName);
        SeasonLayout.KitWithName(card, "Away", menu.awayTeam, away is null ? Palette.PanelLight : MatchStart.Kit(away), new Rect(card.Size.X - 450, body.Y, 420, body.Height - 20), kitSize, menu.awayTeam == menu.teamName);
        card.Add(new Label("VsText", GameMultiLang.GetTraduction("VS"))
        {
            Frame = new Rect(450, body.Y + (kitSize / 2) - 50, card.Size.X - 900, 100),
            FontSize = 64,
            MinFontSize = 32,
            Bold = true,
            TextColor = Palette.TextMuted,
        });
    }

    private void BuildPlace(Rect frame)
    {
        var card = ScreenKit.Card(Root, "PlaceCard", frame);
        var (place, points) = menu.Standing();
        card.Add(SeasonLayout.Caption("YourPlaceText", GameMultiLang.GetTraduction("HOME_YOUR_PLACE"), new Rect(40, 20, card.Size.X - 80, 60), TextAlign.Left));
        var placeText = GameMultiLang.GetTraduction("HOME_PLACE")
            .Replace("{0}", place.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{1}", (menu.league?.Teams.Count ?? 0).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        card.Add(new Label("PlaceText", place > 0 ? placeText : string.Empty)
        {
            Frame = new Rect(40, 80, (card.Size.X * 0.65f) - 40, 100),
            FontSize = 64,
            MinFontSize = 32,
            Bold = true,
            Align = TextAlign.Left,
        });
        card.Add(new Label("PointsText", place > 0 ? GameMultiLang.GetTraduction("HOME_POINTS").Replace("{0}", points.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal) : string.Empty)
        {
            Frame = new Rect(card.Size.X * 0.65f, 80, (card.Size.X * 0.35f) - 40, 100),
            FontSize = 64,
            MinFontSize = 32,
            Bold = true,
            Align = TextAlign.Right,
            TextColor = Palette.Accent,
        });
    }

    private void BuildTiles(Rect frame)
    {
        const float gap = 40f;
        var width = (frame.Width - (2 * gap)) / 3f;
        for (var i = 0; i < Tiles.Length; i++)
        {
            var (node, key, target, icon) = Tiles[i];
            var box = new Rect(frame.X + ((i % 3) * (width + gap)), frame.Y + ((i / 3) * (TileHeight + gap)), width, TileHeight);
            var tile = SeasonLayout.Tile(Root, node, GameMultiLang.GetTraduction(key), icon, box, () => Leave(target));
            tile.Interactable = SessionHost.Navigator.IsRegistered(target);
        }
    }
}
