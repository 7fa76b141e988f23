using Template.Scripts.Savable;

namespace Whereabouts.Bench.Persistence;

/// <summary>A save file held in memory: reads hand out the same bytes, writes keep only the last.</summary>
internal sealed class BytesFileInterface(byte[] content) : IFileInterface
{
    public byte[] Content { get; private set; } = content;

    public byte[] ReadBytes(string filePath) => Content;

    public void WriteBytes(string filePath, byte[] bytes) => Content = bytes;
}
