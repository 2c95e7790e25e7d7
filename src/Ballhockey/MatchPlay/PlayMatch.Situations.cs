using Ballhockey.Platform.Randomness;
using Ballhockey.Session;
using Ballhockey.Training;
using Ballhockey.Training.Shots;

namespace Ballhockey.MatchPlay;

public sealed partial class PlayMatch
{
    /// <summary>How many times <see cref="Common"/> draws for a second, different name before it settles.</summary>
    internal const int CommonRedrawLimit = 32;

    /// <summary>A chance tilted by the managed team's factors when the side it is about has the ball.</summary>
    public float CalcChance(float chance, bool increase, bool playerHA)
    {
        var side = playerHA ? ReturnPlayerHA() : ReturnEnemyHA();
        if (ballOwner != side)
        {
            return chance;
        }

        return increase
            ? playersMultiplierIncrease * chance * energyMultiplierIncrease
            : playersMultiplierDecrease * chance * energyMultiplierDecrease;
    }

    /// <summary>One play of the team with the ball.</summary>
    public void EventSequence()
    {
        eventSequnce = true;
        if (GameRandom.Value() < CalcChance(takeBallChance, true, false))
        {
            gameRunning = true;
            Schedule(MatchAction.TakeBall);
            eventSequnce = false;
            return;
        }

        if (GameRandom.Value() < foulChance && Foul())
        {
            return;
        }

        if (GameRandom.Value() < 0.2f)
        {
            Common();
            return;
        }

        switch (macthProgress)
        {
            case MacthProgress.Mid:
                Mid();
                break;
            case MacthProgress.Defence:
                Defense();
                break;
            case MacthProgress.Offense:
                Offense();
                break;
        }
    }

    public void Mid()
    {
        if (DribbleOrPass(GameRandom.Value(), theirs: (0.25f, 0.12f), own: (0.35f, 0.165f)))
        {
            return;
        }

        ZoneLine();
        macthProgress = MacthProgress.Offense;
        var w = GameRandom.Value();
        if (w < 0.15f)
        {
            Schedule(MatchAction.Offside);
        }
        else if (w < 0.18f)
        {
            Schedule(MatchAction.Flooring);
        }
    }

    public void Defense()
    {
        if (GameRandom.Value() > 0.7f)
        {
            Mid();
            return;
        }

        if (DribbleOrPass(GameRandom.Value(), theirs: (0.2f, 0.12f), own: (0.3f, 0.14f)))
        {
            return;
        }

        ZoneLine();
        macthProgress = MacthProgress.Mid;
        if (GameRandom.Value() < 0.15f)
        {
            Schedule(MatchAction.Flooring);
        }
    }

    public void Offense()
    {
        if (GameRandom.Value() < 0.45f)
        {
            Pass();
            return;
        }

        shooting = ReturnRandomPlayer(Owner, "Shooter");
        var text = Fill(GameRandom.Pick(OFFENSE), "{0}", shooting, "{2}", ShortNameOf(Owner));
        CreateEvent(time, text, Owner);
        Schedule(MatchAction.Shoot);
    }

    /// <summary>A general line about two different players of the team with the ball.</summary>
    public void Common()
    {
        var text = GameRandom.Pick(COMMON);
        var p1 = ReturnRandomPlayer(Owner, "Any");
        var p2 = ReturnRandomPlayer(Owner, "Any");

        // A line whose names repeat may offer one name only; then the same name stands twice.
        for (var tries = 1; p2 == p1 && tries < CommonRedrawLimit; tries++)
        {
            p2 = ReturnRandomPlayer(Owner, "Any");
        }

        text = Fill(text, "{0}", p1, "{00}", p2, "{2}", ShortNameOf(Owner));
        CreateEvent(time, text, Owner);
    }

    public void TakeBall()
    {
        var text = Fill(GameRandom.Pick(BALL_CHANGES), "{0}", ReturnRandomPlayer(ReturnDefendingTeam(), "Any"), "{1}", ReturnRandomPlayer(Owner, "Any"));
        ballOwner = ReturnDefendingTeam();
        macthProgress = SwapMatchProgress();
        CreateEvent(time, text, Owner);
    }

