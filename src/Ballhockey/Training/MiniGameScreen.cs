using System.Globalization;
using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Hosting;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Physics;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Timing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Training;

/// <summary>
/// What the four mini-games share: the aspect's canvas, a world camera over the field (world units,
/// y up, centred on the canvas), the physics world, the practice panel and the one report per game.
/// </summary>
public abstract class MiniGameScreen : Screen, IDisposable
{
    /// <summary>Canvas units per world unit: the field is 5.4 units wide whatever the aspect.</summary>
    public const float UnitsPerMetre = 200f;

    /// <summary>How far the boards of a field seen from above stand in from the canvas sides, in world units.</summary>
    public const float BoardInset = 0.15f;

    private float heldTimeScale = 1f;
    private string? hintKey;
    private bool hintNamesKeys;
    private DrawNode? markNode;
    private Label? hint;
    private Rect hintFrame;

    protected MiniGameScreen(int aspect)
    {
        Aspect = aspect;
        HalfHeight = Viewport.HeightFor(aspect) / UnitsPerMetre / 2f;
        Camera = new WorldCamera(new Rect(0, 0, Viewport.PortraitWidth, Viewport.HeightFor(aspect)), Vector2.Zero, UnitsPerMetre);
        Field = new Node("Field") { Size = Camera.Box.Size };
    }

    /// <summary>
    /// The play field, 1080 wide and as high as the aspect's canvas: the whole canvas in a tall window, the middle
    /// of a wide one. The game's widgets are made on it once, in Build; a new layout only moves it.
    /// </summary>
    protected Node Field { get; }

    public override bool HasWideLayout => true;

    /// <summary>
    /// A tall window shows the field alone. A wide one puts it in the middle at full height, the match situation
    /// (or the practice) on its left and the hint on its right; the camera follows the field, so a click still
    /// lands where the field shows it.
    /// </summary>
    protected override void LayOut()
    {
        var left = Wide ? (Root.Size.X - Field.Size.X) / 2f : 0f;
        Camera.Box = Camera.Box with { X = left };
        Field.Position = new Vector2(left, 0);
        if (Wide)
        {
            ScreenKit.Backdrop(Root);
        }

        Root.Add(Field);
        if (Wide)
        {
            MiniGameSides.Situation(Root, Field, Situation, WaitingMatch?.Situation);
        }

        // In practice the panel comes up where the hint was, once the game has reported.
        trainingObj?.BoxCentre = Wide ? MiniGameSides.RightMiddle(Root, Field) : null;
        if (hint is { } shown)
        {
            shown.Remove();
            if (Wide)
            {
                var pane = MiniGameSides.HintPane(Root, Field);
                pane.Add(shown);
                pane.Visible = shown.Visible;
                shown.AutoHeight = true;
            }
            else
            {
                Field.Add(shown);
                shown.AutoHeight = false;
                shown.Frame = hintFrame;
            }
        }

        // The pause and the practice panel stay above the field.
        foreach (var dialog in Root.Children.OfType<Dialog>().ToArray())
        {
            dialog.BringToFront();
        }
    }

    /// <summary>The situation this game plays: "Buly", "Shooting", "Passing" or "Dribbling".</summary>
    protected abstract string Situation { get; }

    /// <summary>The kits the players wear: the match's own when a match handed the situation over.</summary>
    public MiniGameKits Kits { get; } = MiniGameKits.Current;

    /// <summary>16, 18 or 19: the variant this screen was built for.</summary>
    public int Aspect { get; }

    public override float? CanvasHeight => Viewport.HeightFor(Aspect);

    // Space and the arrows play the game; the practice panel's buttons take the focus when Tab asks.
    public override bool FocusesFirstControl => false;

    /// <summary>In practice Esc goes back to the practice screen; a match's mini-game pauses instead (see <see cref="OnBack"/>).</summary>
    public override string? BackTo => Utils.training ? ScreenNames.Training : null;

    /// <summary>The match pause shown over this mini-game; null until Esc first asked for it.</summary>
    public PauseMenu? Pause { get; private set; }

    /// <summary>Play is held under the pause: no touch reaches the game and scaled time stands still.</summary>
    public bool Paused => Pause is { Holding: true };

    /// <summary>The match that handed this situation over and waits for it, if any.</summary>
    private static IMatchInPlay? WaitingMatch => Utils.training ? null : Utils.resultCallback as IMatchInPlay;

    /// <summary>
    /// Esc in a match's mini-game: the match pause with "Resume" and "Leave match", as on the match screen;
    /// Esc again closes the pause's dialogs. Practice and the weekly trainings have no pause.
    /// </summary>
    public override bool OnBack()
    {
        if (WaitingMatch is null || Reported || Paused)
        {
            return false;
        }

        Pause ??= Root.Add(new PauseMenu(Root.Size, ResumePlay, LeaveMatch));
        heldTimeScale = Engine.Time.TimeScale;
        Engine.Time.TimeScale = 0f;
        Pause.Show();
        GameLog.Write(Name + " paused");
        return true;
    }

