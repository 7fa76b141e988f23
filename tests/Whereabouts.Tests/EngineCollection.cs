namespace Whereabouts.Tests;

/// <summary>Tests that touch class-wide state (the container lookup, pools) run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
