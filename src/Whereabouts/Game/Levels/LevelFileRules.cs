/*
 * Checks a parsed level field by field and collects every problem found, so an author sees them
 * all in one go. LevelJson.Parse calls Check on each level it reads and turns a list that is not
 * empty into an InvalidDataException; an empty list lets the level through. The private helpers
 * add to the same list and return nothing.
 */
using System.Globalization;
using System.Numerics;

namespace Whereabouts.Game.Levels;

/// <summary>
/// What a level file must hold before anything reads it: no null where a value belongs, an answer
/// and a street named, and texts, lists and numbers within sizes that keep the finish card and the
/// debrief quick. Runs where a level file is read.
/// </summary>
public static class LevelFileRules
{
    /// <summary>Characters in a country, city or street name.</summary>
    public const int MaxNameLength = 100;

    /// <summary>Clues the debrief lists, and characters in each.</summary>
    public const int MaxClues = 12;
    /// <summary>
    /// Counted in UTF-16 units, as string.Length gives them; exactly 300 still passes.
    /// </summary>
    public const int MaxClueLength = 300;

    /// <summary>Metres from the street's origin for the camera; degrees for angles.</summary>
    public const float MaxPosition = 4000f;
    /// <summary>
    /// Ten full turns either way, so angles need not be brought within 0 to 360.
    /// </summary>
    public const float MaxAngle = 3600f;
    public const float MaxIntensity = 10f;

    /// <summary>
    /// Each problem is worded to follow its field name, as in "field Street is empty.", which is
    /// how LevelJson joins the two.
    /// </summary>
    public static List<(string Field, string Problem)> Check(LevelFile level)
    {
        var p = new List<(string, string)>();
        Name(p, nameof(level.Country), level.Country, "name the country (or city) that is the answer");
        Name(p, nameof(level.Street), level.Street, "name the street file under assets/Streets");
        Vector(p, nameof(level.CameraStreetPosition), level.CameraStreetPosition, MaxPosition, "a point");
        Vector(p, nameof(level.CameraStreetRotation), level.CameraStreetRotation, MaxAngle, "a set of angles");
        // A field left out of the JSON keeps its initial value, but an explicit null replaces it,
        // hence null checks on members declared as never null.
        if (level.Light == null) p.Add((nameof(level.Light), "is null: give the light or leave the field out."));
        else
        {
            Vector(p, "Light.rotation", level.Light.rotation, MaxAngle, "a set of angles");
            // NaN is neither below 0 nor above the maximum, so the range test alone would let it
            // pass.
            if (!float.IsFinite(level.Light.intensity) || level.Light.intensity < 0f || level.Light.intensity > MaxIntensity)
                p.Add(("Light.intensity", $"{level.Light.intensity} lies outside 0 to {MaxIntensity}."));
        }
        // An empty list passes and the loop then does nothing. A wrong count is reported once, and
        // the points are then not looked at.
        if (level.viewpoints == null) p.Add((nameof(level.viewpoints), "is null: give three to five points or leave the field out."));
        else if (level.viewpoints.Count > 0 && (level.viewpoints.Count < StreetViewpoints.MinCount || level.viewpoints.Count > StreetViewpoints.MaxCount))
            p.Add((nameof(level.viewpoints), $"holds {level.viewpoints.Count} points; give {StreetViewpoints.MinCount} to {StreetViewpoints.MaxCount}, or none for the ones made from the street."));
        else
            for (var i = 0; i < level.viewpoints.Count; i++) Vector(p, $"{nameof(level.viewpoints)}[{i}]", level.viewpoints[i], MaxPosition, "a point");
        if (level.clues == null) p.Add((nameof(level.clues), "is null: list in plain words what the street shows."));
        else if (level.clues.Count > MaxClues) p.Add((nameof(level.clues), $"holds {level.clues.Count} clues; at most {MaxClues} fit the debrief."));
        else
        {
            // Reached only with at most 12 clues, which also bounds the number of messages.
            for (var i = 0; i < level.clues.Count; i++)
            {
                if (level.clues[i] == null) p.Add(($"{nameof(level.clues)}[{i}]", "is null."));
                else if (level.clues[i].Length > MaxClueLength) p.Add(($"{nameof(level.clues)}[{i}]", $"is {level.clues[i].Length} characters long; at most {MaxClueLength}."));
            }
        }
        return p;
    }

    /// <summary>
    /// Reports at most one problem per name. Blanks alone count as empty, but the length is taken
    /// untrimmed: 100 characters pass, 101 do not.
    /// </summary>
    private static void Name(List<(string, string)> p, string field, string? value, string what)
    {
        if (value == null) p.Add((field, $"is null: {what}."));
        else if (value.Trim().Length == 0) p.Add((field, "is empty."));
        else if (value.Length > MaxNameLength) p.Add((field, $"is {value.Length} characters long; at most {MaxNameLength}."));
    }

    /// <summary>
    /// The limit holds for each axis, not for the vector's length, so (4000, 4000, 4000) is a valid
    /// position. Finiteness is tested first because a comparison with NaN is false.
    /// </summary>
    private static void Vector(List<(string, string)> p, string field, Vector3 v, float max, string what)
    {
        var shown = $"[{Num(v.X)}, {Num(v.Y)}, {Num(v.Z)}]";
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z)) p.Add((field, $"{shown} is not {what}."));
        else if (Math.Abs(v.X) > max || Math.Abs(v.Y) > max || Math.Abs(v.Z) > max) p.Add((field, $"{shown} lies outside -{max} to {max}."));
    }

    /// <summary>
    /// The invariant culture keeps the point as decimal mark, so 1.5 cannot appear as "1,5" among
    /// the commas between components.
    /// </summary>
    private static string Num(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
