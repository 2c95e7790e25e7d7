/*
 * Stands in for the match screen without drawing anything. Feed items, times, sounds, screens,
 * scenes and animator triggers are kept in call order, while teams, period, score, strength panel
 * and celebration hold the value of the last call. Nothing is called back, so a requested scene is
 * merely noted and the test itself must go on with the match.
 */
using Ballhockey.MatchPlay;

namespace Ballhockey.Tests.MatchPlay;

/// <summary>A match screen that remembers what the engine showed and asked for.</summary>
internal sealed class RecordingMatchView : IMatchView
{
    public List<FeedItem> Items { get; } = [];

    public List<string> Times { get; } = [];

    public List<string> Sounds { get; } = [];

    public List<string> Screens { get; } = [];

    public List<string> Scenes { get; } = [];

    public List<(CelebrationAnimator Animator, string Trigger)> Triggers { get; } = [];

    public string Period { get; private set; } = string.Empty;

    public (string Home, string Away) Teams { get; private set; }

    public (int Home, int Away) Score { get; private set; }

    public bool StrengthVisible { get; private set; }

    public string StrengthText { get; private set; } = string.Empty;

    public bool CelebrationVisible { get; private set; }

    public string GoalTeam { get; private set; } = string.Empty;

    /// <summary>
    /// Throws while Items is empty, so read it after a tick that has told something.
    /// </summary>
    public string LastText => Items[^1].Text;

    public void ShowTeams(string home, string away) => Teams = (home, away);

    public void ShowPeriod(string period) => Period = period;

    public void ShowTime(string minute) => Times.Add(minute);

    public void ShowScore(int home, int away) => Score = (home, away);

    public void AddFeedItem(FeedItem item) => Items.Add(item);

    /// <summary>
    /// The text and side are stored even when visible is false, so check StrengthVisible as well.
    /// </summary>
    public void ShowStrengthPanel(bool visible, string text, string? powerPlaySide)
    {
        StrengthVisible = visible;
        StrengthText = text;
        StrengthSide = powerPlaySide;
    }

    /// <summary>
    /// Null both before the first call and when neither side is in power play.
    /// </summary>
    public string? StrengthSide { get; private set; }

    public void LoadScene(string baseName) => Scenes.Add(baseName);

    public void SetCelebrationVisible(bool visible) => CelebrationVisible = visible;

    public void SetGoalVisible(bool visible)
    {
    }

    public void SetGoalTeam(string team) => GoalTeam = team;

    public void SetTrigger(CelebrationAnimator animator, string trigger) => Triggers.Add((animator, trigger));

    public void PlaySound(string cue) => Sounds.Add(cue);

    public void OpenScreen(string name) => Screens.Add(name);
}
