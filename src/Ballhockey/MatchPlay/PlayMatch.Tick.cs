using System.Globalization;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;

namespace Ballhockey.MatchPlay;

public sealed partial class PlayMatch
{
    /// <summary>One step of play: may move the clock, and adds at most one line of its own.</summary>
    public void Tick()
    {
        GameLog.Write("tick");
        if (!firstBulyDropped)
        {
            OpeningFaceOff();
            return;
        }

        var forced = false;
        eventsInRow += 1;
        // Four ticks without a new minute bring the counter to 4; the fifth makes it 5 and moves
        // the clock here, which sets the counter back to 0.
        if (eventsInRow >= 5 && homePlayers == awayPlayers && !powerPlay)
        {
            if (IncreaseTime())
            {
                return;
            }

            // Keeps the rest of this tick from adding a second minute.
            forced = true;
        }

        if (todoNext.Count > 0)
        {
            RunContinuation();
            return;
        }

        // IncreaseTime stands last so that it runs only when the other tests hold; with unequal
        // sides, a tick that gets this far adds a minute without a draw.
        if (powerPlay && !forced && homePlayers != awayPlayers && IncreaseTime())
        {
            return;
        }

        HandlePowerplay("NoOne");
        // The players are compared again, since IncreaseTime and HandlePowerplay have run after
        // the test above.
        if (!powerPlay || homePlayers == awayPlayers)
        {
            if (!NormalPlayClock(forced))
            {
                return;
            }

            EventSequence();
            return;
        }

        PowerPlayLine(forced);
    }

    /// <summary>Schedules an engine step for the next tick.</summary>
    internal static void Schedule(MatchAction action) => todoNext.Add(action);

    private void OpeningFaceOff()
    {
        situation = "Buly";
        var r = GameRandom.Value();
        // Set before HandOver, because the match resumes through Result and its next tick must not
        // play a second opening face-off.
        firstBulyDropped = true;
        if (r < 0.61f)
        {
            HandOver();
            return;
        }

        Utils.result = GameRandom.Value() < 0.51f ? SituationResult.Won : SituationResult.Lost;
        Result();
    }

    /// <summary>The clock rules of normal play; false when the tick ends here (period over or a skip).</summary>
    private bool NormalPlayClock(bool forced)
    {
        if (eventSequnce)
        {
            var r = GameRandom.Value();
            // A draw of 0.05 against a chance of 0.1 moves the clock: from minute 7 play goes on,
            // from minute 15 the period ends and the result is false.
            return forced || r >= sequenceIncreaseTimeChance || !IncreaseTime();
        }

        var advanced = false;
        // After a quiet tick the minute is certain and needs no draw.
        if (!forced && skipTime)
        {
            if (IncreaseTime())
            {
                return false;
            }

            skipTime = false;
            advanced = true;
        }
        else if (!forced && GameRandom.Value() < 0.65f)
        {
            if (IncreaseTime())
            {
                return false;
            }

            advanced = true;
        }

        // An ordinary tick moves the clock with a chance of 0.65 and then falls quiet with 0.35,
        // so about 23 in 100 write no line.
        if (advanced && GameRandom.Value() < 0.35f)
        {
            // A quiet tick: no line now, and the next one starts with the clock.
            gameRunning = true;
            skipTime = true;
            return false;
        }

        // In about 37 of 100 cases the ball changes hands without a line, and the zone turns with
        // it.
        if (GameRandom.Value() > 0.63f)
        {
            ballOwner = ReturnDefendingTeam();
            macthProgress = SwapMatchProgress();
        }

        return true;
    }

    private void PowerPlayLine(bool forced)
    {
        GameLog.Write("Powerplay");
        GameLog.Write(time.ToString(CultureInfo.InvariantCulture));
        // Reached only with unequal sides, so the other case means more away players; the line is
        // about the stronger side even when it lacks the ball.
        var adv = homePlayers > awayPlayers ? "Home" : "Away";
        var text = GameRandom.Pick(POWERPLAY)
            .Replace("{0}", ReturnRandomPlayer(adv, "Any"), StringComparison.Ordinal)
            .Replace("{2}", ShortNameOf(adv), StringComparison.Ordinal);
        if (text.Contains("{G}", StringComparison.Ordinal))
        {
            var v = GameRandom.Value();
            if (v < (ballOwner == adv ? 0.350001f : 0.300001f))
            {
                ScorePowerPlay(adv);
            }
        }

        var bad = text.Contains("{B}", StringComparison.Ordinal);
        CreateEvent(time, WithoutMarkers(text, 1), adv);
        // On top of the minute Tick has already added, a "{B}" line costs another; coming last, it
        // leaves the line stamped with the earlier minute.
        if (bad && !forced)
        {
            IncreaseTime();
        }
    }

    /// <summary>Runs the pending steps; a face-off waiting to replace them goes first and alone.</summary>
    private void RunContinuation()
    {
        if (unsubcribeEvent is not null)
        {
            unsubcribeEvent = null;
            todoNext.Clear();
            todoNext.Add(MatchAction.Buly);
        }

        // Steps scheduled while these run wait for the next tick.
        var count = todoNext.Count;
        // An index loop, because Shoot can append to the list while it runs and a foreach would
        // then throw.
        for (var i = 0; i < count; i++)
        {
            Run(todoNext[i]);
        }

        if (unsubcribeEvent is not null)
        {
            return;
        }

        todoNext.Clear();
        if (todoNext2 is { } next)
        {
            todoNext.Add(next);
            todoNext2 = null;
        }
    }

    private void Run(MatchAction action)
    {
        switch (action)
        {
            case MatchAction.TakeBall:
                TakeBall();
                break;
            case MatchAction.Shoot:
                Shoot();
                break;
            case MatchAction.Offside:
                Offside();
                break;
            case MatchAction.Flooring:
                Flooring();
                break;
            case MatchAction.Buly:
                Buly();
                break;
            case MatchAction.Result:
                Result();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(action), action, null);
        }
    }

    /// <summary>Drops the three-character marker at the start of a text (whatever it is).</summary>
    internal static string WithoutMarker(string text) => text.Length > 3 ? text[3..] : string.Empty;
}
