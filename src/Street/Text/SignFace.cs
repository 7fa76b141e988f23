/*
 * Opens a font's bytes for HarfBuzz shaping, reads its character map and line metrics from the
 * same array, and keeps that array pinned for the native objects that Dispose releases.
 */
using System.Buffers.Binary;
using HarfBuzzSharp;
using Host.Fonts;

namespace Street.Text;

/// <summary>One shipped face opened for shaping: its HarfBuzz font, characters and line metrics.</summary>
internal sealed class SignFace : IDisposable
{
    private readonly Blob _blob;
    private readonly Face _face;

    public SignFace(string file, byte[] bytes)
    {
        File = file;
        Characters = FontCharacterMap.Read(bytes, file);
        (Ascent, Descent) = ReadLineMetrics(bytes, file);
        // HarfBuzz reads the array through a raw pointer, so it must not move; the blob's release
        // callback frees the pin. The managed reads come first, so a short hhea table throws
        // before anything is pinned.
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(bytes, System.Runtime.InteropServices.GCHandleType.Pinned);
        _blob = new Blob(handle.AddrOfPinnedObject(), bytes.Length, MemoryMode.ReadOnly, () => handle.Free());
        _face = new Face(_blob, 0);
        UnitsPerEm = _face.UnitsPerEm;
        Font = new Font(_face);
        Font.SetFunctionsOpenType();
    }

    public string File { get; }

    public FontCharacterMap Characters { get; }

    public Font Font { get; }

    public int UnitsPerEm { get; }

    /// <summary>The line's ascent and descent (below the baseline, positive) in font units, as the rasteriser scales by.</summary>
    public int Ascent { get; }

    public int Descent { get; }

    public string GlyphName(uint glyph) => Font.TryGetGlyphName(glyph, out var name) ? name : $"gid{glyph}";

    private static (int Ascent, int Descent) ReadLineMetrics(byte[] font, string file)
    {
        var hhea = FontCharacterMap.FindTable(font, "hhea", file);
        if (hhea.Length < 8) throw new InvalidDataException($"Font {file} has a short hhea table.");
        // Bytes 4–5 hold the ascender and 6–7 the signed descender, hence the eight-byte check; a
        // stored -293 becomes a descent of 293.
        return (BinaryPrimitives.ReadInt16BigEndian(hhea[4..]), -BinaryPrimitives.ReadInt16BigEndian(hhea[6..]));
    }

    public void Dispose()
    {
        // Released in reverse order of creation, since the font uses the face and the face uses
        // the blob.
        Font.Dispose();
        _face.Dispose();
        _blob.Dispose();
    }
}
