namespace App.Tests;

/// <summary>
/// Window runs in this process open a native window and change the current folder while it opens,
/// so they run alone, after the parallel tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
