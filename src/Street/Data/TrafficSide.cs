namespace _Project.Scripts.Street.Data;

/// <summary>The side of the road vehicles keep to.</summary>
public enum TrafficSide
{
    Right,
    Left,
}
