namespace Ballhockey.MatchPlay;

/// <summary>
/// The short full-screen moments of a match: the goal, the period's siren and the referee. Each plays its
/// animation and sound and, after its delay on scaled time (so a pause holds it), reports back.
/// </summary>
public sealed class Celebrations(ICelebrationStage stage, Action<float, Action> after)
{
    public const float GoalSeconds = 2.45f;
    public const float SirenSeconds = 1.55f;
    public const float RefereeSeconds = 2f;

    private ICelebResult? callback;
    private CelebrationAnimator animator;

    public void Goal(string team, ICelebResult callback)
    {
        stage.SetGoalVisible(true);
        this.callback = callback;
        animator = CelebrationAnimator.Goal;
        stage.SetCelebrationVisible(true);
        stage.SetGoalTeam(team);
        stage.PlaySound("Horn");
        stage.SetTrigger(animator, "Goal");
        after(GoalSeconds, EndGoal);
    }

    public void PeriodEnd()
    {
        animator = CelebrationAnimator.Siren;
        stage.SetCelebrationVisible(true);
        stage.SetTrigger(animator, "Siren");
        stage.PlaySound("Buzzer");
        after(SirenSeconds, EndPeriodEnd);
    }

    public void Referee(ICelebResult callback)
    {
        this.callback = callback;
        animator = CelebrationAnimator.Referee;
        stage.SetCelebrationVisible(true);
        stage.SetTrigger(animator, "Foul");
        stage.PlaySound("Referee");
        after(RefereeSeconds, RefereeEnd);
    }

    public void End()
    {
        stage.SetTrigger(animator, "Idle");
        stage.SetCelebrationVisible(false);
    }

    public void EndGoal()
    {
        stage.SetGoalVisible(false);
        End();
        callback?.HandleScore();
    }

    public void EndPeriodEnd() => stage.OpenScreen("PeriodOver");

    public void RefereeEnd()
    {
        End();
        callback?.FoulResult();
    }
}
