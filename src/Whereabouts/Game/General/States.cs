namespace _Project.Scripts.General;

/// <summary>The names the flow states are registered under; every switch goes through these.</summary>
public static class States
{
    public static readonly string StreetViewState = "StreetView";
    public static readonly string WaitStartState = "WaitStart";
    public static readonly string MapToGlobeState = "MapToGlobe";
    public static readonly string GlobeToMapState = "GlobeToMap";
    public static readonly string GlobeSelectState = "GlobeSelect";
    public static readonly string FinishState = "Finish";
    public static readonly string BackToStreetState = "BackToStreet";
}
