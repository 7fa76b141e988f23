using Template.Scripts.Savable;

namespace Persistence.Framed;

/// <summary>Whether a store's last commit has reached its file, for callers that must know it is on disk.</summary>
public static class StoreWrites
{
    /// <summary>True once the writer has written a state at least as new as the store's last commit.</summary>
    public static bool IsWritten(SavableAPI store) => store.Writer.WrittenTimes >= ((ISavableContainer)store).SavedTimes;

    /// <summary>Waits up to the timeout for the last commit to be written; false when it was not (a failing disk).</summary>
    public static bool WaitUntilWritten(SavableAPI store, TimeSpan timeout) => SpinWait.SpinUntil(() => IsWritten(store), timeout);
}
