using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;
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
    private const float Raise = 36f;
    private const float CardTop = 860f;

    private readonly Button[] trainings = new Button[Week.TrainingsPerWeek];
    private Label? teamStrength;
    private Label? weekChange;
    private Panel? dialogue;

    public TeamTraining? Planner { get; private set; }

    protected override void Build()
    {
        ScreenKit.Backdrop(Root);
        ScreenKit.QuietButton(Root, "BackButton", GameMultiLang.GetTraduction("BACK"), new Rect(ScreenKit.Margin, 60, 260, 120), Back);
        ScreenKit.Title(Root, "TitleLabel", GameMultiLang.GetTraduction("TEAMTRAINING_TITLE"), 200);

        Planner = LoadPlanner();
        if (Planner is null)
        {
            Root.Add(new Label("NoLeagueLabel", GameMultiLang.GetTraduction("DAMAGED_LEAGUE"))
            {
                Frame = new Rect(ScreenKit.Margin, 440, Root.Size.X - (2 * ScreenKit.Margin), 300),
                FontSize = 46,
                Wrap = true,
            });
            return;
        }

        var weekCount = Planner.league.calendar?.weeks.Count ?? 0;
        Root.Add(new Label("WeekLabel", GameMultiLang.GetTraduction("TRAINING_WEEK") + " " + Math.Min(Planner.league.WeekToPlay, weekCount).ToString(CultureInfo.InvariantCulture) + " / " + weekCount.ToString(CultureInfo.InvariantCulture))
        {
            Frame = new Rect(ScreenKit.Margin, 360, Root.Size.X - (2 * ScreenKit.Margin), 60),
            FontSize = 36,
            TextColor = Palette.TextMuted,
        });

        var strengthCard = ScreenKit.Card(Root, "StrengthCard", new Rect(ScreenKit.Margin, 440, Root.Size.X - (2 * ScreenKit.Margin), 300));
        teamStrength = strengthCard.Add(new Label("StrengthLabel") { Frame = new Rect(40, 30, strengthCard.Size.X - 80, 140), FontSize = 96, MinFontSize = 48, Bold = true });
        weekChange = strengthCard.Add(new Label("WeekChangeLabel") { Frame = new Rect(40, 180, strengthCard.Size.X - 80, 80), FontSize = 46, MinFontSize = 32 });

        var cardWidth = (Root.Size.X - (2 * ScreenKit.Margin) - (2 * CardGap)) / 3f;
        for (var i = 0; i < trainings.Length; i++)
        {
            var number = i + 1;
            var card = Root.Add(new Button("Training" + number.ToString(CultureInfo.InvariantCulture) + "Button") { Color = Palette.Panel });
            card.Frame = new Rect(ScreenKit.Margin + (i * (cardWidth + CardGap)), CardTop, cardWidth, CardHeight);
            card.Clicked += () => Planner?.LoadTraining(number);
            trainings[i] = card;
        }

        var hint = Root.Add(new Label("OrderHint", GameMultiLang.GetTraduction("TRAINING_ORDER"))
        {
            Frame = new Rect(ScreenKit.Margin, CardTop + CardHeight + 60, Root.Size.X - (2 * ScreenKit.Margin), 120),
            FontSize = 36,
            Wrap = true,
            TextColor = Palette.TextMuted,
        });
        if (Planner.week is null)
        {
            hint.Text = GameMultiLang.GetTraduction("TRAINING_SEASON_OVER");
            foreach (var card in trainings)
            {
                card.Visible = false;
            }
        }

        dialogue = BuildDialogue();
        Planner.Attach(this);
        Planner.Init();
    }

    public void ShowStrength(string text, int strength, int change)
    {
        teamStrength!.Text = text;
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
        button.Position = button.Position with { Y = CardTop - (card.State == TrainingCardState.Next ? Raise : 0f) };
        TrainingCardArt.Fill(button, card);
    }

    public void ShowDialogue(bool shown)
    {
        dialogue!.Visible = shown;
        if (shown)
        {
            dialogue.BringToFront();
        }
    }

    public override string? BackTo => ScreenNames.LeagueHome;

    /// <summary>Esc closes the out-of-order dialog first.</summary>
    public override bool CloseTopmost()
    {
        if (dialogue is not { Visible: true })
        {
            return false;
        }

        Planner?.Ok();
        return true;
    }

    protected override void Closing() => Planner?.Detach();

    private Panel BuildDialogue()
    {
        var overlay = Root.Add(new Panel("Dialogue") { Size = Root.Size, Color = Palette.Overlay, CornerRadius = 0, BlocksInput = true, Visible = false });
        var box = ScreenKit.Card(overlay, "DialogueBox", new Rect(90, (Root.Size.Y - 560) / 2f, Root.Size.X - 180, 560));
        box.Outline = Palette.Accent;
        box.Add(new Label("DialogueText", GameMultiLang.GetTraduction("TRAINING_ORDER")) { Frame = new Rect(50, 50, box.Size.X - 100, 280), FontSize = 46, MinFontSize = 32, Wrap = true });
        var ok = box.Add(new Button("OkButton", GameMultiLang.GetTraduction("OK")) { Frame = new Rect((box.Size.X - 420) / 2f, 380, 420, ScreenKit.ButtonHeight) });
        ok.Clicked += () => Planner?.Ok();
        return overlay;
    }

    // A damaged file is kept as it is and said so; the log has the details.
    private static TeamTraining? LoadPlanner()
    {
        try
        {
            return TeamTraining.Load();
        }
        catch (LeagueFileException e)
        {
            GameLog.Error("training: the league file cannot be read", e);
            return null;
        }
    }

    private static void Back() => OnClick.LoadScene(ScreenNames.LeagueHome);
}
