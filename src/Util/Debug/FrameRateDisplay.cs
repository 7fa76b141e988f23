using Host.SceneGraph;
using Host.UI;

namespace Template.Scripts.Utils;

/// <summary>
/// A smoothed frame time; writes the frames per second into a label when it has one.
/// Texts are made once per whole number, so a running scene allocates nothing.
/// </summary>
public sealed class FrameRateDisplay : Behaviour
{
    private const int MaxShown = 999;
    private static readonly string?[] Texts = new string?[MaxShown + 1];

    /// <summary>Where the rate is shown; without one it only measures.</summary>
    public Text? Label;

    private int _shown = -1;

    /// <summary>Seconds per frame, smoothed.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>The smoothed rate; 0 before the first frame.</summary>
    public float FramesPerSecond => DeltaTime > 0f ? 1f / DeltaTime : 0f;

    /// <summary>Blends this frame's unscaled time in and refreshes the label when the whole number changes.</summary>
    protected override void Update()
    {
        DeltaTime += (Time.UnscaledDeltaTime - DeltaTime) * 0.1f;
        if (Label == null) return;
        var fps = Math.Clamp((int)MathF.Round(FramesPerSecond), 0, MaxShown);
        if (fps == _shown) return;
        _shown = fps;
        Label.Value = Texts[fps] ??= $"{fps} FPS";
    }
}
