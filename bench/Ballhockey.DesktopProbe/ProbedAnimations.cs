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
/// celebration over the live match, the live match at its first speed and its feed scrolling at the fastest,
/// and the first seconds of the tutorial film a first launch shows.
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
            var match = OpenMatch(main, engine, league, speed: 0);
            main.Invoke(() => PlayMatch.gameSpeed = float.PositiveInfinity);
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
        yield return new("live-match", () => OpenMatch(main, engine, league, speed: 0), () => KeepPlaying(main, engine));
        yield return new("feed-scroll", () => OpenMatch(main, engine, league, speed: 2), () => KeepPlaying(main, engine));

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

    // The managed team's match of the week from its start, once it has faded in, at the given speed.
    private static string OpenMatch(MainThread main, Engine engine, string league, int speed)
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

        return main.Invoke(() =>
        {
            ((PlayMatchScreen)engine.Screens.Current!).Controls.ChooseSpeed(speed);
            return engine.Screens.CurrentName!;
        });
    }

    // A situation handed to a mini-game is won at once and the match opened again, as after it.
    private static void KeepPlaying(MainThread main, Engine engine)
    {
        var match = main.Invoke(() => engine.Screens.CurrentName!);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Running)
        {
            main.Invoke(() =>
            {
                if (engine.Screens.CurrentName != match && engine.Screens.Current is not null && !engine.ScreenFading)
                {
                    Utils.result = SituationResult.Won;
                    PlayMatch.continuePlay = true;
                    engine.Screens.OpenInstead(match);
                }
            });
            Thread.Sleep(20);
        }
    }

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
