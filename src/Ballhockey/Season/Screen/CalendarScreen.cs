using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Season.Screen;

/// <summary>The calendar as a list of one week's fixtures, stepped week by week; the managed team's fixture stands out.</summary>
public sealed class CalendarScreen : Platform.Screens.Screen
{
    private const float RowHeight = 120f;

    private readonly CalendarHandler handler;
    private ScrollView? list;
    private Label? roundLabel;
    private Button? previous;
    private Button? next;
    private bool left;

    public CalendarScreen() => handler = new CalendarHandler(ShowWeek);

    public CalendarHandler Handler => handler;

    public override string? BackTo => ScreenNames.PlayMenu;

    protected override void Build()
    {
        var root = Root;
        ScreenKit.Backdrop(root);
        SeasonLayout.Header(root, GameMultiLang.GetTraduction("CALENDAR"), null, Back);
        var column = new SeasonLayout.Column(root, SeasonLayout.HeaderHeight + 40);

        var stepper = column.Next(150);
        previous = ScreenKit.QuietButton(root, "PreviousButton", string.Empty, new Rect(stepper.X, stepper.Y, 150, 150), handler.LoadPreviousWeek);
        previous.Icon = (p, box, opacity) => SeasonLayout.Chevron(p, box, opacity, -1);
        next = ScreenKit.QuietButton(root, "NextButton", string.Empty, new Rect(stepper.Right - 150, stepper.Y, 150, 150), handler.LoadNextWeek);
        next.Icon = (p, box, opacity) => SeasonLayout.Chevron(p, box, opacity, 1);
        roundLabel = root.Add(new Label("RoundText") { Frame = new Rect(stepper.X + 170, stepper.Y, stepper.Width - 340, 150), FontSize = 64, MinFontSize = 34, Bold = true });

        var heads = column.Next(60);
        root.Add(SeasonLayout.Caption("HomeHeadText", GameMultiLang.GetTraduction("HOME"), new Rect(heads.X + 30, heads.Y, 360, 60), TextAlign.Left));
        root.Add(SeasonLayout.Caption("AwayHeadText", GameMultiLang.GetTraduction("AWAY"), new Rect(heads.X + 410, heads.Y, 360, 60), TextAlign.Left));
        root.Add(SeasonLayout.Caption("ResultHeadText", GameMultiLang.GetTraduction("CAL_RESULT"), new Rect(heads.Right - 200, heads.Y, 180, 60), TextAlign.Right));

        var listFrame = column.Next(root.Size.Y - heads.Bottom - 40 - ScreenKit.Margin);
        list = root.Add(new ScrollView("WeekList") { Frame = listFrame, Spacing = 0 });
        handler.Open();
    }

    private void Back()
    {
        if (!left)
        {
            left = true;
            SessionHost.Navigator.Open(ScreenNames.PlayMenu);
        }
    }

    private void ShowWeek(string title, IReadOnlyList<Match> fixtures)
    {
        roundLabel!.Text = title;

        // The steps the handler would take: none before the first week, none past the last.
        previous!.Interactable = handler.currentWeek > 1;
        next!.Interactable = handler.currentWeek < handler.WeekCount;
        list!.ClearRows();
        for (var i = 0; i < fixtures.Count; i++)
        {
            list.AddRow(Row(fixtures[i], i));
        }
    }

    private Panel Row(Match fixture, int index)
    {
        var managed = fixture.HomeTeam == handler.ManagedTeam || fixture.AwayTeam == handler.ManagedTeam;
        var width = list!.Size.X;
        var row = new Panel("FixtureRow" + index)
        {
            Size = new System.Numerics.Vector2(width, RowHeight),
            CornerRadius = 16,
            Color = managed ? Palette.Accent.WithAlpha(0.28f) : index % 2 == 0 ? Palette.Panel : Palette.BackgroundLight,
            Outline = managed ? Palette.Accent : Color.Transparent,
            Tag = fixture,
        };
        row.Add(Team("HomeText", fixture.HomeTeam, new Rect(30, 0, 360, RowHeight)));
        row.Add(Team("AwayText", fixture.AwayTeam, new Rect(410, 0, 360, RowHeight)));
        row.Add(new Label("ResultText", fixture.Result)
        {
            Frame = new Rect(width - 200, 0, 180, RowHeight),
            FontSize = 46,
            MinFontSize = 32,
            Bold = fixture.Result != "X",
            Align = TextAlign.Right,
            TextColor = fixture.Result == "X" ? Palette.TextMuted : Palette.Text,
        });
        return row;

        Label Team(string name, string team, Rect frame) => new(name, team)
        {
            Frame = frame,
            FontSize = 46,
            MinFontSize = 32,
            Align = TextAlign.Left,
            Bold = team == handler.ManagedTeam,
            TextColor = team == handler.ManagedTeam ? Palette.Accent : Palette.Text,
        };
    }
}
