namespace Template.Scripts.Savable;

/// <summary>
/// What the background writer sees of a store: the change count and entries of a whole state the
/// store held. Both are read from the writer's thread; the entries stay unchanged until the next read.
/// </summary>
public interface ISavableContainer
{
    /// <summary>The store's change counter: it moves on every change the writer must save.</summary>
    ulong SavedTimes { get; }

    /// <summary>The current entries, as one consistent snapshot.</summary>
    DataSource DataSource { get; }
}
