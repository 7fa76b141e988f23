namespace Whereabouts.Game.Editing;

/// <summary>
/// One watcher over a folder (and its subfolders) that calls back once, a quiet
/// spell after the last change: an editor's save of several events (write a temporary file, rename
/// it over the old one) is one change. The watcher's overflow rescans like a change; where a folder
/// cannot be watched, the files are polled instead. Calls come on a worker thread.
/// </summary>
public sealed class EditWatch : IDisposable
{
    public static readonly TimeSpan DefaultQuiet = TimeSpan.FromMilliseconds(250);
    public static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(1);

    private readonly string[] _files;
    private readonly TimeSpan _quiet;
    private readonly Action _changed;
    private readonly FileSystemWatcher? _watcher;
    private readonly Timer _debounce;
    private readonly Timer? _poll;
    private DateTime[] _stamps;
    private int _pending;

    /// <param name="folder">The folder watched, with its subfolders.</param>
    /// <param name="files">The files polled where watching fails; watched, any JSON file of the folder counts, as a level may name another street.</param>
    /// <param name="changed">Called once per quiet spell after a change, on a worker thread.</param>
    /// <param name="quiet">How long after the last event the call comes.</param>
    /// <param name="poll">Poll even where the folder could be watched.</param>
    public EditWatch(string folder, IReadOnlyList<string> files, Action changed, TimeSpan? quiet = null, bool poll = false)
    {
        _files = files.Select(Path.GetFullPath).ToArray();
        _quiet = quiet ?? DefaultQuiet;
        _changed = changed;
        _stamps = Stamps();
        _debounce = new Timer(_ => Fire(), null, Timeout.Infinite, Timeout.Infinite);
        if (!poll)
        {
            try
            {
                _watcher = new FileSystemWatcher(folder) { IncludeSubdirectories = true, NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size };
                _watcher.Changed += (_, e) => Saw(e.FullPath);
                _watcher.Created += (_, e) => Saw(e.FullPath);
                _watcher.Deleted += (_, e) => Saw(e.FullPath);
                _watcher.Renamed += (_, e) => { Saw(e.FullPath); Saw(e.OldFullPath); };
                // Events were lost: read everything again.
                _watcher.Error += (_, _) => Arm();
                _watcher.EnableRaisingEvents = true;
            }
            catch (Exception ex) when (ex is IOException or ArgumentException or PlatformNotSupportedException or UnauthorizedAccessException)
            {
                _watcher?.Dispose();
                _watcher = null;
            }
        }
        if (_watcher == null) _poll = new Timer(_ => Poll(), null, PollInterval, PollInterval);
    }

    /// <summary>True while events have been seen and the quiet spell has not yet ended.</summary>
    public bool IsPending => Volatile.Read(ref _pending) != 0;

    /// <summary>True when the folder is polled rather than watched.</summary>
    public bool IsPolling => _watcher == null;

    private void Saw(string path)
    {
        // Editors' temporary files (x.json.tmp, x.json~) end otherwise; their rename onto x.json counts.
        if (path.EndsWith(".json", StringComparison.OrdinalIgnoreCase)) Arm();
    }

    private void Arm()
    {
        Volatile.Write(ref _pending, 1);
        _debounce.Change(_quiet, Timeout.InfiniteTimeSpan);
    }

    private void Fire()
    {
        Volatile.Write(ref _pending, 0);
        _stamps = Stamps();
        _changed();
    }

    private void Poll()
    {
        var now = Stamps();
        if (!now.SequenceEqual(_stamps)) Arm();
        _stamps = now;
    }

    private DateTime[] Stamps() => _files.Select(f => File.Exists(f) ? File.GetLastWriteTimeUtc(f) : DateTime.MinValue).ToArray();

    public void Dispose()
    {
        _watcher?.Dispose();
        _poll?.Dispose();
        _debounce.Dispose();
    }
}
