using Template.Scripts.Savable;

namespace Whereabouts.Bench.Persistence;

/// <summary>Hands the writer entries built directly, without a store's insertions.</summary>
internal sealed class FixedDataContainer(DataSource data) : ISavableContainer
{
    public ulong SavedTimes => 1;

    public DataSource DataSource => data;
}
