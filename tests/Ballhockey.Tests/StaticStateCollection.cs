namespace Ballhockey.Tests;

/// <summary>Tests that touch class-wide state (the shared generator, the session, the log) run one at a time.</summary>
[CollectionDefinition("Static state", DisableParallelization = true)]
public sealed class StaticStateCollection
{
}
