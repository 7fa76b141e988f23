using HostColor = Host.Maths.Color;
using RlColor = Raylib_cs.Color;

namespace Host.Raylib.Rendering;

/// <summary>Host colours to Raylib's and back into tints.</summary>
public static class ColorConversion
{
    /// <summary>The colour in Raylib's bytes, each channel rounded.</summary>
    public static RlColor ToRaylib(this HostColor c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>One colour tinted by another, channel by channel, alpha included.</summary>
    public static HostColor Multiply(HostColor a, HostColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Out-of-range channels saturate: 1.2 scales to 306 and becomes 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
