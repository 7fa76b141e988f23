using Host.Logging;

namespace Template.Scripts.Savable;

/// <summary>
/// Loads a store's file once, then runs a background writer that rewrites the whole file after
/// the store's change counter has moved. The main thread never waits on it.
/// </summary>
public sealed class SavableThread : IDisposable
{
    /// <summary>How often the writer looks at the change counter by default.</summary>
    public static readonly TimeSpan DefaultInterval = TimeSpan.FromMilliseconds(100);

    private readonly IFileInterface _file;
    private readonly SavableContext _context;
    private readonly ISavableContainer _container;
    private readonly TimeSpan _interval;
    private ulong _currentSaveTime;
    private readonly ManualResetEventSlim _stop = new();
    private volatile bool _isAutoSave;
    private long _passes;

    /// <summary>A writer for the container's entries into the context's file, looking for changes every interval.</summary>
    public SavableThread(SavableContext context, IFileInterface file, ISavableContainer container)
        : this(context, file, container, DefaultInterval)
    {
    }

    /// <summary>A writer for the container's entries into the context's file, looking for changes every interval.</summary>
    public SavableThread(SavableContext context, IFileInterface file, ISavableContainer container, TimeSpan interval)
    {
        _context = context;
        _file = file;
        _container = container;
        _interval = interval;
    }

    /// <summary>The running writer, so that tests can wait for its end.</summary>
    internal Task? Worker { get; private set; }

    /// <summary>How many passes the writer has finished.</summary>
    internal long Passes => Interlocked.Read(ref _passes);

    /// <summary>The store's change counter as of the last completed write.</summary>
    internal ulong WrittenTimes => Interlocked.Read(ref _currentSaveTime);

    /// <summary>Reads the file into the data source; a missing file gives an empty store, a malformed text throws InvalidDataException.</summary>
    public DataSource ReadFile(ref DataSource dataSource)
    {
        var bytes = _file.ReadBytes(_context.SourceFilePath);
        SaveFileDecoder.Decode(bytes, ref dataSource);
        return dataSource;
    }

    /// <summary>Starts the background writer on its own long-running worker; a second call logs a warning.</summary>
    public void StartAutoSave()
    {
        if (_isAutoSave)
        {
            Log.Warning("Thread is already started");
            return;
        }
        _isAutoSave = true;
        Worker = Task.Factory.StartNew(AutoSave, null, CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>The writer's loop: rewrites the file whenever the counter has moved, retrying after a failed write, until disposed.</summary>
    public void AutoSave(object? o)
    {
        bool failing = false;
        while (_isAutoSave)
        {
            ulong s = _container.SavedTimes;
            if (s > _currentSaveTime)
            {
                try
                {
                    WriteFile();
                    Interlocked.Exchange(ref _currentSaveTime, s);
                    failing = false;
                }
                catch (Exception ex)
                {
                    // Try again next pass; say so once, a failing disk would otherwise lose data unseen.
                    if (!failing) Log.Warning($"Save file '{_context.SourceFilePath}' could not be written, retrying: {ex.Message}");
                    failing = true;
                    Interlocked.Exchange(ref _currentSaveTime, 0);
                }
            }
            Interlocked.Increment(ref _passes);
            // Dispose wakes the wait, so a stopped writer ends at once.
            _stop.Wait(_interval);
        }
    }

    /// <summary>Writes the container's current entries to the file now, on the calling thread.</summary>
    public void WriteFile()
    {
        var bytes = SaveFileEncoder.Encode(_container.DataSource);
        _file.WriteBytes(_context.SourceFilePath, bytes);
    }

    /// <summary>Stops the writer after its current pass; changes not written yet are not written.</summary>
    public void Dispose()
    {
        _isAutoSave = false;
        _stop.Set();
    }
}
