namespace Host.Raylib.Ui;

/// <summary>
/// A label's text as null-terminated UTF-8 lines, encoded again only when the text changes, so
/// drawing a steady label allocates nothing.
/// </summary>
internal sealed class TextLines
{
    private byte[] _bytes = new byte[64];
    private int[] _starts = new int[4];

    public string? Source { get; private set; }

    public int LineCount { get; private set; }

    /// <summary>The text <see cref="Shaped"/> was made from.</summary>
    public string? ShapedSource { get; private set; }

    /// <summary>Each line's shaped pieces, or null for the lines (or a whole text) the interface font draws as they are.</summary>
    public List<ShapedPiece>?[]? Shaped { get; private set; }

    /// <summary>Shapes the lines that need it, once per text; other texts only pay one scan when they change.</summary>
    public void Reshape(string text, InterfaceShaper shaper)
    {
        if (ReferenceEquals(text, ShapedSource)) return;
        ShapedSource = text;
        Shaped = null;
        if (InterfaceShaper.NeedsShaping(text)) Shaped = ShapeLines(text, shaper);
    }

    // Apart from Reshape, whose every call would otherwise allocate the lambda's closure at its start.
    private static List<ShapedPiece>?[] ShapeLines(string text, InterfaceShaper shaper) =>
        text.Replace("\r", "").Split('\n').Select(l => InterfaceShaper.NeedsShaping(l) ? shaper.Shape(l) : null).ToArray();

    public void Update(string text)
    {
        if (ReferenceEquals(text, Source)) return;
        Source = text;
        var needed = System.Text.Encoding.UTF8.GetByteCount(text) + 1;
        if (_bytes.Length < needed) _bytes = new byte[Math.Max(needed, _bytes.Length * 2)];
        var length = System.Text.Encoding.UTF8.GetBytes(text, _bytes);
        _bytes[length] = 0;
        LineCount = 0;
        AddLine(0);
        for (var i = 0; i < length; i++)
        {
            if (_bytes[i] == (byte)'\r') _bytes[i] = 0;
            if (_bytes[i] != (byte)'\n') continue;
            _bytes[i] = 0;
            AddLine(i + 1);
        }
    }

    /// <summary>Writes text that the caller formatted into bytes (for counters that change every frame).</summary>
    public void SetUtf8(ReadOnlySpan<byte> utf8)
    {
        Source = null;
        ShapedSource = null;
        Shaped = null;
        if (_bytes.Length < utf8.Length + 1) _bytes = new byte[utf8.Length + 1];
        utf8.CopyTo(_bytes);
        _bytes[utf8.Length] = 0;
        LineCount = 0;
        AddLine(0);
        for (var i = 0; i < utf8.Length; i++)
        {
            if (_bytes[i] != (byte)'\n') continue;
            _bytes[i] = 0;
            AddLine(i + 1);
        }
    }

    /// <summary>The line's first byte; the bytes stay put until the next update.</summary>
    public ref byte Line(int index) => ref _bytes[_starts[index]];

    private void AddLine(int start)
    {
        if (LineCount == _starts.Length) Array.Resize(ref _starts, _starts.Length * 2);
        _starts[LineCount++] = start;
    }
}
