using Ballhockey.Platform.Widgets;

namespace Ballhockey.MatchPlay.Screen;

/// <summary>A plain box that hides whatever of its children lies outside it (the commentary feed's window).</summary>
internal sealed class ClipNode(string name) : Node(name)
{
    protected override bool ClipsChildren => true;
}
