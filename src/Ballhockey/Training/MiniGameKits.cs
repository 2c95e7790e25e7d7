using Ballhockey.Platform.Drawing;
using Ballhockey.Session;

namespace Ballhockey.Training;

/// <summary>The two kits a mini-game's players wear: the player's side and the other side.</summary>
public readonly record struct MiniGameKits(Color Own, Color Opponent)
{
    /// <summary>Practice and the weekly trainings: two fixed kits that stand apart on the floor.</summary>
    public static readonly MiniGameKits Practice = new(Palette.Accent, Palette.Bad);

    private static (ISituationResult Receiver, MiniGameKits Kits)? handedOver;

    /// <summary>
    /// The kits for the mini-game now open: those of the match that handed the situation over, while that match
    /// is still the one waiting for the outcome (the face-off's verdict screen included), or else the practice kits.
    /// </summary>
    public static MiniGameKits Current =>
        handedOver is { } h && ReferenceEquals(h.Receiver, Utils.resultCallback) ? h.Kits : Practice;

    /// <summary>The match hands its kits of this match over together with the situation.</summary>
    public static void HandOver(ISituationResult receiver, Color own, Color opponent)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        handedOver = (receiver, new MiniGameKits(own with { A = 1f }, opponent with { A = 1f }));
    }

    public static void Reset() => handedOver = null;
}
