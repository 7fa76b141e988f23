using System.Numerics;
using Host.SceneGraph;

namespace Template.Scripts.Samples;

/// <summary>The samples' movement: one world unit per second along the world axes, up, down, left, right.</summary>
public static class KeyMoves
{
    public static void Move(Transform t, bool up, bool down, bool left, bool right, float deltaTime)
    {
        if (up) t.Position += Vector3.UnitY * deltaTime;
        if (down) t.Position -= Vector3.UnitY * deltaTime;
        if (left) t.Position -= Vector3.UnitX * deltaTime;
        if (right) t.Position += Vector3.UnitX * deltaTime;
    }
}
