using System.Diagnostics;
using System.Numerics;
using Ballhockey.Benchmarks;
using Ballhockey.MatchPlay;
using Ballhockey.MatchPlay.Screen;
using Ballhockey.Persistence;
using Ballhockey.Platform.Hosting;
using Ballhockey.Platform.Screens;
using Ballhockey.Session;
using Ballhockey.Training.Dribble;
using Ballhockey.Training.Shots;

namespace Ballhockey.DesktopProbe;

/// <summary>
/// One animation the probe records: how its screen opens, and what plays meanwhile. Opening returns the screen
/// whose frames alone count, or null when every frame counts (a mini-game goes on to its result screen).
/// </summary>
internal sealed record Animation(string Name, Func<string?> Open, Action Play);

/// <summary>
/// The animations a player sees, each with what the player does in it: the shot (the ball's flight, the goal
/// and the end panel), the face-off's falling ball, a dribble, the end panel's fade on its own, a goal's
/// celebration over the live match, the live match's feed taking lines at the pace of its first speed and of its
/// fastest, and the first seconds of the tutorial film a first launch shows.
/// </summary>
internal static class ProbedAnimations
{
    private static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(400);
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan Running = TimeSpan.FromSeconds(5);

    public static IEnumerable<Animation> All(MainThread main, Engine engine, WindowWatch watch)
    {
        yield return new(ScreenNames.Shooting, () => OpenSettled(main, engine, watch, ScreenNames.Shooting), () =>
        {
            var (ball, goal) = main.Invoke(() =>
            {
                var shooting = (Shooting)engine.Screens.Current!;
                return (Pixels(engine, shooting.Camera.WorldToCanvas(shooting.BallSpot)), Pixels(engine, shooting.Camera.WorldToCanvas(shooting.Targets[0].Center)));
            });
            Drag(watch, ball, goal, steps: 12);
            watch.WaitUntilStill(Quiet, Longest);
        });
        yield return new(ScreenNames.BulyPlay, () => OpenSettled(main, engine, watch, ScreenNames.BulyPlay), () =>
        {
            Thread.Sleep(Longest / 2);
            watch.WaitUntilStill(Quiet, Longest);
        });
        yield return new(ScreenNames.Dribbling, () => OpenSettled(main, engine, watch, ScreenNames.Dribbling), () =>
        {
            var ball = main.Invoke(() =>
            {
                var dribbling = (DribblingScreen)engine.Screens.Current!;
                return Pixels(engine, dribbling.Camera.WorldToCanvas(dribbling.Ball!.rb.Position));
            });
            Drag(watch, ball, ball - new Vector2(0, 300), steps: 120);
            watch.WaitUntilStill(Quiet, Longest);
        });

        // The shot saved: only the end panel fades in over the still goal.
        yield return new("end-panel", () => OpenSettled(main, engine, watch, ScreenNames.Shooting), () =>
        {
            main.Invoke(() => ((Shooting)engine.Screens.Current!).HandleSave());
            watch.WaitUntilStill(Quiet, Longest);
        });

        var league = main.Invoke(() =>
        {
            var career = BenchLeagues.Career(teams: 20, seasons: 2);
            SaveSystem.Save(career, SaveSystem.PathOf(career.Name));
            return career.Name;
        });

        // The match holds its next line while the goal is celebrated, as a real goal holds it.
        yield return new("goal-celebration", () =>
        {
            var match = OpenMatch(main, engine, league);
            main.Invoke(Hold);
            watch.WaitUntilStill(Quiet, Longest);
            return match;
        }, () =>
        {
            main.Invoke(() =>
            {
                var screen = (PlayMatchScreen)engine.Screens.Current!;
                new Celebrations(screen, (seconds, then) => screen.Match.Timers.After(seconds, then)).Goal("HC Škoda Plzeň", new NoReport());
            });
            watch.WaitUntilStill(Quiet, Longest);
        });
        yield return new("live-match", () => OpenFullFeed(main, engine, watch, league, speed: 0), () => LinesComing(main, engine, MatchUI.gameSpeeds[0]));
        var fastest = MatchUI.gameSpeeds.Length - 1;
        yield return new("feed-scroll", () => OpenFullFeed(main, engine, watch, league, fastest), () => LinesComing(main, engine, MatchUI.gameSpeeds[fastest]));

        // From its first frame, as a first launch shows it.
        yield return new("tutorial-film", () =>
        {
            main.Invoke(() => engine.Screens.OpenInstead(ScreenNames.Tutorial));
            return null;
        }, () => Thread.Sleep(Running));
    }

