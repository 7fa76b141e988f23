using System.Numerics;
using Host.SceneGraph;

namespace TestSupport.Fixtures;

/// <summary>Turns its object about an axis at a steady rate, in degrees per second of game time.</summary>
public sealed class Spinner : Behaviour
{
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    public float DegreesPerSecond { get; set; } = 30f;

    protected override void Update() => Transform.Rotate(Axis, DegreesPerSecond * Time.DeltaTime);
}
