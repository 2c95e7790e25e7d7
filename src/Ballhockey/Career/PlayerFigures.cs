namespace Ballhockey.Career;

/// <summary>A player of a team, as the statistics know him: a renamed player is a new one.</summary>
public readonly record struct PlayerKey(string Team, string Player);

/// <summary>What a player did on the floor: the skaters' goals, penalties and face-offs, the goalkeepers' saves and goals against.</summary>
public readonly record struct PlayerFigures(int Goals, int Penalties, int PenaltyMinutes, int FaceOffsWon, int Saves, int GoalsAgainst)
{
    public bool IsEmpty => this == default;

    public static PlayerFigures operator +(PlayerFigures a, PlayerFigures b) => new(
        a.Goals + b.Goals,
        a.Penalties + b.Penalties,
        a.PenaltyMinutes + b.PenaltyMinutes,
        a.FaceOffsWon + b.FaceOffsWon,
        a.Saves + b.Saves,
        a.GoalsAgainst + b.GoalsAgainst);

    public static PlayerFigures operator -(PlayerFigures a, PlayerFigures b) => new(
        a.Goals - b.Goals,
        a.Penalties - b.Penalties,
        a.PenaltyMinutes - b.PenaltyMinutes,
        a.FaceOffsWon - b.FaceOffsWon,
        a.Saves - b.Saves,
        a.GoalsAgainst - b.GoalsAgainst);

    /// <summary>The six figures in file order.</summary>
    public int[] ToArray() => [Goals, Penalties, PenaltyMinutes, FaceOffsWon, Saves, GoalsAgainst];

    public static PlayerFigures FromArray(ReadOnlySpan<int> f) => new(f[0], f[1], f[2], f[3], f[4], f[5]);

    public static PlayerFigures Add(PlayerFigures left, PlayerFigures right) => left + right;

    public static PlayerFigures Subtract(PlayerFigures left, PlayerFigures right) => left - right;
}
