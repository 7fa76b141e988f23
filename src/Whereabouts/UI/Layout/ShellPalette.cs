/*
 * Holds the colours the layouts share, as red, green, blue and an optional alpha from 0 to 1; a
 * change here shows in each layout that reads the entry. UiElements.Button takes its caption
 * colour from ButtonText.
 */
using Host.Maths;

namespace Whereabouts.UI.Layout;

/// <summary>Colours of the interface shell.</summary>
public static class ShellPalette
{
    public static readonly Color Card = new(0.10f, 0.13f, 0.22f, 0.92f);
    public static readonly Color Backdrop = new(0.02f, 0.03f, 0.08f, 0.55f);
    /// <summary>
    /// GearHole repeats these three components, so the hub matches the hue of the gear's disc;
    /// change them together.
    /// </summary>
    public static readonly Color Strip = new(0.05f, 0.07f, 0.14f, 0.70f);
    /// <summary>The gear's hole: opaque, so the white cog does not show through it.</summary>
    public static readonly Color GearHole = new(0.05f, 0.07f, 0.14f);
    public static readonly Color Title = new(0.97f, 0.97f, 1f);
    public static readonly Color Subtle = new(0.78f, 0.82f, 0.92f);
    public static readonly Color Win = new(0.36f, 0.85f, 0.45f);
    public static readonly Color Lose = new(0.95f, 0.40f, 0.36f);
    public static readonly Color Primary = new(0.22f, 0.55f, 0.98f);
    public static readonly Color Secondary = new(0.36f, 0.40f, 0.52f);
    public static readonly Color ButtonText = new(1f, 1f, 1f);
    public static readonly Color Coin = new(1f, 0.80f, 0.22f);
    public static readonly Color Money = new(1f, 0.90f, 0.55f);
}
