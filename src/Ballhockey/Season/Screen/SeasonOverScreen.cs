using Ballhockey.I18n;
using Ballhockey.Persistence;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Season.Screen;

/// <summary>The season's end: the cup, the champion, the managed team's final place and the club's cash.</summary>
public sealed class SeasonOverScreen : Platform.Screens.Screen
{
    public const string ScreenName = ScreenNames.SeasonOver;

    public SeasonOver Season { get; } = new();

    protected override void Build()
    {
        var root = Root;
        ScreenKit.Backdrop(root);
        SeasonScreenKit.HeaderBar(root, GameMultiLang.GetTraduction("SEASON_END_U"), Back);
        try
        {
            Season.Close();
        }
        catch (LeagueFileException e)
        {
            SeasonScreenKit.ReportDamaged(this, e, Back);
            return;
        }

        var w = root.Size.X;
        root.Add(new DrawNode("Trophy", TrophyArt.CupWithRays) { Frame = new Rect((w - 520f) / 2f, 230f, 520f, 520f) });
        root.Add(new Label("ChampionCaption", GameMultiLang.GetTraduction("CHAMPION"))
        {
            Frame = new Rect(ScreenKit.Margin, 760f, w - (2 * ScreenKit.Margin), 70f),
            FontSize = 46,
            Bold = true,
            TextColor = Palette.TextMuted,
        });
        root.Add(new Label("seasonWinnerText", Season.seasonWinnerText)
        {
            Frame = new Rect(ScreenKit.Margin, 830f, w - (2 * ScreenKit.Margin), 150f),
            FontSize = 110,
            MinFontSize = 46,
            Bold = true,
            TextColor = Palette.Accent,
            OutlineColor = Palette.Shadow,
            OutlineWidth = 4,
        });

        var card = ScreenKit.Card(root, "SummaryCard", new Rect(ScreenKit.Margin, 1020f, w - (2 * ScreenKit.Margin), 440f));
        SeasonSummary.Line(card, 0, "YOUR_TEAM", "playerTeamText", Season.playerTeamText);
        SeasonSummary.Line(card, 1, "FINAL_POSITION", "playerPositionText", Season.playerPositionText);
        SeasonSummary.Line(card, 2, "CASH", "cashText", Season.cashText);

        var next = ScreenKit.WideButton(root, "NextSeasonButton", GameMultiLang.GetTraduction("NEXT_SEASON"), root.Size.Y - 400f, NextSeason);
        next.Interactable = SessionHost.Navigator.IsRegistered(ScreenNames.NewSeason);
        var history = ScreenKit.WideButton(root, "HistoryButton", GameMultiLang.GetTraduction("HISTORY"), root.Size.Y - 210f, History);
        history.Color = Palette.PanelLight;
        history.Label.TextColor = Palette.Text;
    }

    /// <summary>On to the next season's team list, which takes over the teams handed to it.</summary>
    public void NextSeason() => SessionHost.Navigator.Open(ScreenNames.NewSeason);

    public void History() => SessionHost.Navigator.Open(SeasonHistoryScreen.ScreenName);

    public void Back() => SessionHost.Navigator.Open(ScreenNames.LeagueHome);

    public override string? BackTo => ScreenNames.LeagueHome;
}
