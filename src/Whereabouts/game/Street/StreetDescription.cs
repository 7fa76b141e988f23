using Host.Maths;

namespace _Project.Scripts.Street;

/// <summary>A placeholder street: a ground, one straight road along z and some box buildings.</summary>
public sealed class StreetDescription
{
    public float groundSize = 120f;
    public Color groundColor = new(0.42f, 0.5f, 0.36f);
    public float roadWidth = 8f;
    public Color roadColor = new(0.22f, 0.22f, 0.24f);
    public List<BuildingDescription> buildings = new();
}
