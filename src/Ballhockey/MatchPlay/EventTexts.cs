/*
 * Holds the last-resort commentary, which EventTextLoader.GetEvent turns to when neither the
 * chosen language's resource nor the English one has text. The loader maps its table keys to these
 * arrays and returns a copy with an empty string appended, so a caller's edits don't reach them.
 * Lines are templates whose braces are still unfilled here.
 */
namespace Ballhockey.MatchPlay;

/// <summary>The English wording of the commentary tables that ship with the game's code.</summary>
public static class EventTexts
{
    public static readonly string[] FOULS_EN =
    [
        "{0} gave hit to {1} and it's foul!",
        "{0} tripped {1}!",
        "It is high stick from {0}!",
    ];

    /// <summary>
    /// Serves the loader's "common" key.
    /// </summary>
    public static readonly string[] DEFENSE_EN =
    [
        "{0} is getting forward",
        "{2} are getting forward",
        "{0} can run forward",
        "{0} receives ball",
        "{0} passed the ball",
        "Ball passed to {0}",
        "Great dribbling from {0}",
    ];

    /// <summary>
    /// Order matters: the loader builds its "dribbling" table from index 5, "Great dribbling from
    /// {0}". A line inserted above it would put another text there.
    /// </summary>
    public static readonly string[] MID_EN =
    [
        "{0} is getting forward",
        "{2} are getting forward",
        "{0} can run forward",
        "{0} receives ball",
        "It is great ballhockey from {2}",
        "Great dribbling from {0}",
    ];

    public static readonly string[] PASSING_EN =
    [
        "{0} is getting forward",
        "{0} receives ball",
        "It is nice pass from {0}",
        "It is nice pass to {0}",
    ];

    /// <summary>
    /// Also serves "dribbling_fail", so a new line has to suit both a lost pass and a lost dribble.
    /// </summary>
    public static readonly string[] PASSING_FAIL_EN =
    [
        "{0} lost the ball",
    ];

    public static readonly string[] BALL_CHANGES_EN =
    [
        "{0} collected the ball",
        "{0} received the ball",
        "{0} gave hit to {1} and took the ball",
        "Ball passed to {0}",
    ];

    public static readonly string[] OFFENSE_EN =
    [
        "{0} has chance to score",
        "{0} can shoot",
        "{2} are attacking",
        "Nice offensive game from {2}",
    ];

    public static readonly string[] GOAL_EN =
    [
        "Gooooal! ({0})",
        "{0} scored!",
    ];

    /// <summary>
    /// Letter tags stand beside numbered slots; string.Format rejects a tag such as {A}, so these
    /// lines can't go to it as they stand.
    /// </summary>
    public static readonly string[] NO_GOAL =
    [
        "{A}{S}Chance missed",
        "{A}{S}Shot missed",
        "{D}{S}Excellent save from {3}",
        "{D}{S}{3} saved it",
        "{A}{S}Perfect shot, but {3} saved it",
        "{D}{S}{1} blocked the shot",
    ];

    public static readonly string[] POWERPLAY =
    [
        "{G}It is great powerplay from {2}",
        "{B}It is not good powerplay from {2}",
        "{B}{0} lost the ball",
        "{G}{0} has good position",
        "{G}Good powerplay from {2}",
    ];

    public static readonly string[] OFFSIDE =
    [
        "It is offside!",
    ];

    public static readonly string[] FLOORING =
    [
        "It is flooring!",
    ];
}
