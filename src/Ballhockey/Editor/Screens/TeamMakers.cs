using Ballhockey.Platform.Resources;

namespace Ballhockey.Editor.Screens;

/// <summary>The team maker over the game's word lists, which are read once per run.</summary>
internal static class TeamMakers
{
    public static TeamMaker For(ResourceStore resources) => new(WordLists.Shared(resources));
}