    public void Offside()
    {
        var text = Fill(GameRandom.Pick(OFFSIDE), "{0}", ReturnRandomPlayer(Owner, "Attacker"));
        CreateEvent(time, text, Owner);
        macthProgress = MacthProgress.Mid;
        todoNext2 = MatchAction.Buly;
    }

    public void Flooring()
    {
        var text = Fill(GameRandom.Pick(FLOORING), "{0}", ReturnRandomPlayer(Owner, "Any"));
        CreateEvent(time, text, Owner);
        macthProgress = MacthProgress.Defence;
        todoNext2 = MatchAction.Buly;
    }

    public void Pass() => OwnAttempt("Passing");

    public void Dribbling() => OwnAttempt("Dribbling");

    public void Buly()
    {
        situation = "Buly";
        if (GameRandom.Value() < 0.35f)
        {
            HandOver();
            return;
        }

        Decide(GameRandom.Value() < 0.5000001f);
    }

    public void Shoot()
    {
        if (ballOwner == "Home")
        {
            homeShoots += 1;
        }
        else
        {
            awayShoots += 1;
        }

        situation = "Shooting";
        if (GameRandom.Value() < 0.8f && ballOwner == playerTeam)
        {
            Utils.chance = CalcChance(0.55f, false, true);
            Shooting.MatchShot = new MatchShot();
            HandOver();
            return;
        }

        Decide(GameRandom.Value() < CalcChance(0.45f, true, true));
    }

    public void Result_Success()
    {
        Utils.result = SituationResult.Won;
        view.OpenScreen(ScreenNames.PlayMatch);
    }

    public void Result_Fail()
    {
        Utils.result = SituationResult.Lost;
        view.OpenScreen(ScreenNames.PlayMatch);
    }

    /// <summary>
    /// A dribble or pass when the draw falls below the share of the side with the ball (the opponent's or the
    /// managed team's); the lower part of that share is the dribble. False when the draw leaves both out.
    /// </summary>
    private bool DribbleOrPass(float draw, (float Share, float Dribble) theirs, (float Share, float Dribble) own)
    {
        var (share, dribble) = ballOwner == playerTeam ? own : theirs;
        if (draw >= share)
        {
            return false;
        }

        if (draw < dribble)
        {
            Dribbling();
        }
        else
        {
            Pass();
        }

        return true;
    }

    /// <summary>A line from the midfield table about the team with the ball.</summary>
    private void ZoneLine()
    {
        var text = Fill(
            GameRandom.Pick(MID),
            "{0}",
            ReturnRandomPlayer(Owner, "Any"),
            "{1}",
            ReturnRandomPlayer(ReturnDefendingTeam(), "Any"),
            "{2}",
            ShortNameOf(Owner));
        CreateEvent(time, text, Owner);
    }

    /// <summary>A pass or dribble: the managed team's own attempt may go to its mini-game, anything else is drawn.</summary>
    private void OwnAttempt(string name)
    {
        situation = name;
        if (GameRandom.Value() < 0.6f && ballOwner == playerTeam)
        {
            HandOver();
            return;
        }

        Decide(GameRandom.Value() < 0.75f);
    }

    private void Decide(bool won)
    {
        Utils.result = won ? SituationResult.Won : SituationResult.Lost;
        Result();
    }

    /// <summary>Hands the situation to its mini-game; the match resumes when "PlayMatch" opens again.</summary>
    private void HandOver()
    {
        Utils.resultCallback = this;
        var home = playerTeam == "Home";
        MiniGameKits.HandOver(this, home ? homeColor : awayColor, home ? awayColor : homeColor);

        // Practice mode ends where a real match begins.
        Utils.training = false;
        continuePlay = true;
        gameRunning = false;
        view.LoadScene(ScreenNames.ForSituation(situation));
    }
}
