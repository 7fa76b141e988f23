using System.Diagnostics;
using Host.Rendering;
using Host.Resources;
using Host.SceneGraph;
using Raylib_cs;
using HostTexture = Host.Rendering.Texture2D;

namespace Host.Raylib.Rendering;

/// <summary>
/// Uploads a newly loaded scene's meshes and textures a little each frame, shown or not yet, so the
/// first frame that shows them (the street after the fly-in) does not paint and upload them all
/// at once. Texts are painted one box per step; a frame spends about its budget, and at least one step.
/// </summary>
internal sealed class ScenePreparer(TextureCache textures, MeshCache meshes)
{
    /// <summary>Work a frame gives to preparing, beyond its first step.</summary>
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(4);

    private Scene? _scene;
    private int _cursor;
    private int _seenComponents;
    private HostTexture? _painting;
    private Image _image;
    private int _nextText;
    private int _paintingVersion;
    private string _fonts = "";

    /// <summary>True once every mesh and texture the scene had at its last look is on the GPU.</summary>
    public bool Done => _painting == null && _scene != null && _cursor >= _seenComponents;

    public void Step(Scene scene)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            Abandon();
            _scene = scene;
            _cursor = 0;
            // The frame that loaded the scene has had its share.
            return;
        }
        var components = scene.AllComponents;
        // Components added later (a highlight, a marker) are looked at too; the renderer uploads any it meets first.
        _seenComponents = components.Count;
        if (_cursor > _seenComponents) _cursor = 0;
        var started = Stopwatch.GetTimestamp();
        do
        {
            if (_painting != null)
            {
                PaintNext();
                continue;
            }
            if (_cursor >= _seenComponents) return;
            if (components[_cursor++] is MeshRenderer renderer) Prepare(renderer);
        }
        while (Stopwatch.GetElapsedTime(started) < FrameBudget);
    }

    private void Prepare(MeshRenderer renderer)
    {
        if (renderer.GetComponent<MeshFilter>()?.Mesh is { } mesh)
        {
            // Lines too: the globe's borders would otherwise be uploaded on the frame the globe first shows.
            if (mesh.Topology == MeshTopology.Lines) { if (!meshes.IsCurrentLines(mesh)) meshes.GetLines(mesh); }
            else if (!meshes.IsCurrent(mesh)) meshes.Get(mesh);
        }
        if (renderer.Material?.Texture is not { } texture || textures.IsCurrent(texture)) return;
        if (texture.Texts.Count == 0 || texture.FilePath != null)
        {
            textures.Get(texture);
            return;
        }
        _painting = texture;
        _image = TexturePainter.Blank(texture);
        _nextText = 0;
        _paintingVersion = texture.Version;
        if (_fonts.Length == 0) _fonts = AssetPaths.Find("Fonts");
    }

    private void PaintNext()
    {
        var texture = _painting!;
        if (_nextText < texture.Texts.Count)
        {
            TexturePainter.Paint(ref _image, _fonts, texture.Texts[_nextText++]);
            return;
        }
        _painting = null;
        textures.Put(texture, _image, _paintingVersion);
        _image = default;
    }

    /// <summary>Drops a half-painted image, as when its scene unloads.</summary>
    public void Abandon()
    {
        if (_painting != null) Raylib_cs.Raylib.UnloadImage(_image);
        _painting = null;
        _image = default;
        _scene = null;
    }
}
