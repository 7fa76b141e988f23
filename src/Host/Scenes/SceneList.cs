using Host.SceneGraph;

namespace Host.Scenes;

/// <summary>The build list: each build index names a factory that lays out a fresh scene.</summary>
public sealed class SceneList
{
    private readonly List<(string Name, Action<Scene> Build)> _entries = new();

    /// <summary>How many scenes the list holds.</summary>
    public int Count => _entries.Count;

    /// <summary>Adds a scene built by the builder; its build index is its place in the list.</summary>
    public SceneList Add(string name, Action<Scene> build)
    {
        _entries.Add((name, build));
        return this;
    }

    /// <summary>The name of the scene at this build index.</summary>
    public string NameOf(int buildIndex) => _entries[buildIndex].Name;

    /// <summary>The build index of the scene with this name, or -1.</summary>
    public int IndexOf(string name) => _entries.FindIndex(e => e.Name == name);

    internal Action<Scene> FactoryOf(int buildIndex) => _entries[buildIndex].Build;
}
