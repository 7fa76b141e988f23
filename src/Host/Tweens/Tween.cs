using System.Numerics;
using Host.SceneGraph;
using Host.UI;

namespace Host.Tweens;

/// <summary>Starts tweens on the target's own scene; callers neither keep nor stop them.</summary>
public static class Tween
{
    /// <summary>Moves the transform to a world position over the duration.</summary>
    public static void Move(Transform target, Vector3 to, float duration) => RunnerOf(target).Move(target, to, duration);

    /// <summary>Moves the transform's world x to the value over the duration.</summary>
    public static void MoveX(Transform target, float to, float duration) => RunnerOf(target).MoveX(target, to, duration);

    /// <summary>Moves the transform's world y to the value over the duration.</summary>
    public static void MoveY(Transform target, float to, float duration) => RunnerOf(target).MoveY(target, to, duration);

    /// <summary>Moves the transform's world z to the value over the duration.</summary>
    public static void MoveZ(Transform target, float to, float duration) => RunnerOf(target).MoveZ(target, to, duration);

    /// <summary>Turns the transform to world Euler angles (degrees) along the shortest rotation.</summary>
    public static void Rotate(Transform target, Vector3 toEuler, float duration) => RunnerOf(target).Rotate(target, toEuler, duration);

    /// <summary>Ends the target's rotation tweens where they are.</summary>
    public static void StopRotation(Transform target) => RunnerOf(target).StopRotation(target);

    /// <summary>Ends every move and rotation tween of the transform where it is.</summary>
    public static void Stop(Transform target) => RunnerOf(target).Stop(target);

    /// <summary>Fades the graphic's alpha to the value over the duration.</summary>
    public static void Fade(Graphic target, float toAlpha, float duration) => target.SceneObject.Scene.Tweens.Fade(target, toAlpha, duration);

    private static TweenRunner RunnerOf(Transform target) => target.SceneObject.Scene.Tweens;
}
