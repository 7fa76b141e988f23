using Template.Scripts.Savable;

namespace Persistence.Framed;

/// <summary>
/// A store's file with a header: what the store writes is wrapped in a <see cref="FrameFormat"/>
/// and checked on the way back, so a short, long, foreign or damaged file is an
/// <see cref="InvalidDataException"/> instead of a store of zeros. A file without the header that is
/// a whole save file of the plain format still loads once (<see cref="LoadedWithoutHeader"/>); the
/// next write gives it the header. The store's own format inside the frame is unchanged.
/// </summary>
public sealed class FramedFile(IFileInterface inner, FrameFormat format) : IFileInterface
{
    /// <summary>Whether the last read found a file written before the header existed.</summary>
    public bool LoadedWithoutHeader { get; private set; }

    /// <summary>The payload; no bytes for a missing or empty file.</summary>
    /// <exception cref="InvalidDataException">The file is not a whole record; the message says why.</exception>
    public byte[] ReadBytes(string filePath)
    {
        LoadedWithoutHeader = false;
        var bytes = inner.ReadBytes(filePath);
        if (bytes.Length == 0) return bytes;
        if (format.HasMagic(bytes))
        {
            var payload = format.Unwrap(bytes);
            return SaveFileCheck.Problem(payload) is { } inside ? throw new InvalidDataException($"its content is damaged: {inside}") : payload;
        }
        if (SaveFileCheck.Problem(bytes) is { } problem)
            throw new InvalidDataException($"it has no header and is no older record either: {problem}");
        LoadedWithoutHeader = true;
        return bytes;
    }

    /// <inheritdoc/>
    public void WriteBytes(string filePath, byte[] bytes) => inner.WriteBytes(filePath, format.Wrap(bytes));

    /// <inheritdoc/>
    public void RemoveStrayTemporaryFiles(string filePath) => inner.RemoveStrayTemporaryFiles(filePath);
}
