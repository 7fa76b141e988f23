namespace Template.Scripts.Savable;

/// <summary>What the background writer sees of a store. Both members are safe to read from the writer's thread.</summary>
public interface ISavableContainer
{
    ulong SavedTimes { get; }

    DataSource DataSource { get; }
}
