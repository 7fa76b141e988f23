namespace _Project.Scripts.General;

public enum LevelManagerActionType
{
    GlobeClick = 0,

    /// <summary>Never sent: a confirmed pick travels as DiAdapterData.</summary>
    CountrySelect = 1,
}
