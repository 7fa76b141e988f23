using Host.SceneGraph;

namespace Host.Scenes;

/// <summary>The build list: each build index names a factory that lays out a fresh scene.</summary>
public sealed class SceneList
{
    private readonly List<(string Name, Action<Scene> Build)> _entries = new();

    public int Count => _entries.Count;

    public SceneList Add(string name, Action<Scene> build)
    {
        _entries.Add((name, build));
        return this;
    }

    public string NameOf(int buildIndex) => _entries[buildIndex].Name;

    public int IndexOf(string name) => _entries.FindIndex(e => e.Name == name);

    internal Action<Scene> FactoryOf(int buildIndex) => _entries[buildIndex].Build;
}
