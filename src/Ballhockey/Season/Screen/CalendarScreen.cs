/*
 * Shows one week's fixtures with buttons to step through the season, and in a wide window the list
 * of all weeks beside them. The handler holds the league's data and the current week, and gets
 * ShowWeek as its callback for putting a title and fixtures on the screen. Build opens the
 * handler, LayOut creates the widgets for the window's shape, and ShowWeek remembers its last
 * arguments in fields. That memory lets LayOut show the same week again on new widgets without
 * asking the handler.
 */
using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Season.Screen;

/// <summary>
/// The calendar as a list of one week's fixtures, stepped week by week; the managed team's fixture stands out, results in bold.
/// A wide window shows the list of all weeks beside it, with the managed team's results, any week one click away.
/// </summary>
public sealed class CalendarScreen : Platform.Screens.Screen
{
    private const float WeekRoundWidth = 280f;

    // The weeks' list is a table of four columns, a little wider than a text column.
    private const float WeeksWidest = 1200f;

    private readonly CalendarHandler handler;
    /// <summary>
    /// Null until the first LayOut; ShowWeek takes this as the sign that there is nothing to write
    /// to yet.
    /// </summary>
    private RowList? list;
    private RowList? weeks;
    private Label? roundLabel;
    private Button? previous;
    private Button? next;
    private CashBadge? cash;
    /// <summary>
    /// The last title and fixtures passed to ShowWeek, kept so that LayOut can repeat them on
    /// freshly built widgets.
    /// </summary>
    private string shownTitle = string.Empty;
    private IReadOnlyList<Match> shownFixtures = [];

    public CalendarScreen() => handler = new CalendarHandler(ShowWeek);

    public CalendarHandler Handler => handler;

    public override string? BackTo => ScreenNames.PlayMenu;

    public override bool HasWideLayout => true;

    protected override void Build()
    {
        handler.Open();
        if (handler.Damage is { } damage)
        {
            OpenLeague.ReportDamaged(this, damage);
        }
    }

    protected override void LayOut()
    {
        cash = new CashBadge(string.Empty);
        var page = ScreenKit.Page(Root, GameMultiLang.GetTraduction("CALENDAR"), () => SessionHost.Navigator.Open(ScreenNames.PlayMenu), cash);
        // Dropped before each layout: only the wide branch creates it again, so after a change to
        // the narrow shape ShowWeek and the fill below skip a list that is no longer on the page.
        weeks = null;
        var week = page;
        if (Wide)
        {
            var panes = page.Add(new Panes("Panes") { Grow = 1 });
            weeks = panes.Add(new RowList("WeeksList", WeekTemplate) { Grow = 1, MaxWidth = WeeksWidest });
            // Rows count from 0 and weeks from 1, so a click on the first row loads week 1.
            weeks.RowClicked += index => handler.LoadWeek(index + 1);
            week = panes.Add(new Column("Week") { Grow = 1, MaxWidth = Sizes.PaneWidest + (2 * Sizes.GapItem), AutoHeight = false, Spacing = Sizes.GapItem });
        }

        BuildWeek(week);
        // Arranged before any list is filled, so that the rows go into lists of their final size
        // and scrolling to the highlighted week has real heights to work with.
        page.Arrange();
        cash.Text = handler.Cash is { } amount ? MoneyText.Exact(amount) : string.Empty;
        cash.Visible = handler.Cash is not null;
        if (weeks is not null)
        {
            weeks.Fill(handler.Weeks, BindWeek);
        }

        // Comes after the weeks' list is filled, because it also highlights a row there and
        // scrolls to it.
        ShowWeek(shownTitle, shownFixtures);
    }

