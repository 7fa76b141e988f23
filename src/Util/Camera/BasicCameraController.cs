using System.Numerics;
using Host.SceneGraph;

namespace Template.Scripts.Utils;

/// <summary>Pans its object along the ground plane against the drag, at a constant speed.</summary>
public sealed class BasicCameraController : Behaviour
{
    /// <summary>Metres per second it pans while dragged.</summary>
    public float Speed = 1f;

    private Transform _tr = null!;
    private Vector2 _previousPos;

    /// <summary>Keeps the transform it moves.</summary>
    protected override void Start() => _tr = Transform;

    /// <summary>Pans against this frame's drag, along the ground only.</summary>
    protected override void Update()
    {
        var input = Input;
        if (PrimaryPointer.WentDown(input)) _previousPos = GetMousePos();
        if (!PrimaryPointer.IsHeld(input)) return;

        var p = GetMousePos();
        var d = p - _previousPos;
        var m = _tr.Right * -d.X + _tr.Up * -d.Y;
        // Flattened before normalising, so a tilted object keeps its full speed; a still pointer
        // gives Zero, as normalising that would yield NaN.
        m.Y = 0f;
        m = m.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(m);
        _tr.Position += m * (Time.DeltaTime * Speed);
        _previousPos = p;
    }

    private Vector2 GetMousePos() => InputNormalized.GetMousePos(Input);
}
