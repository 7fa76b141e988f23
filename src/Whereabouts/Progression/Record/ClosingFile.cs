using Template.Scripts.Savable;

namespace Whereabouts.Progression.Record;

/// <summary>
/// The save file, closed by one last write: a background write still in flight when the store
/// is closed either lands before that write or not at all, so stale bytes never come last.
/// </summary>
internal sealed class ClosingFile(IFileInterface inner) : IFileInterface
{
    private readonly object _gate = new();
    private bool _closed;

    public byte[] ReadBytes(string filePath) => inner.ReadBytes(filePath);

    public void RemoveStrayTemporaryFiles(string filePath) => inner.RemoveStrayTemporaryFiles(filePath);

    public void WriteBytes(string filePath, byte[] bytes)
    {
        lock (_gate)
        {
            if (!_closed) inner.WriteBytes(filePath, bytes);
        }
    }

    /// <summary>Writes the store's entries once more and lets no later write through.</summary>
    public void Close(SavableContext context, ISavableContainer store)
    {
        lock (_gate)
        {
            if (_closed) return;
            _closed = true;
            new SavableThread(context, inner, store).WriteFile();
        }
    }
}