    private void BuildWeek(Column week)
    {
        var stepper = week.Add(new Row("WeekStepper") { Height = Sizes.ButtonHeight, Spacing = Sizes.GapItem });
        previous = stepper.Add(SeasonLayout.StepButton("PreviousButton", -1, handler.LoadPreviousWeek));
        roundLabel = stepper.Add(SeasonLayout.Figure("RoundText", string.Empty, TextAlign.Center));
        roundLabel.Grow = 1;
        next = stepper.Add(SeasonLayout.StepButton("NextButton", 1, handler.LoadNextWeek));

        var heads = week.Add(new Row("ListHeads") { Height = 60, Padding = Insets.Symmetric(Sizes.GapItem, 0) });
        heads.Add(SeasonLayout.Caption("HomeHeadText", GameMultiLang.GetTraduction("HOME"))).Grow = 1;
        heads.Add(SeasonLayout.Caption("AwayHeadText", GameMultiLang.GetTraduction("AWAY"))).Grow = 1;
        var result = heads.Add(SeasonLayout.Caption("ResultHeadText", GameMultiLang.GetTraduction("CAL_RESULT"), TextAlign.Right));
        // The same width as the result cell in the fixture rows, so the heading stands over its
        // column.
        result.Size = new(FixtureRows.ResultWidth, 60);

        // Assigned last: ShowWeek checks only this field for null and then uses the round label
        // and both step buttons unchecked, so they must exist by now.
        list = week.Add(new RowList("WeekList", FixtureRows.Template) { Grow = 1 });
    }

    // A week of the season: its round, the managed team's opponent and how that match went.
    private static void WeekTemplate(ListRow row)
    {
        var round = row.Content.Add(FixtureRows.Cell("WeekRoundText", TextAlign.Left));
        round.Size = new(WeekRoundWidth, 0);
        round.Bold = true;
        row.Content.Add(FixtureRows.Cell("WeekOpponentText", TextAlign.Left)).Grow = 1;
        row.Content.Add(new FormMarks("WeekMark") { Size = new(60, 0), Slots = 1 });
        var result = row.Content.Add(FixtureRows.Cell("WeekResultText", TextAlign.Right));
        // Cells cut long text with an ellipsis by default; a shortened score would be misread, so
        // the result opts out.
        result.Ellipsis = false;
        result.Size = new(FixtureRows.ResultWidth, 0);
    }

    private void ShowWeek(string title, IReadOnlyList<Match> fixtures)
    {
        shownTitle = title;
        shownFixtures = fixtures;
        if (list is null)
        {
            return;
        }

        roundLabel!.Text = title;

        // The steps the handler would take: none before the first week, none past the last.
        previous!.Interactable = handler.currentWeek > 1;
        // Compares with "less than", so a current week at or beyond the last one also disables the
        // button: in a 30-week season both 30 and 31 do.
        next!.Interactable = handler.currentWeek < handler.WeekCount;
        list.Fill(fixtures, (row, fixture) => FixtureRows.Bind(row, fixture, handler.ManagedTeam));
        if (weeks is not null)
        {
            // Turns the week number into a row index and caps it at the last row: with 30 weeks,
            // week 12 gives row 11 and week 31 gives row 29. A calendar without weeks gives -1,
            // which is no row.
            weeks.Highlighted = Math.Min(handler.currentWeek, handler.WeekCount) - 1;
            SeasonLayout.ScrollToHighlighted(weeks);
        }
    }

    private void BindWeek(ListRow row, Week week)
    {
        row.Tag = week;
        row.Content.Find<Label>("WeekRoundText")!.Text = GameMultiLang.GetTraduction("ROUND_U") + " " + (row.Index + 1).ToString(CultureInfo.InvariantCulture);
        var managed = handler.ManagedTeam ?? string.Empty;
        // Null in a week in which the managed team does not play; the opponent and result then
        // stay blank and the mark is hidden.
        var fixture = week.matches.FirstOrDefault(m => m.HomeTeam == managed || m.AwayTeam == managed);
        var opponent = row.Content.Find<Label>("WeekOpponentText")!;
        var result = row.Content.Find<Label>("WeekResultText")!;
        opponent.Text = fixture is null ? string.Empty : fixture.HomeTeam == managed ? fixture.AwayTeam : fixture.HomeTeam;
        opponent.TextColor = Palette.TextMuted;
        result.Text = fixture?.Result ?? string.Empty;
        result.Bold = true;
        result.TextColor = fixture?.Result == "X" ? Palette.TextMuted : Palette.Text;

        // The managed team's result marked as in the table: a green disc won, a red one lost, a ring after overtime.
        var mark = row.Content.Find<FormMarks>("WeekMark")!;
        // A fixture for which MarkFor gives no mark leaves the list empty, and FormMarks then
        // draws a faint dot in its one slot. Only a week without a fixture hides the mark
        // altogether.
        mark.Marks = fixture is not null && TeamForm.MarkFor(fixture, managed) is { } won ? [won] : [];
        mark.Visible = fixture is not null;
    }
}
