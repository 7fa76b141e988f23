namespace EndToEnd.Tests;

/// <summary>Every test here plays whole scenes over class-wide state (the container lookup, pools), one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
