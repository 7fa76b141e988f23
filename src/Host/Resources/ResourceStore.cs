using Host.Rendering;
using Host.SceneGraph;

namespace Host.Resources;

/// <summary>
/// Text resources by path, typed assets parsed once, models derived from them, named materials,
/// and templates that build fresh object trees. One store serves every scene of an engine, so what
/// it caches is read and parsed once per process.
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, string> _texts = new();
    private readonly Dictionary<(string, Type), object> _assets = new();
    private readonly Dictionary<string, Material> _materials = new();
    private readonly Dictionary<string, Func<Transform?, SceneObject>> _templates = new();
    private string? _root;
    private string? _assetsRoot;

    /// <summary>Authored assets are a few kilobytes; a larger file, or one that is not a regular file (a pipe), is refused unread.</summary>
    public const long MaxAssetBytes = 1024 * 1024;

    /// <summary>The geography texts are a few megabytes; a larger one is refused unread.</summary>
    public const long MaxResourceBytes = 64 * 1024 * 1024;

    /// <summary>A store over the resource folder and the authored-asset folder.</summary>
    /// <param name="root">The folder of text resources; null finds "assets/Resources".</param>
    /// <param name="assetsRoot">The folder of authored assets (levels, configs, streets); null finds "assets".</param>
    public ResourceStore(string? root, string? assetsRoot = null)
    {
        _root = root;
        _assetsRoot = assetsRoot;
    }

    /// <summary>The folder of text resources; found by walking up from the program to "assets/Resources".</summary>
    public string Root => _root ??= AssetPaths.Find("Resources");

    /// <summary>The folder of authored assets read by <see cref="LoadAsset{T}"/>; by default the shipped "assets".</summary>
    public string AssetsRoot => _assetsRoot ??= AssetPaths.Assets;

    /// <summary>Reads "Geodata/countries110" from Root/Geodata/countries110.txt (cached). Null when absent.</summary>
    /// <exception cref="IOException">The file links outside the folder, is no regular file, is larger than <see cref="MaxResourceBytes"/> or cannot be read.</exception>
    public string? LoadText(string path)
    {
        if (_texts.TryGetValue(path, out var cached)) return cached;
        var file = ResolveUnder(Root, path + ".txt");
        if (file == null || !File.Exists(file)) return null;
        var text = AuthoredFile.ReadText(file, Root, MaxResourceBytes);
        _texts[path] = text;
        return text;
    }

    /// <summary>Like <see cref="LoadText"/>, but a text read from a file is not kept: for a large resource read once into a model.</summary>
    public string? ReadTextOnce(string path)
    {
        if (_texts.TryGetValue(path, out var cached)) return cached;
        var file = ResolveUnder(Root, path + ".txt");
        return file == null || !File.Exists(file) ? null : AuthoredFile.ReadText(file, Root, MaxResourceBytes);
    }

    /// <summary>Supplies a text resource from memory, ahead of any file (tests and tools); models derived before are dropped.</summary>
    public void AddText(string path, string text)
    {
        _texts[path] = text;
        _assets.Clear();
    }

    /// <summary>
    /// An authored asset under <see cref="AssetsRoot"/> ("Levels/level-001.json"), parsed by
    /// <paramref name="parse"/> (text, file name) once and then shared. Null when the file is
    /// absent or the path leaves the folder; a parse error is not cached, so it is met again.
    /// </summary>
    /// <exception cref="IOException">The file links outside the folder, is not a regular file, is larger than <see cref="MaxAssetBytes"/> or cannot be read.</exception>
    public T? LoadAsset<T>(string path, Func<string, string, T> parse) where T : class
    {
        ArgumentNullException.ThrowIfNull(parse);
        var key = (path, typeof(T));
        if (_assets.TryGetValue(key, out var cached)) return (T)cached;
        var file = ResolveUnder(AssetsRoot, path);
        if (file == null || !File.Exists(file)) return null;
        var text = AuthoredFile.ReadText(file, AssetsRoot, MaxAssetBytes);
        var asset = parse(text, Path.GetFileName(file));
        _assets[key] = asset;
        return asset;
    }

    /// <summary>
    /// A binary asset under <see cref="AssetsRoot"/> ("Flags/flags.png"), parsed by <paramref name="parse"/>
    /// (bytes, file name) once and then shared, like <see cref="LoadAsset{T}"/>. Null when the file is absent.
    /// </summary>
    /// <exception cref="IOException">The file links outside the folder, is not a regular file, is larger than <see cref="MaxAssetBytes"/> or cannot be read.</exception>
    public T? LoadBinaryAsset<T>(string path, Func<byte[], string, T> parse) where T : class
    {
        ArgumentNullException.ThrowIfNull(parse);
        var key = (path, typeof(T));
        if (_assets.TryGetValue(key, out var cached)) return (T)cached;
        var file = ResolveUnder(AssetsRoot, path);
        if (file == null || !File.Exists(file)) return null;
        var asset = parse(AuthoredFile.ReadBytes(file, AssetsRoot, MaxAssetBytes), Path.GetFileName(file));
        _assets[key] = asset;
        return asset;
    }

    /// <summary>The names of the files in an assets folder with the extension (".json"), without it, in ordinal order.</summary>
    public IReadOnlyList<string> ListAssets(string folder, string extension)
    {
        var dir = ResolveUnder(AssetsRoot, folder);
        if (dir == null || !Directory.Exists(dir)) return [];
        var names = Directory.GetFiles(dir, "*" + extension).Select(Path.GetFileNameWithoutExtension).OfType<string>().ToArray();
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    /// <summary>
    /// A model derived from resources (a parsed geography, say), made once per key and type and then
    /// shared; callers keep it immutable. A failed <paramref name="create"/> is not cached.
    /// </summary>
    public T GetOrCreate<T>(string key, Func<T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        var k = (key, typeof(T));
        if (_assets.TryGetValue(k, out var cached)) return (T)cached;
        var made = create();
        _assets[k] = made;
        return made;
    }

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

    private static string? ResolveUnder(string rootFolder, string relative)
    {
        // Resource paths are ours, but keep any path inside the root all the same.
        var root = Path.GetFullPath(rootFolder);
        var full = Path.GetFullPath(Path.Combine(root, relative));
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}
