using System.Numerics;

namespace Host.UI;

/// <summary>One pose of an animated interface element at a time in seconds.</summary>
public readonly record struct AnimationKey(float Time, Vector2 Offset, float Scale = 1f, float Alpha = 1f);
