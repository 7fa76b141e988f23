using System.Numerics;

namespace Host.SceneGraph;

public static class TransformMatrices
{
    /// <summary>World to local, ignoring scale: what a camera's view needs.</summary>
    public static Matrix4x4 WorldToLocalMatrixUnscaled(this Transform t)
    {
        var world = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
        return Matrix4x4.Invert(world, out var inv) ? inv : Matrix4x4.Identity;
    }
}
