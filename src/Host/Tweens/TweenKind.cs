/*
 * Selects which target property TweenRunner's Apply writes.
 */
namespace Host.Tweens;

internal enum TweenKind
{
    Move,
    /// <summary>
    /// Axis kinds keep the target's other current coordinates.
    /// </summary>
    MoveX,
    MoveY,
    MoveZ,
    Rotate,
    Fade,
}
