using Host.Maths;

namespace Whereabouts.Game.General;

/// <summary>Default colours of the reveal; a level's <see cref="LevelReveal"/> holds its own copies a palette may set.</summary>
public static class RevealPalette
{
    public static readonly Color Answer = new(0.25f, 0.85f, 1f, 0.85f);
    public static readonly Color Miss = new(1f, 0.3f, 0.25f, 1f);
    public static readonly Color Arc = new(1f, 0.92f, 0.45f, 1f);
    public static readonly Color Capital = new(1f, 1f, 1f, 1f);
    public static readonly Color Neighbour = new(1f, 1f, 1f, 0.4f);
}
