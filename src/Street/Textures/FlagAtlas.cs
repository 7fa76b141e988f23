using System.Numerics;
using _Project.Scripts.Street.Data;
using Host.Rendering;

namespace _Project.Scripts.Street.Textures;

/// <summary>All flags of a street painted into one texture.</summary>
public sealed class FlagAtlas
{
    private const int FlagHeight = 120;
    private readonly ShelfPacker _packer = new(1024);
    private readonly List<(int X, int Y, int W, int H, FlagDescription Flag)> _entries = new();

    /// <summary>The painted atlas; null until built.</summary>
    public Texture2D? Texture { get; private set; }

    /// <summary>Reserves a flag's place and returns its index.</summary>
    public int Add(FlagDescription flag)
    {
        var w = (int)(FlagHeight * flag.Aspect);
        var (x, y) = _packer.Add(w, FlagHeight);
        _entries.Add((x, y, w, FlagHeight, flag));
        return _entries.Count - 1;
    }

    /// <summary>Paints every flag into a new texture.</summary>
    public Texture2D Build()
    {
        var t = new Texture2D(_packer.Width, _packer.Height, "street-flags");
        foreach (var e in _entries) FlagPainter.Paint(new PixelCanvas(t, e.X, e.Y, e.W, e.H), e.Flag);
        Texture = t;
        return t;
    }

    /// <summary>The flag's rectangle in the atlas, in texture coordinates.</summary>
    public (Vector2 Min, Vector2 Max) UvOf(int index)
    {
        var e = _entries[index];
        return _packer.UvOf(e.X, e.Y, e.W, e.H);
    }
}
