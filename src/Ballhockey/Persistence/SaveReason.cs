namespace Ballhockey.Persistence;

/// <summary>Why a league is saved: the backups keep the file a season end replaces apart from the weekly ones.</summary>
public enum SaveReason
{
    /// <summary>Any save within a season: a match, a training, a change of salary or teams.</summary>
    Week,

    /// <summary>The save that puts the finished season into the history.</summary>
    SeasonEnd,
}
