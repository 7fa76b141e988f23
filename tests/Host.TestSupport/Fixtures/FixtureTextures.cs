/*
 * Paints a checker pixel by pixel, with grid lines taking precedence over the two cell colours.
 */
using Host.Maths;
using Host.Rendering;

namespace TestSupport.Fixtures;

public static class FixtureTextures
{
    /// <summary>A soft two-tone checker with a thin grid line, generated in memory.</summary>
    public static Texture2D Checker(int size, int cells, Color a, Color b, Color line)
    {
        var texture = new Texture2D(size, size, "checker") { Repeat = true };
        // Integer division: 256 pixels in 2 cells gives 128, so lines fall on columns and rows 0
        // and 128. cells must lie between 1 and size, or a division by zero follows.
        var cell = size / cells;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var onLine = x % cell == 0 || y % cell == 0;
                texture.SetPixel(x, y, onLine ? line : ((x / cell + y / cell) % 2 == 0 ? a : b));
            }
        return texture;
    }
}