    private static string? OpenSettled(MainThread main, Engine engine, WindowWatch watch, string screen)
    {
        main.Invoke(() => engine.Screens.OpenInstead(ScreenNames.WithAspect(screen, Viewport.ClassFor(engine.ScreenSize))));
        watch.WaitUntilStill(Quiet, Longest);
        return null;
    }

    // The managed team's match of the week from its start, once it has faded in.
    private static string OpenMatch(MainThread main, Engine engine, string league)
    {
        main.Invoke(() =>
        {
            MatchStart.Begin(OpenLeague.Open(league));
            engine.Screens.OpenInstead(ScreenNames.PlayMatch);
        });
        var ready = Stopwatch.StartNew();
        while (main.Invoke(() => engine.Screens.Current is not PlayMatchScreen || engine.ScreenFading) && ready.Elapsed < Longest)
        {
            Thread.Sleep(5);
        }

        return main.Invoke(() => engine.Screens.CurrentName!);
    }

    // The match's own ticks wait: no line of its own, and no situation handed to a mini-game.
    private static void Hold()
    {
        PlayMatch.gameSpeedChange = 0;
        PlayMatch.gameSpeed = float.PositiveInfinity;
    }

    // The match at a speed (the feed scrolls at its pace), held with its feed full, so that every new line
    // scrolls it, as from a period's eighth line on.
    private static string OpenFullFeed(MainThread main, Engine engine, WindowWatch watch, string league, int speed)
    {
        var match = OpenMatch(main, engine, league);
        main.Invoke(() => ((PlayMatchScreen)engine.Screens.Current!).Controls.ChooseSpeed(speed));

        // The match's next frame takes the speed on.
        Thread.Sleep(100);
        main.Invoke(() =>
        {
            Hold();
            var screen = (PlayMatchScreen)engine.Screens.Current!;
            for (var i = 0; i <= PlayMatch.VisibleItems; i++)
            {
                screen.Match.CreateEvent(i, Line(i), i % 2 == 0 ? "Home" : "Away");
            }
        });
        watch.WaitUntilStill(Quiet, Longest);
        return match;
    }

    // A line at the pace of a match speed, each scrolling the feed up, as the match's own ticks bring them.
    private static void LinesComing(MainThread main, Engine engine, float pace)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; clock.Elapsed < Running; i++)
        {
            main.Invoke(() => ((PlayMatchScreen)engine.Screens.Current!).Match.CreateEvent(10 + i, Line(i), i % 2 == 0 ? "Home" : "Away"));
            Thread.Sleep(TimeSpan.FromSeconds(pace));
        }
    }

    private static string Line(int i) => "Hráč č. " + i + " přihrává do útočného pásma, střela – zblokována!";

    private static void Drag(WindowWatch watch, Vector2 from, Vector2 to, int steps)
    {
        watch.MoveTo((int)from.X, (int)from.Y);
        watch.Button(down: true);
        for (var i = 1; i <= steps; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)steps);
            watch.MoveTo((int)at.X, (int)at.Y);
            Thread.Sleep(16);
        }

        watch.Button(down: false);
    }

    private static Vector2 Pixels(Engine engine, Vector2 canvas) => engine.Viewport.CanvasToPixels(canvas);

    private sealed class NoReport : ICelebResult
    {
        public void HandleScore()
        {
        }

        public void FoulResult()
        {
        }
    }
}
