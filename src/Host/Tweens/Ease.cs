namespace Host.Tweens;

/// <summary>The one ease every tween uses: a quadratic ease-out.</summary>
public static class Ease
{
    /// <summary>1 − (1 − t)², for t clamped to 0..1.</summary>
    public static float OutQuad(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return 1f - (1f - t) * (1f - t);
    }
}
