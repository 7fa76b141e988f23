/*
 * Wraps a real file stream and hands each operation on to it, except that Write first asks
 * bytesLeft how much room remains and then reports the bytes it wrote through used. The budget
 * stays with the caller, so several streams can draw on the same one.
 */
namespace Whereabouts.Tests.Services.Analytics;

/// <summary>A file whose disk holds only so many more bytes: a write past them lands in part, then fails.</summary>
internal sealed class FullDiskStream(FileStream file, Func<long> bytesLeft, Action<long> used) : Stream
{
    public override bool CanRead => file.CanRead;
    public override bool CanSeek => file.CanSeek;
    public override bool CanWrite => file.CanWrite;
    public override long Length => file.Length;

    public override long Position
    {
        get => file.Position;
        set => file.Position = value;
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        // With count 10 and 4 bytes left, room is 4: four bytes reach the file and are charged to
        // the budget before the exception, leaving a torn record behind.
        var room = (int)Math.Min(count, bytesLeft());
        file.Write(buffer, offset, room);
        used(room);
        if (room < count) throw new IOException("No space left on device");
    }

    public override void Flush() => file.Flush(flushToDisk: true);
    public override int Read(byte[] buffer, int offset, int count) => file.Read(buffer, offset, count);
    public override long Seek(long offset, SeekOrigin origin) => file.Seek(offset, origin);
    public override void SetLength(long value) => file.SetLength(value);

    protected override void Dispose(bool disposing)
    {
        if (disposing) file.Dispose();
        base.Dispose(disposing);
    }
}
