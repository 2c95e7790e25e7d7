using Ballhockey.Session;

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

    // Made on first use and kept: a match has several goals and fouls on every screen object.
    private Action? endGoal;
    private Action? endPeriodEnd;
    private Action? refereeEnd;

    public void Goal(string team, ICelebResult callback)
    {
        stage.SetGoalVisible(true);
        stage.SetGoalTeam(team);
        this.callback = callback;
        Start(CelebrationAnimator.Goal, "Goal", "Horn", GoalSeconds, endGoal ??= EndGoal);
    }

    public void PeriodEnd() => Start(CelebrationAnimator.Siren, "Siren", "Buzzer", SirenSeconds, endPeriodEnd ??= EndPeriodEnd);

    public void Referee(ICelebResult callback)
    {
        this.callback = callback;
        Start(CelebrationAnimator.Referee, "Foul", "Referee", RefereeSeconds, refereeEnd ??= RefereeEnd);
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

    public void EndPeriodEnd() => stage.OpenScreen(ScreenNames.PeriodOver);

    public void RefereeEnd()
    {
        End();
        callback?.FoulResult();
    }

    private void Start(CelebrationAnimator which, string trigger, string sound, float seconds, Action end)
    {
        animator = which;
        stage.SetCelebrationVisible(true);
        stage.SetTrigger(which, trigger);
        stage.PlaySound(sound);
        after(seconds, end);
    }
}