    /// <summary>Starts scaled time for play, or keeps it for the moment the pause is lifted.</summary>
    protected void StartPlayClock()
    {
        if (Paused)
        {
            heldTimeScale = 1f;
        }
        else
        {
            Engine.Time.TimeScale = 1f;
        }
    }

    private void ResumePlay()
    {
        Pause?.Hide();
        Engine.Time.TimeScale = heldTimeScale;
        GameLog.Write(Name + " resumed");
    }

    private void LeaveMatch()
    {
        GameLog.Write(Name + ": match left");
        Engine.Time.TimeScale = 1f;
        WaitingMatch?.Leave();
        SessionHost.Navigator.Open(ScreenNames.LeagueHome);
    }

    /// <summary>Half the field's width in world units.</summary>
    public static float HalfWidth => Viewport.PortraitWidth / UnitsPerMetre / 2f;

    /// <summary>The left board of a field seen from above.</summary>
    public static float BoardLeft => -HalfWidth + BoardInset;

    /// <summary>The right board of a field seen from above.</summary>
    public static float BoardRight => HalfWidth - BoardInset;

    /// <summary>Half the field's height in world units; taller aspects get a taller field.</summary>
    public float HalfHeight { get; }

    public WorldCamera Camera { get; }

    public PhysicsWorld Physics { get; } = new();

    /// <summary>The practice panel; null until built.</summary>
    public PracticeSheet? trainingObj { get; private set; }

    /// <summary>True once the outcome went to the receiver.</summary>
    public bool Reported { get; private set; }

    /// <summary>The aspect suffix, for opening a sibling screen in the same variant.</summary>
    protected string Suffix => Aspect.ToString(CultureInfo.InvariantCulture);

