using Ballhockey.Platform.Randomness;

namespace Ballhockey.Training.Shots;

/// <summary>The goal's five target areas in their test order, and the goalie's dive for a shot he does not save.</summary>
public static class GoalieMoves
{
    public const string Miss = "miss";
    public const string CenterDown2 = "centerDown2";

    public static readonly string[] Areas = ["leftTop", "rightTop", "leftDown", "rightDown", "centerDown"];

    /// <summary>A dive away from the shot: the other areas in order, by the pick rule (never the last of them).</summary>
    public static string ChooseRandomGoalieMove(string goal)
    {
        var candidates = Areas.Where(a => a != goal).ToList();
        return GameRandom.Pick(candidates);
    }

    /// <summary>The ball's trigger for a goal: a low central shot slips past on the far side when the goalie went down.</summary>
    public static string GoalBallTrigger(string area, string dive) =>
        area == "centerDown" && dive.Contains("Down", StringComparison.Ordinal) ? CenterDown2 : area;

    /// <summary>The save threshold: the match's chance only for a shot a match handed over, outside practice.</summary>
    public static float SaveThreshold(bool training, bool fromMatch, float matchChance) =>
        training || !fromMatch ? 0.55f : matchChance;
}
