using Host.Maths;
using Host.Rendering;

namespace Globe.Earth;

/// <summary>
/// The land meshes of one geography in one palette, built once and shared by every globe that shows
/// it: each globe draws its own meshes over these arrays, which are never written to.
/// </summary>
public sealed class SharedLand
{
    internal SharedLand(Color[] palette, List<Mesh> parts)
    {
        Palette = palette;
        Parts = parts;
    }

    /// <summary>The country colours the parts were built in, by country index.</summary>
    public Color[] Palette { get; }

    /// <summary>The built meshes whose arrays each globe's land parts share.</summary>
    public IReadOnlyList<Mesh> Parts { get; }

    /// <summary>Whether the parts were built in these colours.</summary>
    public bool Matches(Color[] palette) => Palette.AsSpan().SequenceEqual(palette);

    /// <summary>A fresh mesh for one globe over the arrays of part k.</summary>
    public Mesh CreateMesh(int k) => GlobeObjects.Over(Parts[k]);
}
