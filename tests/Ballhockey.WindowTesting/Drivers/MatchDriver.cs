using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Ballhockey.MatchPlay;
using Ballhockey.MatchPlay.Screen;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Hosting;
using Ballhockey.Session;
using Ballhockey.Training.Shots;

namespace Ballhockey.WindowTesting;

/// <summary>
/// Plays a live match in the window: knows where the match screen's widgets and the shooting game's ball are
/// (from the headless twin), and takes the mini-games that would otherwise wait for the player for ever.
/// </summary>
internal sealed class MatchDriver
{
    public const string MatchScreen = PlayMatchScreen.ScreenName;
    private readonly GameWindow window;
    private readonly TimeSpan retryAfter;
    private readonly TimeSpan upFor;
    private readonly bool fast;
    private readonly Dictionary<string, Rect> boxes = [];
    private readonly Vector2 ball;
    private readonly Vector2 goal;

    // The twin's canvas for the shot: a window of another shape shows the same field further in.
    private readonly float shootingWidth;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private int screensSeen;
    private TimeSpan newestOpenedAt;
    private long newestSeenAtFrame;
    private TimeSpan lastActed;
    private Viewport? viewport;

    /// <summary>A driver for a game at normal speed, or <paramref name="fastForwarded"/>: then it acts as soon as the screens allow.</summary>
    public MatchDriver(GameWindow window, ScreenLayout layout, League league, bool fastForwarded = false)
    {
        this.window = window;
        fast = fastForwarded;
        ActAfter = TimeSpan.FromSeconds(fast ? 0.3 : 0.8);
        retryAfter = TimeSpan.FromSeconds(fast ? 1.5 : 4);
        upFor = TimeSpan.FromSeconds(fast ? 0.15 : 0.6);
        Assert.True(MatchStart.Begin(league), "The test league has no match this week");
        layout.Host.Open(MatchScreen);
        foreach (var name in new[] { "Scoreboard", "FeedWindow", "SpeedButton", "PauseButton" })
        {
            boxes[name] = layout.Host.Find(name)!.Bounds;
        }

        // The pause and its leave question are dialogs laid out as they open: the twin opens them to read their buttons.
        layout.Host.Click("PauseButton");
        boxes["ResumeButton"] = layout.Host.Find("ResumeButton")!.Bounds;
        boxes["LeaveButton"] = layout.Host.Find("LeaveButton")!.Bounds;
        layout.Host.Click("LeaveButton");
        boxes["ConfirmLeaveButton"] = layout.Host.Find("ConfirmLeaveButton")!.Bounds;

        layout.Host.Open(PeriodOverScreen.ScreenName);
        boxes["PlayButton"] = layout.Host.Find("PlayButton")!.Bounds;

        layout.Host.Open(Shooting.BaseName + Utils.Aspect.ToString(CultureInfo.InvariantCulture));
        var shooting = (Shooting)layout.Host.Screen!;
        ball = shooting.Camera.WorldToCanvas(shooting.ballPlace.Center);
        shootingWidth = shooting.CanvasSize.X;
        goal = shooting.Camera.WorldToCanvas(shooting.leftTop.Center);
    }

    /// <summary>The mini-game screens opened so far, in order.</summary>
    public List<string> MiniGames { get; } = [];

    public string? Newest { get; private set; }

    /// <summary>How long the newest screen has been open, roughly.</summary>
    public TimeSpan NewestAge => clock.Elapsed - newestOpenedAt;

    /// <summary>How long a new screen is left to itself before the driver plays it.</summary>
    public TimeSpan ActAfter { get; set; }

    /// <summary>Plays a new screen as soon as it takes presses, not only once <see cref="ActAfter"/> has passed.</summary>
    public bool ActWhenReady { get; set; }

    /// <summary>Starts the next period from every break instead of stopping there.</summary>
    public bool PlayOnAfterBreaks { get; set; }

    public Rect Box(string name) => boxes[name];

    public static IEnumerable<string> Screens(IEnumerable<string> log) =>
        log.Where(l => l.StartsWith("screen ", StringComparison.Ordinal)).Select(l => l["screen ".Length..]);

    public int Count(string line) => window.Log().Count(l => l == line);

    /// <summary>Looks at the screens opened since the last look and plays the newest if it waits for the player.</summary>
    public void Step()
    {
        var screens = Screens(window.Log()).ToList();
        if (screens.Count > screensSeen)
        {
            MiniGames.AddRange(screens.Skip(screensSeen).Where(IsMiniGame));
            screensSeen = screens.Count;
            Newest = screens[^1];
            newestOpenedAt = clock.Elapsed;
            newestSeenAtFrame = window.FrameCount;
            lastActed = TimeSpan.Zero;
        }

        // A moment for the new screen to come up; then act, and again now and then if it is still waiting.
        var age = clock.Elapsed - newestOpenedAt;
        var up = age >= ActAfter || (ActWhenReady && ScreenTakesPresses());
        if (Newest is null || !up || (lastActed != TimeSpan.Zero && clock.Elapsed - lastActed < retryAfter))
        {
            return;
        }

        if (Newest.StartsWith(Shooting.BaseName, StringComparison.Ordinal))
        {
            // The shot waits for a swipe from the ball into the goal; a wide window has the field in its middle.
            lastActed = clock.Elapsed;
            var field = new Vector2((window.CanvasSize.X - shootingWidth) / 2f, 0);
            window.Drag(ball + field, goal + field);
        }
        else if (PlayOnAfterBreaks && Newest == PeriodOverScreen.ScreenName)
        {
            lastActed = clock.Elapsed;
            Tap(boxes["PlayButton"]);
        }
        else if (Newest.StartsWith("Passing", StringComparison.Ordinal))
        {
            // The pass waits for a click; the boards end every pass, so any direction decides it.
            lastActed = clock.Elapsed;
            Tap(new Rect(window.CanvasSize.X / 2f, window.CanvasHeight / 2f, 1, 1));
        }

        // Face-offs fall to the floor and dribbles meet a defender by themselves.
    }

