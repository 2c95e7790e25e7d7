/*
 * Turns the won or lost outcome of a face-off, shot, pass or dribble into commentary, tallies,
 * possession and zone. Result picks the branch from situation, whether Decide drew the outcome at
 * once or a mini-game left it in Utils.result for Open to continue with. A goal takes the longest
 * way: ShotResult stops play, HandleScore writes the goal line, and a timer then calls ScoreHome
 * or ScoreAway, which both end in ScoreChanged. The branches share the static ballOwner, so names
 * and sides have to be taken from it before it changes.
 */
using Ballhockey.Career;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;

namespace Ballhockey.MatchPlay;

public sealed partial class PlayMatch
{
    /// <summary>Continues the situation in <c>situation</c> with the outcome in <see cref="Utils.result"/>.</summary>
    public void Result()
    {
        // For a face-off, won means that the managed team took it; for a shot, pass or dribble it
        // means that the side with the ball succeeded, whichever side that is.
        var won = Utils.result == SituationResult.Won;
        switch (situation)
        {
            case "Buly":
                FaceOffResult(won);
                break;
            case "Shooting":
                ShotResult(won);
                break;
            case "Passing":
                PassResult(won);
                break;
            case "Dribbling":
                DribbleResult(won);
                break;
        }
    }

    /// <summary>
    /// Filled at the first goal of each side and reused, so later goals on this object create no
    /// new delegate.
    /// </summary>
    private Action? scoreHomeCall;
    private Action? scoreAwayCall;

    // Whether the goal whose score is still to come fell while its side had more players on the floor.
    private bool goalOnPowerPlay;

    /// <summary>The goal line, after its celebration: the score follows half a second later, then a face-off.</summary>
    public void HandleScore()
    {
        var side = Owner;
        var text = Fill(GameRandom.Pick(GOAL), "{0}", shooting ?? string.Empty);
        var conceding = side == "Home" ? "Away" : "Home";
        MatchTally.Goal(TeamOf(side)?.Name, shooting, TeamOf(conceding)?.Name, TeamOf(conceding)?.Goalie);
        CelebrationPending = true;
        Timers.After(0.5f, side == "Home" ? scoreHomeCall ??= ScoreHome : scoreAwayCall ??= ScoreAway);
        macthProgress = MacthProgress.Mid;
        // RunContinuation only tests this for null: any value makes it drop the pending list,
        // where the finished Shoot may still stand, and run a lone face-off.
        unsubcribeEvent = MatchAction.Shoot;
        Schedule(MatchAction.Buly);
        CreateEvent(time, text, side);

        // Taken before the goal lets the penalised player back.
        goalOnPowerPlay = PowerPlaySide == side;
        HandlePowerplay(side);
    }

    public void ScoreHome()
    {
        scoreHome += 1;
        goals.Add(new Goal(period, "Home", goalOnPowerPlay));
        ScoreChanged();
    }

    public void ScoreAway()
    {
        scoreAway += 1;
        goals.Add(new Goal(period, "Away", goalOnPowerPlay));
        ScoreChanged();
    }

    public string ReturnPlayerHA() => playerTeam == "Home" ? "Home" : "Away";

    public string ReturnEnemyHA() => playerTeam == "Home" ? "Away" : "Home";

    /// <summary>
    /// With ballOwner null the answer is "Home", as everything but "Home" counts as the away side
    /// having the ball.
    /// </summary>
    public string ReturnDefendingTeam() => ballOwner == "Home" ? "Away" : "Home";

    public MacthProgress SwapMatchProgress() => macthProgress switch
    {
        MacthProgress.Defence => MacthProgress.Offense,
        MacthProgress.Offense => MacthProgress.Defence,
        _ => MacthProgress.Mid,
    };

    private static string Owner => ballOwner ?? string.Empty;

    private void ScoreChanged()
    {
        view.ShowScore(scoreHome, scoreAway);
        CelebrationPending = false;
        if (period > 3)
        {
            // Sudden death: the goal ends the match, and nothing may play on until the break screen opens.
            gameRunning = false;
            // Written to the field and not through _PeriodOver: with one side ahead in overtime,
            // that setter would open the break screen at once and the siren would not play.
            periodOver = true;
            PlaySiren();
        }
    }

