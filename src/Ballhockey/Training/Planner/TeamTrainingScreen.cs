using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Training.Planner;

/// <summary>
/// The screen "TeamTraining": the team strength and this week's three training cards. The planner
/// behind it is the mini-games' receiver and lives on after the screen closes.
/// </summary>
public sealed class TeamTrainingScreen : Screen, ITrainingView
{
    private const float CardGap = 30f;
    private const float CardHeight = 700f;

    // A wide window's cards: the picture twice as large, the height of the canvas used for it.
    private const float WideCardWidth = 560f;
    private const float WideCardHeight = 1200f;
    private const float StrengthNarrowest = 760f;

    // The card to play next stands out of the row by this much at the top and the bottom.
    private const float Raise = 24f;

    private readonly Button[] trainings = new Button[Week.TrainingsPerWeek];
    private Label? teamStrength;
    private Label? weekChange;
    private MessageDialog? dialogue;
    private float cardWidth;
    private float cardHeight;

    public TeamTraining? Planner { get; private set; }

    public override string? BackTo => ScreenNames.LeagueHome;

    public override bool HasWideLayout => true;

    protected override void Build()
    {
        try
        {
            Planner = TeamTraining.Load();
        }
        catch (LeagueFileException e)
        {
            // A damaged file is kept as it is and said so, as on every screen of the league; the log has the details.
            OpenLeague.ReportDamaged(this, e);
            return;
        }

        Planner.Attach(this);
    }

    // A wide window puts the strength and the hint on the left and the three cards, larger, in a row beside them.
    protected override void LayOut()
    {
        var weekLabel = new Label("WeekLabel") { Size = new(240, HeaderBar.BarHeight), FontSize = Sizes.TextSmall, MinFontSize = Sizes.TextMinimum, Wrap = true, TextColor = Palette.TextMuted };
        var page = ScreenKit.Page(Root, GameMultiLang.GetTraduction("TEAMTRAINING_TITLE"), Back, weekLabel);
        if (Planner is null)
        {
            page.Add(new Label("NoLeagueLabel", GameMultiLang.GetTraduction("DAMAGED_LEAGUE")) { FontSize = Sizes.TextBody, Wrap = true, AutoHeight = true });
            return;
        }

        var weekCount = Planner.league.calendar?.weeks.Count ?? 0;
        weekLabel.Text = GameMultiLang.GetTraduction("TRAINING_WEEK") + " " + Math.Min(Planner.league.WeekToPlay, weekCount).ToString(CultureInfo.InvariantCulture) + " / " + weekCount.ToString(CultureInfo.InvariantCulture);

        Column side = page;
        Node cardsPane = page;
        (cardWidth, cardHeight) = ((Root.Size.X - (2 * Sizes.Margin) - (2 * CardGap)) / 3f, CardHeight);
        if (Wide)
        {
            var panes = page.Add(new Panes("Panes") { Grow = 1 });
            side = panes.Add(new Column("StrengthPane") { Grow = 1, MaxWidth = Sizes.PaneWidest });

            // A window barely wider than tall narrows the cards before the strength beside them.
            cardWidth = MathF.Min(WideCardWidth, (page.Size.X - page.Padding.Horizontal - panes.Spacing - StrengthNarrowest - (2 * CardGap)) / 3f);
            cardHeight = WideCardHeight;
            cardsPane = panes.Add(new Column("CardsPane") { Size = new((3 * cardWidth) + (2 * CardGap), 0) });
        }

        var strength = side.Add(new Card("StrengthCard"));
        teamStrength = strength.Add(new Label("StrengthLabel") { Size = new(0, 140), FontSize = Sizes.TextTitle, MinFontSize = Sizes.TextHeading, Bold = true });
        weekChange = strength.Add(new Label("WeekChangeLabel") { Size = new(0, 70), FontSize = Sizes.TextBody, MinFontSize = Sizes.TextMinimum });

        // The three cards side by side in a box of their own, so the one to play next can stand out of the row.
        var row = cardsPane.Add(new Node("Cards") { Size = new(0, cardHeight + (2 * Raise)) });
        for (var i = 0; i < trainings.Length; i++)
        {
            var number = i + 1;
            var card = row.Add(new Button("Training" + number.ToString(CultureInfo.InvariantCulture) + "Button") { Color = Palette.Panel });
            card.Frame = new Rect(i * (cardWidth + CardGap), Raise, cardWidth, cardHeight);
            card.Clicked += () => Planner?.LoadTraining(number);
            trainings[i] = card;
        }

        var hint = side.Add(new Label("OrderHint", GameMultiLang.GetTraduction("TRAINING_ORDER")) { FontSize = Sizes.TextSmall, MinFontSize = Sizes.TextMinimum, Wrap = true, AutoHeight = true, TextColor = Palette.TextMuted });
        if (Planner.week is null)
        {
            hint.Text = GameMultiLang.GetTraduction("TRAINING_SEASON_OVER");
            row.Visible = false;
        }

        Planner.Init();
    }

    public void ShowStrength(string text, int strength, int change)
    {
        teamStrength!.Text = text;
        // Only a gain needs a sign added: 5 becomes "+5", while -5 brings its own minus and 0
        // stays plain.
        weekChange!.Text = (change > 0 ? "+" : string.Empty) + change.ToString(CultureInfo.InvariantCulture) + " " + GameMultiLang.GetTraduction("TRAINING_THIS_WEEK");
        weekChange.TextColor = change > 0 ? Palette.Good : change < 0 ? Palette.Bad : Palette.TextMuted;
    }

    public void ShowTraining(TrainingCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        var button = trainings[card.Number - 1];
        button.ClearChildren();
        button.Add(button.Label);
        button.Text = string.Empty;
        var raised = card.State == TrainingCardState.Next;
        button.Frame = button.Frame with { Y = raised ? 0f : Raise, Height = cardHeight + (raised ? 2 * Raise : 0f) };
        TrainingCardArt.Fill(button, card);
    }

    public void ShowDialogue(bool shown)
    {
        if (!shown)
        {
            dialogue?.Close();
            dialogue = null;
            return;
        }

        // Repeated taps on a card out of turn must not stack dialogs; one that has left the screen
        // is replaced.
        if (dialogue?.Parent is not null)
        {
            return;
        }

        var allDone = Planner?.week is { trainingsDone: >= Week.TrainingsPerWeek };
        dialogue = Root.Add(new MessageDialog(
            Root.Size,
            GameMultiLang.GetTraduction("TRAINING_NOT_YET"),
            GameMultiLang.GetTraduction(allDone ? "TRAINING_ALL_DONE" : "TRAINING_ORDER"),
            GameMultiLang.GetTraduction("OK"),
            () => Planner?.Ok()));
    }

    protected override void Closing() => Planner?.Detach();

    private static void Back() => OnClick.LoadScene(ScreenNames.LeagueHome);
}
