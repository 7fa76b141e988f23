namespace Host.Tests;

/// <summary>Tests that share files or class-wide state run one at a time in this collection.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
