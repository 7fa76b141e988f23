using Host.Maths;
using Host.Rendering;

namespace Street.Textures;

/// <summary>
/// Light grey tiling patterns that vertex colours tint: mortar, joints, planks and stones are
/// drawn as brightness, so one texture serves every wall colour of its material.
/// </summary>
public static class PatternTextures
{
    /// <summary>Pixels along each side of a pattern texture.</summary>
    public const int Size = 128;

    /// <summary>Metres one repeat of the pattern covers.</summary>
    public static float TileOf(Surface surface) => surface switch
    {
        Surface.Brick => 1f,
        Surface.Concrete => 3f,
        Surface.Timber => 1.2f,
        Surface.Siding => 1.2f,
        Surface.Slabs => 1.2f,
        Surface.Pavers => 0.8f,
        Surface.Cobbles => 1f,
        Surface.RoofTiles => 1.5f,
        Surface.Asphalt => 4f,
        Surface.HalfTimber => 3f,
        _ => 2f,
    };

    /// <summary>The surface's texture, painted once per thread (the game's is the main thread) and shared by every street; never written to.</summary>
    public static Texture2D Shared(Surface surface)
    {
        var painted = _painted ??= new Dictionary<Surface, Texture2D>();
        if (!painted.TryGetValue(surface, out var t)) painted[surface] = t = Create(surface);
        return t;
    }

    /// <summary>
    /// Has no initialiser because one would run for a single thread only; Shared creates the
    /// dictionary on each thread's first call.
    /// </summary>
    [ThreadStatic] private static Dictionary<Surface, Texture2D>? _painted;

    /// <summary>Paints a new texture of the pattern; <see cref="Shared"/> keeps one per thread.</summary>
    public static Texture2D Create(Surface surface)
    {
        var t = new Texture2D(Size, Size, "street-" + surface.ToString().ToLowerInvariant()) { Repeat = true };
        var rng = new Random(17 + (int)surface);
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var v = Value(surface, x, y, rng);
                t.SetPixel(x, y, new Color(v, v, v));
            }
        return t;
    }

    private static float Value(Surface s, int x, int y, Random rng)
    {
        // Drawn before the switch, so every pixel uses up one number and a joint does not shift
        // the noise of the pixels after it.
        var noise = (float)rng.NextDouble();
        switch (s)
        {
            case Surface.Brick:
            {
                // 16 courses of bricks, every other one shifted by half a brick.
                var row = y / 8;
                var shift = row % 2 == 0 ? 0 : 16;
                // Pixel (16, 8) lies in row 1, so the shift of 16 gives 32 % 32 = 0 and a vertical
                // joint, halfway along the brick of row 0.
                var inBrick = (x + shift) % 32;
                var mortar = y % 8 == 0 || inBrick == 0;
                var brick = Hash((x + shift) / 32, row);
                return mortar ? 1f : 0.72f + brick * 0.16f + noise * 0.05f;
            }
            case Surface.Concrete:
            {
                var joint = x % 64 == 0 || y % 43 == 0;
                return joint ? 0.72f : 0.9f + noise * 0.05f - Hash(x / 64, y / 43) * 0.06f;
            }
            case Surface.HalfTimber:
            {
                // One panel: sill and head rails, corner posts and a brace from corner to corner.
                const int beam = 9;
                var rail = y < beam || y >= Size - beam;
                // Integer division leaves 4 pixels on each side, which meet the neighbouring
                // repeat's 4 to form one post of 8.
                var post = x < beam / 2 || x >= Size - beam / 2;
                var brace = Math.Abs(x - y) < beam * 0.7f;
                return rail || post || brace ? 0.3f + noise * 0.04f : 0.95f + noise * 0.03f;
            }
            case Surface.Timber:
            {
                var plank = y % 16;
                var grain = MathF.Sin(x * 0.21f + Hash(0, y / 16) * 9f) * 0.04f;
                return plank == 0 ? 0.55f : plank == 1 ? 0.7f : 0.86f + grain + noise * 0.04f;
            }
            case Surface.Siding:
            {
                // Each board brightens from 0.86 at row 0 to about 0.97 at row 14, then row 15
                // drops to 0.68 as the shadow line.
                var lap = y % 16;
                return lap == 15 ? 0.68f : 0.86f + lap * 0.008f + noise * 0.02f;
            }
            case Surface.Adobe:
                return 0.86f + Smooth(x, y, 9) * 0.1f + noise * 0.04f;
            case Surface.Stucco:
                return 0.92f + Smooth(x, y, 13) * 0.05f + noise * 0.04f;
            case Surface.Asphalt:
                return 0.84f + noise * 0.18f;
            case Surface.Slabs:
                return x % 64 == 0 || y % 64 == 0 ? 0.74f : 0.92f + noise * 0.05f + Hash(x / 64, y / 64) * 0.05f;
            case Surface.Pavers:
            {
                var row = y / 16;
                var shift = row % 2 == 0 ? 0 : 16;
                return y % 16 == 0 || (x + shift) % 32 == 0 ? 0.7f : 0.85f + Hash((x + shift) / 32, row) * 0.12f + noise * 0.03f;
            }
            case Surface.Cobbles:
            {
                // Subtracting 7.5 centres the 16-pixel cell between its two middle pixels, so the
                // stone is symmetric.
                var cx = x % 16 - 7.5f;
                var cy = y % 16 - 7.5f;
                var d = MathF.Sqrt(cx * cx + cy * cy);
                return d > 7f ? 0.55f : 0.95f - d * 0.03f + Hash(x / 16, y / 16) * 0.08f;
            }
            case Surface.RoofTiles:
            {
                var row = y / 16;
                var shift = row % 2 == 0 ? 0 : 8;
                var u = ((x + shift) % 16) / 16f;
                var curve = MathF.Sin(u * MathF.PI);
                return 0.62f + curve * 0.3f - (y % 16) * 0.006f + noise * 0.03f;
            }
            default:
                return 1f;
        }
    }

    private static float Hash(int a, int b)
    {
        // Relies on unchecked arithmetic: the products pass the int range (already at a = 6) and
        // must wrap, not throw. The low 16 bits become a value from 0 to 1 inclusive, and (0, 0)
        // gives 0.
        var h = (uint)(a * 374761393 + b * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h & 0xFFFF) / 65535f;
    }

    private static float Smooth(int x, int y, int cell)
    {
        // Bilinear blend of cell hashes, wrapped to the tile so repeats are seamless.
        var cells = Size / cell;
        // With cell 9 there are 14 whole cells, so x = 127 falls in cell 14, which H wraps to 0.
        // Subtracting 0.5 at the end centres the result on zero, from -0.5 to 0.5.
        var gx = x / (float)cell;
        var gy = y / (float)cell;
        int x0 = (int)gx, y0 = (int)gy;
        var fx = gx - x0;
        var fy = gy - y0;
        float H(int i, int j) => Hash(i % cells, j % cells);
        var top = H(x0, y0) + (H(x0 + 1, y0) - H(x0, y0)) * fx;
        var bottom = H(x0, y0 + 1) + (H(x0 + 1, y0 + 1) - H(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy - 0.5f;
    }
}
