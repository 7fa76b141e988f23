using Host.Maths;

namespace Whereabouts.UI.Settings;

/// <summary>
/// The globe's marks for one colour choice: the highlight under the aim, the win and miss blinks,
/// the answer's mark, the ocean and the borders. tools/ColourCheck reads the hex texts below.
/// </summary>
public sealed record MarkPalette(string Highlight, string Win, string Miss, string Answer, string Ocean, string Frontier, float FrontierWidth, bool ShapeCue)
{
    /// <summary>The highlight's alpha, so the land shows through it.</summary>
    public const float HighlightAlpha = 0.8f;

    public static readonly MarkPalette Standard = new(
        Highlight: "#FFC740",
        Win: "#00FF00",
        Miss: "#FF0000",
        Answer: "#FFFFFF",
        Ocean: "#173866",
        Frontier: "#F5EDD1",
        FrontierWidth: 1.2f,
        ShapeCue: false);

    /// <summary>
    /// Chosen so every pair stays apart under protanopia, deuteranopia and tritanopia, and the
    /// highlight, win and miss step down in lightness (light, middle, dark) so they part without
    /// hue; a tick or a cross rides on the pick.
    /// </summary>
    public static readonly MarkPalette ColourBlindSafe = new(
        Highlight: "#F5C400",
        Win: "#4A9BDB",
        Miss: "#8C2F00",
        Answer: "#FFFFFF",
        Ocean: "#173866",
        Frontier: "#F5EDD1",
        FrontierWidth: 1.2f,
        ShapeCue: true);

    /// <summary>A near-black ocean and thick white borders set the land apart.</summary>
    public static readonly MarkPalette HighContrast = new(
        Highlight: "#FFFF00",
        Win: "#00FF00",
        Miss: "#FF0000",
        Answer: "#FFFFFF",
        Ocean: "#050A14",
        Frontier: "#FFFFFF",
        FrontierWidth: 2.6f,
        ShapeCue: true);

    public static MarkPalette For(ColourScheme scheme) => scheme switch
    {
        ColourScheme.ColourBlindSafe => ColourBlindSafe,
        ColourScheme.HighContrast => HighContrast,
        _ => Standard,
    };

    /// <summary>The palette of the stored colour choice.</summary>
    public static MarkPalette Current => For(GameSettings.Colours);

    public Color HighlightColor => Color.FromHex(Highlight).WithAlpha(HighlightAlpha);

    public Color WinColor => Color.FromHex(Win);

    public Color MissColor => Color.FromHex(Miss);

    public Color AnswerColor => Color.FromHex(Answer);

    public Color OceanColor => Color.FromHex(Ocean);

    public Color FrontierColor => Color.FromHex(Frontier).WithAlpha(0.85f);
}
