using System.Buffers.Binary;

namespace Host.Audio;

/// <summary>
/// Whether a sound file is a whole PCM WAVE before the native decoder meets it: the RIFF and WAVE
/// marks, a format chunk, and a data chunk that the file really holds.
/// </summary>
public static class WaveFileCheck
{
    /// <summary>How much of the file's start is read: the chunks before the data are small.</summary>
    public const int HeadBytes = 4096;

    /// <summary>Null when the sound is whole, else what is wrong with it.</summary>
    /// <param name="wave">The file's first bytes, up to <see cref="HeadBytes"/>.</param>
    /// <param name="length">The whole file's length.</param>
    public static string? Problem(ReadOnlySpan<byte> wave, long length)
    {
        if (wave.Length < 12 || !wave[..4].SequenceEqual("RIFF"u8) || !wave[8..12].SequenceEqual("WAVE"u8)) return "it is not a RIFF WAVE file";
        var format = false;
        for (var at = 12; at + 8 <= wave.Length;)
        {
            var id = wave.Slice(at, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(wave[(at + 4)..]);
            if (at + 8 + size > length) return $"its {System.Text.Encoding.ASCII.GetString(id)} chunk runs past the end of the file: the file is cut short";
            if (id.SequenceEqual("fmt "u8)) format = size >= 16;
            if (id.SequenceEqual("data"u8)) return format ? null : "its data comes before a whole format chunk";
            at += 8 + (int)size + (int)(size & 1);
        }
        return $"it has no data chunk in its first {HeadBytes} bytes";
    }
}
