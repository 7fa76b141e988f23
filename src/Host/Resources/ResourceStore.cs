using Host.Rendering;
using Host.SceneGraph;

namespace Host.Resources;

/// <summary>Text resources by path, named materials, and templates that build fresh object trees.</summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, string> _texts = new();
    private readonly Dictionary<string, Material> _materials = new();
    private readonly Dictionary<string, Func<Transform?, SceneObject>> _templates = new();
    private string? _root;

    /// <summary>A store over the resource folder; null finds it from the program's place.</summary>
    public ResourceStore(string? root) => _root = root;

    /// <summary>The folder of text resources; found by walking up from the program to "assets/Resources".</summary>
    public string Root => _root ??= AssetPaths.Find("Resources");

    /// <summary>Reads "Geodata/countries110" from Root/Geodata/countries110.txt (cached). Null when absent.</summary>
    public string? LoadText(string path)
    {
        if (_texts.TryGetValue(path, out var cached)) return cached;
        var file = ResolveUnderRoot(path + ".txt");
        if (file == null || !File.Exists(file)) return null;
        var text = File.ReadAllText(file);
        _texts[path] = text;
        return text;
    }

    /// <summary>Supplies a text resource from memory, ahead of any file (tests and tools).</summary>
    public void AddText(string path, string text) => _texts[path] = text;

    /// <summary>Registers a material under the name.</summary>
    public void AddMaterial(string name, Material material) => _materials[name] = material;

    /// <summary>The material registered under the name, or null.</summary>
    public Material? LoadMaterial(string name) => _materials.GetValueOrDefault(name);

    /// <summary>Registers a builder of a scene object under the name, given the parent to build under.</summary>
    public void AddTemplate(string name, Func<Transform?, SceneObject> build) => _templates[name] = build;

    /// <summary>Whether a builder is registered under the name.</summary>
    public bool HasTemplate(string name) => _templates.ContainsKey(name);

    /// <summary>Builds a fresh copy of a template; its components wake once the whole tree exists.</summary>
    public SceneObject Instantiate(string name, Transform? parent = null)
    {
        if (!_templates.TryGetValue(name, out var build)) throw new KeyNotFoundException($"Template \"{name}\" is not registered.");
        var scene = parent?.SceneObject.Scene ?? Scene.Current;
        using (scene.BeginBuild()) return build(parent);
    }

    private string? ResolveUnderRoot(string relative)
    {
        // Resource paths are ours, but keep any path inside the root all the same.
        var root = Path.GetFullPath(Root);
        var full = Path.GetFullPath(Path.Combine(root, relative));
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}
