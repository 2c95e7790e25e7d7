using Ballhockey.Model;

namespace Ballhockey.Editor;

/// <summary>How a league file stands, as the league list shows it.</summary>
public enum LeagueRowState
{
    /// <summary>A running league with its managed team.</summary>
    Ready,

    /// <summary>A next season that was confirmed but whose managed team is not chosen yet.</summary>
    ChooseTeam,

    /// <summary>A file that cannot be read as a league; it is kept as it is.</summary>
    Damaged,
}

/// <summary>One league of the list: its file name and what its card shows.</summary>
public sealed record LeagueRow(string Name, LeagueRowState State, string? ManagedTeam = null, Team.TeamColor Kit = default, int Season = 0, int Cash = 0)
{
    /// <summary>The row's text: the league and its managed team, for example "Premier - Wolves".</summary>
    public string Label => ManagedTeam is null ? Name : Name + " - " + ManagedTeam;
}

/// <summary>One team of a team list.</summary>
public sealed record TeamRow(string Name, Team.TeamColor Kit, int Strength, bool Generated);
