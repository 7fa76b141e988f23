namespace Template.Scripts.Savable;

/// <summary>
/// What the background writer sees of a store: the change count and entries of a whole state the
/// store held. Both are read from the writer's thread; the entries stay unchanged until the next read.
/// </summary>
public interface ISavableContainer
{
    ulong SavedTimes { get; }

    DataSource DataSource { get; }
}
