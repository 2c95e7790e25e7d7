namespace Ballhockey.MatchPlay;

/// <summary>What a celebration needs from the screen it plays on.</summary>
public interface ICelebrationStage
{
    void SetCelebrationVisible(bool visible);

    void SetGoalVisible(bool visible);

    void SetGoalTeam(string team);

    void SetTrigger(CelebrationAnimator animator, string trigger);

    void PlaySound(string cue);

    /// <summary>Opens a screen by its plain name.</summary>
    void OpenScreen(string name);
}
