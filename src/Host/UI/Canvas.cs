using Host.Rendering;
using Host.SceneGraph;

namespace Host.UI;

/// <summary>
/// A screen-space interface root. Its rect is the whole screen; children lay out against it.
/// Sizes authored for <see cref="ReferenceHeight"/> pixels scale with the window height.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Canvases with a higher order draw later and are hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>The camera the canvas is associated with; screen-space canvases only record it.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>The screen height the layout was authored for; 0 turns scaling off.</summary>
    public float ReferenceHeight { get; set; } = 720f;

    /// <summary>Screen height over the reference height, which scales sizes and offsets; 1 when scaling is off.</summary>
    public float ScaleFactor
    {
        get
        {
            var h = Engine.Input.ScreenHeight;
            return ReferenceHeight <= 0f || h <= 0 ? 1f : h / ReferenceHeight;
        }
    }
}