    private void FaceOffResult(bool won)
    {
        var winner = won ? ReturnPlayerHA() : ReturnEnemyHA();
        if (winner == "Home")
        {
            homeBulyWons += 1;
        }
        else
        {
            awayBulyWons += 1;
        }

        // The zone is seen from the side with the ball, so it turns only when possession does:
        // Defence for the old owner is Offense for the new one, and Mid stays Mid.
        if (ballOwner != winner)
        {
            macthProgress = SwapMatchProgress();
        }

        ballOwner = winner;
        var center = ReturnCenter(winner);
        MatchTally.FaceOffWon(TeamOf(winner)?.Name, center);
        CreateEvent(time, NameAndWord(center, "FACEOFF_WON"), winner);
    }

    private void ShotResult(bool won)
    {
        var defending = ReturnDefendingTeam();
        var defender = ReturnRandomPlayer(defending, "Any");
        var goalie = TeamOf(defending)?.Goalie ?? string.Empty;
        if (won)
        {
            gameRunning = false;
            CelebrationPending = true;
            // The flag is used up by one goal; the next one gets its celebration again unless
            // dontAnim is set anew.
            if (dontAnim)
            {
                dontAnim = false;
                HandleScore();
            }
            else
            {
                celebrations.Goal(TeamOf(Owner)?.Name ?? string.Empty, this);
            }

            return;
        }

        var line = GameRandom.Pick(NO_GOAL);
        // Tested on the raw line, because Fill replaces "{3}" with the goalkeeper's name below.
        if (line.Contains("{3}", StringComparison.Ordinal))
        {
            MatchTally.Save(TeamOf(defending)?.Name, goalie);
        }

        var text = Fill(line, "{1}", defender, "{3}", goalie);
        // "{D}" wins over "{A}" if both are present; with neither, the line belongs to no side.
        var side = text.Contains("{D}", StringComparison.Ordinal) ? defending : text.Contains("{A}", StringComparison.Ordinal) ? Owner : string.Empty;

        // "{S}" after the first marker: a face-off follows the shot.
        var faceOff = text.Length > 3 && text.AsSpan(3).Contains("{S}", StringComparison.Ordinal);
        if (faceOff)
        {
            unsubcribeEvent = MatchAction.Shoot;
            Schedule(MatchAction.Buly);
        }

        CreateEvent(time, WithoutMarkers(text, faceOff ? 2 : 1), side);
        HandlePowerplay(side);
    }

    private void PassResult(bool won)
    {
        if (won)
        {
            var text = Fill(GameRandom.Pick(PASSING), "{0}", ReturnRandomPlayer(Owner, "Any"));
            macthProgress = MacthProgress.Offense;
            CreateEvent(time, text, Owner);
            return;
        }

        var failed = Fill(GameRandom.Pick(PASSING_FAIL), "{0}", ReturnRandomPlayer(Owner, "Any"), "{1}", ReturnRandomPlayer(ReturnDefendingTeam(), "Any"));
        CreateEvent(time, failed, Owner);
        // Changed last: the names and the side of the line above are those of the team that loses
        // the ball.
        ballOwner = ReturnDefendingTeam();
    }

    private void DribbleResult(bool won)
    {
        var table = won ? DRIBBLING : DRIBBLING_FAIL;
        var text = Fill(GameRandom.Pick(table), "{0}", ReturnRandomPlayer(Owner, "Any"), "{1}", ReturnRandomPlayer(ReturnDefendingTeam(), "Any"));
        if (won)
        {
            macthProgress = MacthProgress.Offense;
            CreateEvent(time, text, Owner);
            return;
        }

        // A lost dribble is filed under the side that took the ball, while a failed pass stays
        // with the passer's side.
        CreateEvent(time, text, ReturnDefendingTeam());
        ballOwner = ReturnDefendingTeam();
    }
}
