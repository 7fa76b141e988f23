namespace Host.Fonts;

/// <summary>Cuts a line into the runs a shaper takes one at a time: one direction and one face each.</summary>
public static class TextRuns
{
    /// <summary>The line's codepoints and the UTF-16 index each starts at, with the length last.</summary>
    public static (int[] Runes, int[] Starts) Decode(string text)
    {
        var runes = new List<int>();
        var starts = new List<int>();
        var at = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            runes.Add(rune.Value);
            starts.Add(at);
            at += rune.Utf16SequenceLength;
        }
        starts.Add(at);
        return (runes.ToArray(), starts.ToArray());
    }

    /// <summary>Runs of neighbouring codepoints that share a bidirectional level and a face, as [start, end) in logical order.</summary>
    public static List<(int Start, int End)> Split<TFace>(int[] levels, TFace[] faces)
    {
        var runs = new List<(int Start, int End)>();
        for (var i = 0; i < levels.Length; i++)
        {
            if (i > 0 && levels[i] == levels[i - 1] && EqualityComparer<TFace>.Default.Equals(faces[i], faces[i - 1])) runs[^1] = (runs[^1].Start, i + 1);
            else runs.Add((i, i + 1));
        }
        return runs;
    }
}
