namespace _Project.Scripts.General;

public enum LevelManagerActionType
{
    GlobeClick = 0,

    /// <summary>Never sent: a confirmed pick travels as DiAdapterData.</summary>
    CountrySelect = 1,

    /// <summary>The player pressed "Back to street" on the globe.</summary>
    BackToStreet = 2,
}
