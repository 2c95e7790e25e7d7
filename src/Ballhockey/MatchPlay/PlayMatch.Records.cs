using System.Numerics;

namespace Ballhockey.MatchPlay;

public sealed partial class PlayMatch
{
    /// <summary>A penalised player: who, the minute his two minutes are up, and his side.</summary>
    public readonly record struct Penalty(string name, int endTime, string homeAway);

    /// <summary>A goal: the period it fell in, the scoring side, and whether that side had more players on the floor.</summary>
    public readonly record struct Goal(int period, string homeAway, bool powerPlay);

    /// <summary>One commentary line of the period, kept so the feed can be shown again after a mini-game.</summary>
    public readonly record struct GameEvent(Vector2 anchoredPosition, int time, string text, string homeAway);
}
