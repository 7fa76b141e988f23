namespace _Project.Scripts.General;

/// <summary>The player confirmed a pick.</summary>
public struct DiAdapterData
{
    public DiAdapter.DiAdapterActionType actionType;
}
