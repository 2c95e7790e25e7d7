using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Season.Screen;

/// <summary>The calendar as a list of one week's fixtures, stepped week by week; the managed team's fixture stands out, results in bold.</summary>
public sealed class CalendarScreen : Platform.Screens.Screen
{
    private const float ResultWidth = 180f;

    private readonly CalendarHandler handler;
    private RowList? list;
    private Label? roundLabel;
    private Button? previous;
    private Button? next;

    public CalendarScreen() => handler = new CalendarHandler(ShowWeek);

    public CalendarHandler Handler => handler;

    public override string? BackTo => ScreenNames.PlayMenu;

    protected override void Build()
    {
        var cash = new CashBadge(string.Empty);
        var page = ScreenKit.Page(Root, GameMultiLang.GetTraduction("CALENDAR"), () => SessionHost.Navigator.Open(ScreenNames.PlayMenu), cash);
        var stepper = page.Add(new Row("WeekStepper") { Height = Sizes.ButtonHeight, Spacing = Sizes.GapItem });
        previous = stepper.Add(SeasonLayout.StepButton("PreviousButton", -1, handler.LoadPreviousWeek));
        roundLabel = stepper.Add(SeasonLayout.Figure("RoundText", string.Empty, TextAlign.Center));
        roundLabel.Grow = 1;
        next = stepper.Add(SeasonLayout.StepButton("NextButton", 1, handler.LoadNextWeek));

        var heads = page.Add(new Row("ListHeads") { Height = 60, Padding = Insets.Symmetric(Sizes.GapItem, 0) });
        heads.Add(SeasonLayout.Caption("HomeHeadText", GameMultiLang.GetTraduction("HOME"))).Grow = 1;
        heads.Add(SeasonLayout.Caption("AwayHeadText", GameMultiLang.GetTraduction("AWAY"))).Grow = 1;
        var result = heads.Add(SeasonLayout.Caption("ResultHeadText", GameMultiLang.GetTraduction("CAL_RESULT"), TextAlign.Right));
        result.Size = new(ResultWidth, 60);

        list = page.Add(new RowList("WeekList", Template) { Grow = 1 });
        handler.Open();
        if (handler.Damage is { } damage)
        {
            OpenLeague.ReportDamaged(this, damage);
        }

        cash.Text = handler.Cash is { } amount ? PlayMenu.IntToCash(amount) : string.Empty;
        cash.Visible = handler.Cash is not null;
    }

    private static void Template(ListRow row)
    {
        row.Content.Add(Cell("HomeText", TextAlign.Left)).Grow = 1;
        row.Content.Add(Cell("AwayText", TextAlign.Left)).Grow = 1;
        var result = row.Content.Add(Cell("ResultText", TextAlign.Right));
        result.Size = new(ResultWidth, 0);
    }

    private static Label Cell(string name, TextAlign align) => new(name) { FontSize = Sizes.TextBody, MinFontSize = Sizes.TextMinimum, Align = align };

    private void ShowWeek(string title, IReadOnlyList<Match> fixtures)
    {
        roundLabel!.Text = title;

        // The steps the handler would take: none before the first week, none past the last.
        previous!.Interactable = handler.currentWeek > 1;
        next!.Interactable = handler.currentWeek < handler.WeekCount;
        list!.Fill(fixtures, Bind);
    }

    private void Bind(ListRow row, Match fixture)
    {
        row.Tag = fixture;
        row.Highlighted = fixture.HomeTeam == handler.ManagedTeam || fixture.AwayTeam == handler.ManagedTeam;
        Team(row.Content.Find<Label>("HomeText")!, fixture.HomeTeam);
        Team(row.Content.Find<Label>("AwayText")!, fixture.AwayTeam);
        var result = row.Content.Find<Label>("ResultText")!;

        // As stored: "X" until played, then the score, with "o" after overtime.
        result.Text = fixture.Result;
        result.Bold = fixture.Result != "X";
        result.TextColor = fixture.Result == "X" ? Palette.TextMuted : Palette.Text;
    }

    private void Team(Label label, string team)
    {
        label.Text = team;
        label.Bold = team == handler.ManagedTeam;
        label.TextColor = team == handler.ManagedTeam ? Palette.Accent : Palette.Text;
    }
}
