using Template.Scripts.Savable;

namespace Whereabouts.Tests.Persistence;

/// <summary>A container that always shows the same entries, for driving the writer by hand.</summary>
internal sealed class FixedContainer(DataSource data, ulong savedTimes = 1) : ISavableContainer
{
    public ulong SavedTimes => savedTimes;

    public DataSource DataSource => data;
}