    // The frame that logged the newest screen may not be counted yet: the ready mark counts from two frames on.
    private bool ScreenTakesPresses() => window.FrameCount >= newestSeenAtFrame + 2 && window.TakesPresses;

    /// <summary>Plays on until the condition holds on the log; fails with the log when it does not come.</summary>
    public void PlayUntil(Func<IReadOnlyList<string>, bool> done, TimeSpan timeout, string what)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout && !window.HasExited)
        {
            Step();
            if (done(window.Log()))
            {
                Step();
                return;
            }

            window.Pass(TimeSpan.FromMilliseconds(30));
        }

        Assert.Fail(what + " did not happen in " + timeout.TotalSeconds + " s.\nLog:\n" + string.Join('\n', window.Log().TakeLast(80)) + "\nOutput:\n" + window.Output);
    }

    /// <summary>Waits until the match screen has been up for a moment, playing any mini-game in between.</summary>
    public void BackOnMatch()
    {
        PlayUntil(_ => { Step(); return IsMatchUp; }, TimeSpan.FromSeconds(90), "The match screen coming back");
    }

    private bool IsMatchUp => Newest == MatchScreen && clock.Elapsed - newestOpenedAt > upFor;

    private int EndsOfMatches() => window.Log().Count(l => l.StartsWith("match end ", StringComparison.Ordinal));

    /// <summary>
    /// Does something on the match screen and waits for its log line. A hand-off can take the screen away
    /// just before the click lands; then the match is played back to and the action repeated.
    /// </summary>
    public void OnMatch(Action act, string line)
    {
        for (var attempt = 0; attempt < 6; attempt++)
        {
            BackOnMatch();
            var before = Count(line);
            act();
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < TimeSpan.FromSeconds(2))
            {
                if (Count(line) > before)
                {
                    // The line is written as the frame is stepped; let that frame reach the window before anyone looks.
                    window.WaitForFrames(2);
                    return;
                }

                Thread.Sleep(100);
            }
        }

        Assert.Fail("The match screen never answered with \"" + line + "\".\nLog:\n" + string.Join('\n', window.Log().TakeLast(60)));
    }

    /// <summary>
    /// The speed button pressed until the match runs at its fastest speed. A press can land on a mini-game
    /// that took the screen a moment before, so the log says what each press did. On a busy machine the
    /// hand-offs can come so thick that the match ends first: then it was played to its end all the same.
    /// </summary>
    public void Fastest()
    {
        const string Line = "match speed ";
        var ends = EndsOfMatches();
        while (true)
        {
            PlayUntil(_ => { Step(); return IsMatchUp || EndsOfMatches() > ends; }, TimeSpan.FromSeconds(90), "The match screen coming back");
            if (EndsOfMatches() > ends)
            {
                return;
            }

            var before = window.Log().Count(l => l.StartsWith(Line, StringComparison.Ordinal));
            Tap(boxes["SpeedButton"]);
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < TimeSpan.FromSeconds(1.5))
            {
                var speeds = window.Log().Where(l => l.StartsWith(Line, StringComparison.Ordinal)).ToList();
                if (speeds.Count > before)
                {
                    if (speeds[^1] == Line + (MatchUI.gameSpeeds.Length - 1).ToString(CultureInfo.InvariantCulture))
                    {
                        return;
                    }

                    break;
                }

                Thread.Sleep(50);
            }
        }
    }

    /// <summary>
    /// A screenshot of the match screen itself, of a game in lockstep: held from the look at the screen to the
    /// picture, so no hand-off can take the screen in between; then it runs on.
    /// </summary>
    public string ShotOfMatch(string name)
    {
        window.Hold();
        BackOnMatch();
        var shot = window.Screenshot(name);
        window.Release();
        return shot;
    }

    /// <summary>The part of a screenshot under a canvas box, as its own picture.</summary>
    public string Crop(string shot, string box)
    {
        var map = window.Viewport();
        var area = boxes[box];
        var a = map.CanvasToPixels(area.Position);
        var b = map.CanvasToPixels(area.Position + area.Size);
        var geometry = string.Create(CultureInfo.InvariantCulture, $"{(int)(b.X - a.X)}x{(int)(b.Y - a.Y)}+{(int)a.X}+{(int)a.Y}");
        var file = Path.ChangeExtension(shot, null) + "-" + box + ".png";
        CommandLine.Run("convert", new Dictionary<string, string>(), TimeSpan.FromSeconds(30), shot, "-crop", geometry, "+repage", file);
        return file;
    }

    // In a fast-forwarded game the match screen is up for moments between hand-offs, and a press held across
    // frames lasts long enough for one to take the screen: the tap goes at once, to where the window had the box.
    private void Tap(Rect box)
    {
        if (fast)
        {
            viewport ??= window.Viewport();
            window.TapAt(viewport.CanvasToPixels(box.Center));
        }
        else
        {
            window.Click(box);
        }
    }

    public static bool IsMiniGame(string screen) =>
        screen.StartsWith("BulyPlay", StringComparison.Ordinal)
        || screen.StartsWith(Shooting.BaseName, StringComparison.Ordinal)
        || screen.StartsWith("Passing", StringComparison.Ordinal)
        || screen.StartsWith("Dribbling", StringComparison.Ordinal);
}