    public void Dispose()
    {
        Physics.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Reports the outcome once: the practice panel first when practising, then the receiver.</summary>
    protected void Report(bool won, string verdict)
    {
        if (Reported)
        {
            return;
        }

        Reported = true;
        GameLog.Write(Name + (won ? " won: " : " lost: ") + verdict);
        if (Utils.training && trainingObj is not null)
        {
            trainingObj.Visible = true;
            trainingObj.BringToFront();

            // The hint has done its job; the panel would half cover it.
            if (hint is not null)
            {
                hint.Visible = false;
                if (hint.Parent is { } pane && pane != Field)
                {
                    pane.Visible = false;
                }
            }
        }

        if (won)
        {
            Utils.resultCallback?.Result_Success();
        }
        else
        {
            Utils.resultCallback?.Result_Fail();
        }
    }

    /// <summary>Builds the hidden practice panel: play again and back to the practice screen; Esc goes back.</summary>
    protected void BuildPracticePanel(Action playAgain, float? top = null) =>
        trainingObj = Root.Add(new PracticeSheet(Root.Size, playAgain, ExitTraining) { BoxTop = top ?? (Root.Size.Y - 620) });

    /// <summary>Reopens this very screen, aspect included.</summary>
    public void RestartScene() => SessionHost.Navigator.Open(Name);

    public static void ExitTraining() => SessionHost.Navigator.Open(ScreenNames.Training);

    /// <summary>A hint along the top of the field in the player's language.</summary>
    protected Label Hint(string key, float y = 40f)
    {
        hintKey = key;
        hintFrame = new Rect(Sizes.Margin, y, Field.Size.X - (2 * Sizes.Margin), 130);
        return hint = Field.Add(new Label("HintLabel", GameMultiLang.GetTraduction(key))
        {
            Frame = hintFrame,
            FontSize = Sizes.TextBody,
            MinFontSize = Sizes.TextMinimum,
            Wrap = true,
            TextColor = Palette.Text,
            OutlineColor = Palette.Shadow,

            // Nine passes of every letter for the outline, the same each frame the field moves under it.
            KeepsPicture = true,
        });
    }

    /// <summary>A centred result card with its verdict label, transparent until it fades in.</summary>
    protected (Panel Card, Label Verdict) ResultCard(string name, string labelName)
    {
        var card = Field.Add(new Card(name) { Size = new(Field.Size.X - 280, 0), Padding = Insets.All(30), Opacity = 0f });
        var label = card.Add(new Label(labelName)
        {
            Size = new(0, 240),
            Bold = true,
            FontSize = Sizes.TextDisplay,
            MinFontSize = Sizes.TextHeading,
            TextColor = Palette.Accent,
        });
        card.Arrange();
        card.Position = new Vector2(140, (Field.Size.Y - card.Size.Y) / 2f);
        return (card, label);
    }

    /// <summary>A verdict in the player's language, green for the player and red against.</summary>
    protected static void SetVerdict(Label label, string key, bool good)
    {
        label.Text = GameMultiLang.GetTraduction(key);
        label.TextColor = good ? Palette.Good : Palette.Bad;
    }

    /// <summary>The verdict of a situation game: a success or a failure.</summary>
    protected static void SetSituationVerdict(Label label, bool won)
    {
        if (won)
        {
            SetVerdict(label, "SUCCESS_U", good: true);
        }
        else
        {
            SetVerdict(label, "FAIL_U", good: false);
        }
    }

    /// <summary>The "Ready?" overlay over the whole field, shown when the screen opens.</summary>
    protected Panel ReadyOverlay()
    {
        var panel = Field.Add(new Panel("ReadyPanel") { Size = Field.Size, CornerRadius = 0, Color = Palette.Overlay });
        panel.Add(new Label("ReadyLabel", GameMultiLang.GetTraduction("READY"))
        {
            Frame = new Rect(60, (Field.Size.Y / 2f) - 150, Field.Size.X - 120, 300),
            Bold = true,
            FontSize = 150,
            MinFontSize = 48,
            TextColor = Palette.Accent,
            OutlineColor = Palette.Shadow,
            KeepsPicture = true,
        });
        return panel;
    }

    /// <summary>The ready overlay fades out in steps of 0.02 and is hidden; then play starts.</summary>
    protected static IEnumerator<Wait> FadeOutReady(Panel ready, bool realTime, Action play) => FadeSteps(ready, 0.02f, 0f, realTime, () =>
    {
        ready.Visible = false;
        play();
    });

    /// <summary>Boards all round a field seen from above, from its top to its bottom edge.</summary>
    protected void BuildBoards(float top, float bottom)
    {
        var walls = Physics.CreateBody(BodyKind.Static, Vector2.Zero, "Wall");
        walls.AddEdge(new Vector2(BoardLeft, bottom), new Vector2(BoardRight, bottom));
        walls.AddEdge(new Vector2(BoardRight, bottom), new Vector2(BoardRight, top));
        walls.AddEdge(new Vector2(BoardRight, top), new Vector2(BoardLeft, top));
        walls.AddEdge(new Vector2(BoardLeft, top), new Vector2(BoardLeft, bottom));
    }

    /// <summary>The keys standing in for the finger; the game says where their press lands in <see cref="KeyPlay"/>.</summary>
    public KeyPointer Keys { get; } = new();

    /// <summary>Where a key press lands now and how the arrows aim; null while the game takes no key.</summary>
    protected virtual KeyPlay? KeyPlay => null;

    /// <summary>
    /// The finger's touches this frame, in order, unless a widget took the press: one, or a press and its
    /// release when both came within the frame. Without the mouse, the keys' touch. The hint follows which played last.
    /// </summary>
    protected IReadOnlyList<Touch> FingerTouches()
    {
        var input = Engine.Input;
        IReadOnlyList<Touch> touches;
        if (input.Touches.Count > 0 || input.PointerMoved)
        {
            Keys.Drop();
            touches = input.PointerCaptured || Paused ? [] : input.Touches;
        }
        else
        {
            touches = Keys.Read(input, Paused ? null : KeyPlay, Root.Size, Engine.Time.UnscaledDeltaTime) is { } key ? [key] : [];
        }

        ShowKeys();
        return touches;
    }

    // The hint names the keys while they play, and the shot's mark shows where a release would go.
    private void ShowKeys()
    {
        if (hintKey is not null && Keys.InUse != hintNamesKeys && hint is { } shown)
        {
            hintNamesKeys = Keys.InUse;
            shown.Text = GameMultiLang.GetTraduction(hintNamesKeys ? hintKey + "_KEYS" : hintKey);
        }

        if (Keys.Mark is not null && markNode?.Parent is null)
        {
            markNode = Root.Add(new DrawNode("KeyMark", DrawMark) { Size = Root.Size });
        }
    }

    private void DrawMark(IPainter p, Rect box, float opacity)
    {
        if (Keys.Mark is not { } at)
        {
            return;
        }

        p.StrokeCircle(at, 44, 8, Palette.Shadow.Faded(opacity));
        p.StrokeCircle(at, 44, 5, Palette.Accent.Faded(opacity));
        p.Line(at - new Vector2(64, 0), at + new Vector2(64, 0), 5, Palette.Accent.Faded(opacity));
        p.Line(at - new Vector2(0, 64), at + new Vector2(0, 64), 5, Palette.Accent.Faded(opacity));
    }

    protected Vector2 ToWorld(Vector2 canvas) => Camera.ScreenToWorld(canvas);

    protected Vector2 ToCanvas(Vector2 world) => Camera.WorldToCanvas(world);

    protected float Units(float metres) => Camera.ToCanvas(metres);

    /// <summary>Steps of 0.01 s (at most one a frame) moving a node's opacity to the goal, then the action.</summary>
    protected static IEnumerator<Wait> FadeSteps(Node node, float step, float goal, bool realTime, Action done)
    {
        while (true)
        {
            yield return realTime ? Wait.RealSeconds(0.01f) : Wait.Seconds(0.01f);
            if (node.Opacity == goal)
            {
                break;
            }

            node.Opacity = goal > node.Opacity ? MathF.Min(goal, node.Opacity + step) : MathF.Max(goal, node.Opacity - step);
        }

        done();
    }

    protected override void Closing()
    {
        if (Paused)
        {
            Engine.Time.TimeScale = 1f;
        }

        Physics.Dispose();
    }
}
