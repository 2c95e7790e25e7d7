using Ballhockey.I18n;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Season.Screen;

/// <summary>The season's end: the cup, the champion, the managed team's final place and the club's cash.</summary>
public sealed class SeasonOverScreen : Platform.Screens.Screen
{
    public const string ScreenName = ScreenNames.SeasonOver;

    public SeasonOver Season { get; } = new();

    public override string? BackTo => ScreenNames.LeagueHome;

    protected override void Build()
    {
        var page = ScreenKit.Page(Root, GameMultiLang.GetTraduction("SEASON_END_U"), Back);
        LeagueSaveException? notSaved = null;
        try
        {
            Season.Close();
        }
        catch (LeagueFileException e)
        {
            OpenLeague.ReportDamaged(this, e);
            return;
        }
        catch (LeagueSaveException e)
        {
            // The season is not in the history yet: say why; opening this screen again tries again.
            GameLog.Error("The season's end could not be saved", e);
            notSaved = e;
        }

        page.Add(new DrawNode("Trophy", TrophyArt.CupWithRays) { Size = new(0, 400), MaxWidth = 480 });
        var champion = page.Add(new Column("Champion") { Spacing = 0 });
        champion.Add(new Label("ChampionCaption", GameMultiLang.GetTraduction("CHAMPION"))
        {
            Size = new(0, 60),
            FontSize = Sizes.TextBody,
            MinFontSize = Sizes.TextMinimum,
            Bold = true,
            TextColor = Palette.TextMuted,
        });
        champion.Add(new Label("seasonWinnerText", Season.seasonWinnerText)
        {
            Size = new(0, 140),
            FontSize = 110,
            MinFontSize = Sizes.TextBody,
            Bold = true,
            TextColor = Palette.Accent,
            OutlineColor = Palette.Shadow,
            OutlineWidth = 4,
        });

        var summary = page.Add(new Card("SummaryCard"));
        SeasonSummary.Line(summary, 0, "YOUR_TEAM", "playerTeamText", Season.playerTeamText);
        SeasonSummary.Line(summary, 1, "FINAL_POSITION", "playerPositionText", Season.playerPositionText);
        SeasonSummary.Line(summary, 2, "CASH", "cashText", Season.cashText);

        page.Add(new Node("Gap") { Grow = 1 });
        var next = page.Add(new Button("NextSeasonButton", GameMultiLang.GetTraduction("NEXT_SEASON")) { Size = new(0, Sizes.ButtonHeight), MaxWidth = 760 });
        next.Interactable = Season.Archived;
        next.Clicked += NextSeason;
        var history = page.Add(new Button("HistoryButton", GameMultiLang.GetTraduction("HISTORY")) { Size = new(0, Sizes.ButtonHeight), MaxWidth = 760, Style = ButtonStyle.Secondary });
        history.Clicked += History;
        if (notSaved is not null)
        {
            OpenLeague.ReportNotSaved(this, notSaved);
        }
    }

    /// <summary>On to the next season's team list, which takes over the teams handed to it.</summary>
    public void NextSeason() => SessionHost.Navigator.Open(ScreenNames.NewSeason);

    public void History() => SessionHost.Navigator.Open(ScreenNames.SeasonHistory);

    public void Back() => SessionHost.Navigator.Open(ScreenNames.LeagueHome);
}
