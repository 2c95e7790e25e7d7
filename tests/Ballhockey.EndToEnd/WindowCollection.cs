namespace Ballhockey.EndToEnd;

/// <summary>Window tests run one at a time: each has its own X server and game, and the layout twin uses the game's class-wide session.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
