namespace Template.Scripts.Savable;

/// <summary>
/// Three copies of a store's entries handed from the main thread to the writer without a lock:
/// the main thread fills one, the newest filled one waits in the middle, the writer serialises
/// the third. A copy is never changed while the writer reads it, so the writer only ever sees a
/// state the store really held; the arrays are reused, so a commit allocates nothing once they
/// have grown to the store's size.
/// </summary>
internal sealed class CommitBuffers
{
    private const int Fresh = 4;
    private const int IndexMask = 3;

    private readonly Copy[] _copies = [new(), new(), new()];
    private int _middle = 1;
    private int _back = 2;
    private int _front;
    private ulong _generation;

    /// <summary>The change count of the newest copy handed over; safe to read from any thread.</summary>
    public ulong Generation => Interlocked.Read(ref _generation);

    /// <summary>Main thread: copies the live entries and hands them over.</summary>
    public void Publish(in DataSource live, ulong generation)
    {
        var copy = _copies[_back];
        copy.Fill(live);
        int old = Interlocked.Exchange(ref _middle, _back | Fresh);
        _back = old & IndexMask;
        Interlocked.Exchange(ref _generation, generation);
    }

    /// <summary>Writer's thread: the newest copy handed over, kept still until the next call.</summary>
    public DataSource TakeNewest()
    {
        if ((Volatile.Read(ref _middle) & Fresh) != 0)
            _front = Interlocked.Exchange(ref _middle, _front) & IndexMask;
        return _copies[_front].Data;
    }

    private sealed class Copy
    {
        public DataSource Data;

        public void Fill(in DataSource live)
        {
            var copier = new EntryCopier(live);
            EntryFamilies.ForEach(ref copier, ref Data);
        }
    }
}
