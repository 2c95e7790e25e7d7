using Ballhockey.I18n;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Season.Screen;

/// <summary>The season's end: the cup, the champion, the managed team's final place and the club's cash; a wide window adds the final table between them.</summary>
public sealed class SeasonOverScreen : Platform.Screens.Screen
{
    public const string ScreenName = ScreenNames.SeasonOver;

    // The season was closed (or at least read): there is a season's end to show.
    private bool closed;

    public SeasonOver Season { get; } = new();

    public override string? BackTo => ScreenNames.LeagueHome;

    public override bool HasWideLayout => true;

    protected override void Build()
    {
        try
        {
            Season.Close();
            closed = true;
        }
        catch (LeagueFileException e)
        {
            OpenLeague.ReportDamaged(this, e);
        }
        catch (LeagueSaveException e)
        {
            // The season is not in the history yet: say why; opening this screen again tries again.
            GameLog.Error("The season's end could not be saved", e);
            closed = true;
            OpenLeague.ReportNotSaved(this, e);
        }
    }

    /// <summary>A tall window: the cup, the champion, the summary and the buttons in one column. A wide one: the cup and the champion beside the summary and the buttons.</summary>
    protected override void LayOut()
    {
        var page = ScreenKit.Page(Root, GameMultiLang.GetTraduction("SEASON_END_U"), Back);
        if (!closed)
        {
            return;
        }

        var left = page;
        var right = page;
        RowList? finalTable = null;
        if (Wide)
        {
            var panes = page.Add(new Panes("Panes") { Grow = 1 });
            left = panes.Add(new Column("ChampionPane") { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false, Spacing = Sizes.GapItem });
            finalTable = FinalTable(panes.Add(new Card("FinalTableCard", GameMultiLang.GetTraduction("FINAL_STANDINGS")) { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false }));
            right = panes.Add(new Column("SummaryPane") { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false, Spacing = Sizes.GapItem });
        }

        if (Wide)
        {
            // The cup and the champion stand in the middle of their pane.
            left.Add(new Node("TopSpace") { Grow = 1 });
        }

        left.Add(new DrawNode("Trophy", TrophyArt.CupWithRays) { Size = new(0, 400), MaxWidth = 480 });
        var champion = left.Add(new Column("Champion") { Spacing = 0 });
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

        if (Wide)
        {
            left.Add(new Node("BottomSpace") { Grow = 1 });
        }

        var summary = right.Add(new Card("SummaryCard"));
        SeasonSummary.Line(summary, 0, "YOUR_TEAM", "playerTeamText", Season.playerTeamText);
        SeasonSummary.Line(summary, 1, "FINAL_POSITION", "playerPositionText", Season.playerPositionText);
        SeasonSummary.Line(summary, 2, "CASH", "cashText", Season.cashText);

        right.Add(new Node("Gap") { Grow = 1 });
        var next = right.Add(new Button("NextSeasonButton", GameMultiLang.GetTraduction("NEXT_SEASON")) { Size = new(0, Sizes.ButtonHeight), MaxWidth = 760 });
        next.Interactable = Season.Archived;
        next.Clicked += NextSeason;
        var history = right.Add(new Button("HistoryButton", GameMultiLang.GetTraduction("HISTORY")) { Size = new(0, Sizes.ButtonHeight), MaxWidth = 760, Style = ButtonStyle.Secondary });
        history.Clicked += History;
        if (finalTable is not null)
        {
            // Filled in its laid-out size, so the names share one size and the managed team's row is in view.
            page.Arrange();
            StandingsTable.Fill(finalTable, StandingsHandler.RowsOf(Season.standings, Season.playerTeamText));
            SeasonLayout.ScrollToHighlighted(finalTable);
        }
    }

    // The season's final table beside the cup, as the history keeps it.
    private static RowList FinalTable(Card card)
    {
        card.Heading!.FontSize = Sizes.TextBody;
        card.Add(StandingsTable.Header());
        var list = card.Add(StandingsTable.List("FinalTable"));
        list.Grow = 1;
        return list;
    }

    /// <summary>On to the next season's team list, which takes over the teams handed to it.</summary>
    public void NextSeason() => SessionHost.Navigator.Open(ScreenNames.NewSeason);

    public void History() => SessionHost.Navigator.Open(ScreenNames.SeasonHistory);

    public void Back() => SessionHost.Navigator.Open(ScreenNames.LeagueHome);
}
