using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.MatchPlay;

/// <summary>One commentary line as the feed shows it: where, the minute text, the sentence and its colours.</summary>
public readonly record struct FeedItem(Vector2 Position, string Minute, string Text, Color Background, Color TextColor, Color OutlineColor);
