namespace Template.Scripts.Savable;

/// <summary>What the background writer sees of a store. Both members are safe to read from the writer's thread.</summary>
public interface ISavableContainer
{
    /// <summary>The store's change counter: it moves on every change the writer must save.</summary>
    ulong SavedTimes { get; }

    /// <summary>The current entries, as one consistent snapshot.</summary>
    DataSource DataSource { get; }
}
