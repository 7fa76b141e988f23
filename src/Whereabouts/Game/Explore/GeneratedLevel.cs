using System.Numerics;
using Street.Data;
using Street.Generator;
using Whereabouts.Game.Levels;

namespace Whereabouts.Game.Explore;

/// <summary>A generated street as a level the game plays: the answer, the camera, the clues and their pieces.</summary>
/// <param name="Level">The level, as an authored level file would load.</param>
/// <param name="Street">The street it shows.</param>
/// <param name="Made">What the generator made, with its seed and attempt.</param>
public sealed record GeneratedLevel(LevelFile Level, StreetDescription Street, GeneratedStreet Made)
{
    /// <summary>The name a generated level's street goes by, where an authored level names its file.</summary>
    public static string StreetName(string cca3, int seed) => $"generated-{cca3}-{seed}";

    /// <summary>The level for a generated street whose answer is the globe's country <paramref name="country"/>.</summary>
    public static GeneratedLevel Of(GeneratedStreet made, string country)
    {
        var camera = made.Street.Camera;
        var level = new LevelFile
        {
            Country = country,
            CameraStreetPosition = new Vector3(camera.X, camera.Y, camera.Z),
            CameraStreetRotation = Vector3.Zero,
            Street = StreetName(made.Cca3, made.Seed),
            clues = made.Clues.Select(c => c.Text).ToList(),
            clueObjects = made.Clues.Select(c => c.PieceIds.ToList()).ToList(),
        };
        return new GeneratedLevel(level, made.Street, made);
    }
}
