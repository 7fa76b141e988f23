using System.Numerics;
using Host.Maths;

namespace _Project.Scripts.Street;

/// <summary>A box building standing on the ground: its footprint centre, size and wall colour.</summary>
public sealed class BuildingDescription
{
    /// <summary>Centre of the footprint on the ground (y is ignored).</summary>
    public Vector3 position;

    /// <summary>Width (x), height (y), depth (z).</summary>
    public Vector3 size = new(8f, 12f, 8f);

    public Color color = new(0.8f, 0.76f, 0.68f);

    public Color roofColor = new(0.55f, 0.3f, 0.25f);
}
