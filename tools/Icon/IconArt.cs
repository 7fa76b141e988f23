/*
 * Computes the picture point by point. Draw walks the pixels and averages a grid of samples for
 * each; Sample stacks glow, globe, dark outline and amber sight at one point; Globe shades the
 * surface, asking the LandMask for land or sea. Positions run from -1 to 1 across the image with y
 * upwards, so lengths such as GlobeRadius scale with the size asked for.
 */
using System.Numerics;

namespace Icon;

/// <summary>
/// The game's artwork: the globe as the game shows it, lit from the upper left, with the aim ring
/// over its middle. Drawn with 4×4 samples a pixel on a transparent ground.
/// </summary>
public static class IconArt
{
    private const int Samples = 4;
    private const double GlobeRadius = 0.80;
    private const double RingRadius = 0.38;
    private const double RingWidth = 0.075;
    private const double Outline = 0.028;

    // The view looks at 20° N, 15° E: Europe and Africa under the aim.
    private const double ViewLat = 20.0 * Math.PI / 180.0;
    private const double ViewLon = 15.0 * Math.PI / 180.0;

    private static readonly Vector3 Ocean = new(28, 92, 168);
    private static readonly Vector3 Land = new(92, 164, 86);
    private static readonly Vector3 Ice = new(226, 234, 238);
    private static readonly Vector3 Amber = new(255, 192, 36);
    private static readonly Vector3 Dark = new(24, 28, 36);
    private static readonly Vector3 Sky = new(150, 205, 255);
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.5f, 0.6f, 0.75f));

    public static RgbaImage Draw(int size, LandMask land)
    {
        var image = new RgbaImage(size, size);
        for (var py = 0; py < size; py++)
            for (var px = 0; px < size; px++)
            {
                var sum = Vector4.Zero;
                for (var sy = 0; sy < Samples; sy++)
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        // Samples sit at the centres of their sub-cells: at size 256 the first
                        // lies 0.125 pixels in, so u = -0.99902. v is flipped because rows count
                        // downwards.
                        var u = ((px + (sx + 0.5) / Samples) / size) * 2.0 - 1.0;
                        var v = 1.0 - ((py + (sy + 0.5) / Samples) / size) * 2.0;
                        sum += Sample(u, v, land);
                    }
                sum /= Samples * Samples;
                var o = (py * size + px) * 4;
                // The sum is premultiplied, so dividing by coverage restores the straight colour:
                // half the samples solid amber give 127.5 / 0.5 = 255 red. With zero coverage
                // there is nothing to divide by, and the pixel stays zero.
                if (sum.W > 0)
                {
                    image.Pixels[o] = (byte)Math.Round(Math.Clamp(sum.X / sum.W, 0, 255));
                    image.Pixels[o + 1] = (byte)Math.Round(Math.Clamp(sum.Y / sum.W, 0, 255));
                    image.Pixels[o + 2] = (byte)Math.Round(Math.Clamp(sum.Z / sum.W, 0, 255));
                }
                image.Pixels[o + 3] = (byte)Math.Round(sum.W * 255);
            }
        return image;
    }

    // Premultiplied colour (0–255) and coverage (0–1) of one sample, layers painted back to front.
    private static Vector4 Sample(double u, double v, LandMask land)
    {
        var r = Math.Sqrt(u * u + v * v);
        var colour = Vector4.Zero;
        if (r >= GlobeRadius && r < GlobeRadius + 0.06)
        {
            var glow = (float)(0.55 * (1 - (r - GlobeRadius) / 0.06));
            colour = Over(colour, Sky, glow);
        }
        if (r < GlobeRadius) colour = Over(colour, Globe(u / GlobeRadius, v / GlobeRadius, land), 1f);
        // Dark goes down first and reaches Outline further on each side, so the amber painted over
        // it keeps a dark edge.
        if (Math.Abs(r - RingRadius) < RingWidth / 2 + Outline || Tick(u, v, RingWidth + 2 * Outline) || r < 0.05 + Outline)
            colour = Over(colour, Dark, 0.85f);
        if (Math.Abs(r - RingRadius) < RingWidth / 2 || Tick(u, v, RingWidth) || r < 0.05)
            colour = Over(colour, Amber, 1f);
        return colour;
    }

    // Four short bars outside the ring, pointing at its centre, as a sight has.
    private static bool Tick(double u, double v, double width)
    {
        var (along, across) = Math.Abs(u) > Math.Abs(v) ? (Math.Abs(u), Math.Abs(v)) : (Math.Abs(v), Math.Abs(u));
        // The wider dark pass also lengthens the bar: amber spans 0.4675 to 0.62 from the centre,
        // dark 0.4395 to 0.648.
        var extra = (width - RingWidth) / 2;
        return across < width / 2 && along > RingRadius + RingWidth / 2 + 0.05 - extra && along < RingRadius + 0.24 + extra;
    }

    private static Vector3 Globe(double x, double y, LandMask land)
    {
        var z = Math.Sqrt(Math.Max(0, 1 - x * x - y * y));
        var normal = new Vector3((float)x, (float)y, (float)z);
        // Turn the view point back to the sphere: tilt by the latitude, then spin by the longitude.
        var (sl, cl) = Math.SinCos(ViewLat);
        // The middle of the view (0, 0, 1) gives ty = sin 20°, hence latitude 20°, and longitude
        // 0° + 15°.
        var ty = y * cl + z * sl;
        var tz = -y * sl + z * cl;
        var lat = Math.Asin(Math.Clamp(ty, -1, 1)) * 180 / Math.PI;
        var lon = Math.Atan2(x, tz) * 180 / Math.PI + ViewLon * 180 / Math.PI;
        // Atan2 plus 15° spans -165° to 195°, so only the upper end can need wrapping.
        if (lon > 180) lon -= 360;
        var surface = land.IsLand(lat, lon) ? (lat > 74 || lat < -60 ? Ice : Land) : Ocean;
        var grid = Math.Min(Distance(lat, 30), Distance(lon, 30));
        if (grid < 0.7) surface = Vector3.Lerp(surface, new Vector3(255, 255, 255), 0.22f);
        // Runs from 0.35 in shade to 1.1 facing the light; Draw clamps averages that end up above
        // 255.
        var light = 0.35f + 0.75f * Math.Max(0f, Vector3.Dot(normal, LightDirection));
        var rim = (float)Math.Pow(1 - z, 3) * 0.35f;
        return Vector3.Lerp(surface * light, Sky, rim);
    }

    private static double Distance(double degrees, double step)
    {
        // The second modulo brings negatives into range: -10 with step 30 becomes 20, which is 10
        // from the nearest line.
        var m = ((degrees % step) + step) % step;
        return Math.Min(m, step - m);
    }

    private static Vector4 Over(Vector4 below, Vector3 colour, float alpha) =>
        new Vector4(colour * alpha, alpha) + below * (1 - alpha);
}
