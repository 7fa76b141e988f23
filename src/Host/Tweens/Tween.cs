using System.Numerics;
using Host.SceneGraph;
using Host.UI;

namespace Host.Tweens;

/// <summary>Starts tweens on the target's own scene; callers neither keep nor stop them.</summary>
public static class Tween
{
    public static void Move(Transform target, Vector3 to, float duration) => RunnerOf(target).Move(target, to, duration);

    public static void MoveX(Transform target, float to, float duration) => RunnerOf(target).MoveX(target, to, duration);

    public static void MoveY(Transform target, float to, float duration) => RunnerOf(target).MoveY(target, to, duration);

    public static void MoveZ(Transform target, float to, float duration) => RunnerOf(target).MoveZ(target, to, duration);

    public static void Rotate(Transform target, Vector3 toEuler, float duration) => RunnerOf(target).Rotate(target, toEuler, duration);

    /// <summary>Ends the target's rotation tweens where they are.</summary>
    public static void StopRotation(Transform target) => RunnerOf(target).StopRotation(target);

    public static void Fade(Graphic target, float toAlpha, float duration) => target.SceneObject.Scene.Tweens.Fade(target, toAlpha, duration);

    private static TweenRunner RunnerOf(Transform target) => target.SceneObject.Scene.Tweens;
}
