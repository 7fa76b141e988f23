using Host.Maths;
using Host.Rendering;
using Host.SceneGraph;
using Street;
using Street.Textures;

namespace Street.Geometry;

/// <summary>
/// One mesh builder per material, so a whole street draws in a dozen calls: each surface pattern,
/// the untextured solids, the ground, far scenery, sign boards, flags and wires. They are emitted
/// near to far in what they usually cover, so the depth test spares shading hidden pixels.
/// </summary>
public sealed class StreetBatches
{
    private readonly Dictionary<Surface, MeshBuilder> _surfaces = new();

    /// <summary>Far scenery, unlit so the haze colours it alone.</summary>
    public MeshBuilder Far { get; } = new();

    /// <summary>The open ground, drawn after what stands on it so hidden ground costs no shading.</summary>
    public MeshBuilder Ground { get; } = new();

    /// <summary>Sign boards, textured from the sign atlas.</summary>
    public MeshBuilder Signs { get; } = new();

    /// <summary>Flag cloths, textured from the flag atlas and seen from both sides.</summary>
    public MeshBuilder Flags { get; } = new();

    /// <summary>Overhead wires, drawn as lines.</summary>
    public MeshBuilder Wires { get; } = new();

    /// <summary>Lamp heads and other parts that shine, unlit.</summary>
    public MeshBuilder Glow { get; } = new();

    /// <summary>The sign boards' faces, painted when the street is prepared.</summary>
    public SignAtlas SignAtlas { get; } = new();

    /// <summary>The flags, painted when the street is prepared.</summary>
    public FlagAtlas FlagAtlas { get; } = new();

    /// <summary>The builder for a surface pattern, made on first use.</summary>
    public MeshBuilder this[Surface surface]
    {
        get
        {
            if (!_surfaces.TryGetValue(surface, out var b)) _surfaces[surface] = b = new MeshBuilder(PatternTextures.TileOf(surface));
            return b;
        }
    }

    /// <summary>The untextured builder, for parts coloured by their vertices alone.</summary>
    public MeshBuilder Solid => this[Surface.Plain];

    /// <summary>Vertices over every triangle batch.</summary>
    public int VertexCount => _surfaces.Values.Sum(b => b.VertexCount) + Ground.VertexCount + Far.VertexCount + Signs.VertexCount + Flags.VertexCount + Glow.VertexCount;

    /// <summary>Every batch drawn as triangles, for sight lines through the street.</summary>
    internal IEnumerable<MeshBuilder> TriangleBatches => _surfaces.Values.Concat([Ground, Far, Signs, Flags, Glow]);

    /// <summary>
    /// One mesh and material per non-empty batch, the atlases painted, nothing added to a scene, so
    /// it may run off the main thread; the surface patterns are left to <see cref="Attach"/>.
    /// </summary>
    public List<PreparedStreetMesh> Prepare()
    {
        var list = new List<PreparedStreetMesh>();
        foreach (var (surface, builder) in _surfaces.OrderBy(p => p.Key))
        {
            if (builder.VertexCount == 0) continue;
            var material = new Material(ShaderKind.LitVertexColor, "street-" + surface.ToString().ToLowerInvariant());
            Add(list, builder, material, MeshTopology.Triangles, surface != Surface.Plain ? surface : null);
        }
        if (Ground.VertexCount > 0) Add(list, Ground, new Material(ShaderKind.LitVertexColor, "street-ground"), MeshTopology.Triangles);
        if (Far.VertexCount > 0) Add(list, Far, new Material(ShaderKind.VertexColor, "street-far"), MeshTopology.Triangles);
        if (Glow.VertexCount > 0) Add(list, Glow, new Material(ShaderKind.VertexColor, "street-glow"), MeshTopology.Triangles);
        if (Signs.VertexCount > 0)
            Add(list, Signs, new Material(ShaderKind.LitVertexColor, "street-signs") { Texture = SignAtlas.Texture ?? SignAtlas.Build() }, MeshTopology.Triangles);
        if (Flags.VertexCount > 0)
            Add(list, Flags, new Material(ShaderKind.LitVertexColor, "street-flags") { Texture = FlagAtlas.Texture ?? FlagAtlas.Build(), DoubleSided = true, Transparent = FlagAtlas.HasShaped }, MeshTopology.Triangles);
        if (Wires.VertexCount > 0)
            Add(list, Wires, new Material(ShaderKind.VertexColor, "street-wires") { LineWidth = 1.5f }, MeshTopology.Lines);
        return list;
    }

    /// <summary>Adds a prepared mesh under parent as its own object; on the main thread.</summary>
    public static void Attach(Transform parent, PreparedStreetMesh prepared)
    {
        var material = prepared.Material;
        if (prepared.Pattern is { } surface) material.Texture = PatternTextures.Shared(surface);
        var o = new SceneObject(material.Name, parent);
        o.AddComponent<MeshFilter>().Mesh = prepared.Mesh;
        o.AddComponent<MeshRenderer>().Material = material;
    }

    private static void Add(List<PreparedStreetMesh> list, MeshBuilder builder, Material material, MeshTopology topology, Surface? pattern = null) =>
        list.Add(new PreparedStreetMesh(builder.ToMesh(material.Name, topology), material, pattern));

    /// <summary>The colour scaled by a factor, each channel clamped, alpha kept: a face in shade.</summary>
    public static Color Shade(Color c, float f) => new(Math.Clamp(c.R * f, 0, 1), Math.Clamp(c.G * f, 0, 1), Math.Clamp(c.B * f, 0, 1), c.A);
}
