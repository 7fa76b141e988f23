using Host.SceneGraph;
using Host.Scenes;
using Template.Scripts.Samples.Economy;
using Template.Scripts.Samples.Injection;
using Template.Scripts.Samples.Pooling;
using Template.Scripts.Samples.Signals;

namespace Template.Scripts.Samples;

/// <summary>The sample scenes by name, and their place in a scene list.</summary>
public static class SampleScenes
{
    public const string Menu = "sample-menu";

    /// <summary>The samples in menu order: the short name a user types, the scene name, the builder.</summary>
    public static readonly IReadOnlyList<(string Option, string Scene, string Title, Action<Scene> Build)> All =
    [
        ("injection", "sample-injection", "Injection", InjectionSampleScene.Build),
        ("signals", "sample-signals", "Signals", SignalSampleScene.Build),
        ("pool", "sample-pool", "Pool", PoolSampleScene.Build),
        ("money", "sample-money", "Money", MoneySampleScene.Build),
    ];

    /// <summary>Adds the menu and the four samples to the list, once.</summary>
    public static void Register(SceneList list)
    {
        if (list.IndexOf(Menu) < 0) list.Add(Menu, SampleMenuScene.Build);
        foreach (var sample in All)
            if (list.IndexOf(sample.Scene) < 0) list.Add(sample.Scene, sample.Build);
    }

    /// <summary>The scene name for a short sample name ("injection"), or null when there is no such sample.</summary>
    public static string? SceneOf(string option)
    {
        if (option == "menu") return Menu;
        foreach (var sample in All)
            if (string.Equals(sample.Option, option, StringComparison.OrdinalIgnoreCase)) return sample.Scene;
        return null;
    }
}
