namespace Whereabouts.Game.General;

/// <summary>How far the view stands off the globe's centre, in world units; what the reveal zooms.</summary>
public interface IGlobeZoom
{
    float Distance { get; set; }
}
