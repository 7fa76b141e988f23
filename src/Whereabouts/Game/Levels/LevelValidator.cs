using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using _Project.Scripts.SObjects;
using Globe;
using Globe.Aiming;
using Street.Data;

namespace Whereabouts.Game.Levels;

/// <summary>
/// Checks authored levels against what the game will really do with them: the globe that judges the
/// pick, the street the camera stands in, and the shared configs. Each problem is one message that
/// starts with the file and names the field.
/// </summary>
public static class LevelValidator
{
    public const string ConfigFile = "LevelConfigs.json";

    /// <summary>Every level of the set and the shared configs, against a globe whose markers are drawn.</summary>
    public static List<string> Check(LevelFiles files, GlobeComponent globe)
    {
        var problems = CheckConfigs(files.LevelConfigs);
        foreach (var (name, level) in files.Levels) problems.AddRange(Check(name + ".json", level, files.LevelConfigs, globe));
        return problems;
    }

    public static List<string> CheckConfigs(LevelConfigs configs)
    {
        var problems = new List<string>();
        foreach (var p in ConfigRules.Check(configs)) problems.Add($"{ConfigFile}: {p}");
        return problems;
    }

    public static List<string> Check(string file, LevelFile level, LevelConfigs configs, GlobeComponent globe)
    {
        StreetDescription? street = null;
        string? streetProblem = null;
        try { if (!string.IsNullOrWhiteSpace(level.Street) && level.Street.Length <= LevelFileRules.MaxNameLength) street = StreetLibrary.Get(level.Street, globe.Engine.Resources); }
        catch (Exception ex) when (ex is InvalidDataException or StreetFormatException) { streetProblem = ex.Message; }
        var problems = Check(file, level, street, configs, globe);
        if (streetProblem != null) problems.Insert(0, $"{file}: {nameof(level.Street)} {streetProblem}");
        return problems;
    }

    /// <summary>Checks a level against a street given directly (null when it could not be read).</summary>
    public static List<string> Check(string file, LevelFile level, StreetDescription? street, LevelConfigs configs, GlobeComponent globe)
    {
        var problems = new List<string>();
        void Problem(string field, string text) => problems.Add($"{file}: {field} {text}");

        // Nulls and sizes first: the checks below read every field.
        foreach (var (field, text) in LevelFileRules.Check(level)) Problem(field, text);
        if (problems.Count > 0) return problems;
        CheckAnswer(level, globe, Problem);
        if (street != null)
        {
            var before = problems.Count;
            CheckCamera(level, street, configs, Problem);
            // What a camera sees is only worth judging from a place it may stand.
            if (problems.Count == before) ClueSight.Check(level, street, Problem);
            foreach (var (path, text) in StreetTexts.Of(street, nameof(level.Street)))
            {
                // Ids name pieces for the clue list and are never drawn.
                if (path.EndsWith(".Id", StringComparison.Ordinal)) continue;
                if (level.Country.Trim().Length > 0 && GivesAway(text, level.Country.Trim())) Problem(path, $"\"{text}\" gives the answer away before the pick.");
                else if (StreetNameGiveaways.Find(text) is { } famous)
                    Problem(path, $"\"{text}\" names {famous.Name}, which alone gives {famous.Place} away: use an ordinary local name.");
            }
        }

        if (level.clues.Count == 0) Problem(nameof(level.clues), "is empty: list in plain words what the street shows.");
        for (var i = 0; i < level.clues.Count; i++)
            if (string.IsNullOrWhiteSpace(level.clues[i])) Problem($"{nameof(level.clues)}[{i}]", "is blank.");
        return problems;
    }

    private static void CheckAnswer(LevelFile level, GlobeComponent globe, Action<string, string> problem)
    {
        const string field = nameof(LevelFile.Country);
        var answer = level.Country;
        if (answer.Length == 0)
        {
            problem(field, "is empty.");
            return;
        }
        if (!level.isCity)
        {
            if (Array.Exists(globe.countries, c => c.name == answer)) return;
            var near = Array.Find(globe.countries, c => string.Equals(c.name.Trim(), answer.Trim(), StringComparison.OrdinalIgnoreCase));
            problem(field, near != null
                ? $"\"{answer}\" is not a country on the globe; the globe spells it \"{near.name}\"."
                : $"\"{answer}\" is not a country on the globe.");
            return;
        }
        if (!globe.showCitiesList.Contains(answer))
        {
            problem(field, $"\"{answer}\" is not in Config/CityMarkers.json, so the city gets no marker.");
            return;
        }
        if (GlobeAiming.PlaceOf(globe, answer, isCity: true) == null)
            problem(field, $"\"{answer}\" has no city marker on the globe (no city of that name, or fewer people than minPopulation).");
    }

    private static void CheckCamera(LevelFile level, StreetDescription street, LevelConfigs configs, Action<string, string> problem)
    {
        const string position = nameof(LevelFile.CameraStreetPosition);
        const string rotation = nameof(LevelFile.CameraStreetRotation);
        var p = level.CameraStreetPosition;
        if (!Finite(p)) problem(position, $"{Show(p)} is not a point.");
        // The walk starts at the camera: its points are only worth judging from a good start.
        else if (!Stand(street, position, p, problem)) CheckViewpoints(level, street, problem);

        var r = level.CameraStreetRotation;
        if (!Finite(r))
        {
            problem(rotation, $"{Show(r)} is not a set of angles.");
            return;
        }
        // The look-around keeps the pitch at most cameraMaxAngle (down) or at least cameraMinAngle (up).
        var pitch = ((r.X % 360f) + 360f) % 360f;
        if (pitch > configs.cameraMaxAngle && pitch < configs.cameraMinAngle)
            problem(rotation, $"pitch {Num(r.X)} lies outside the look-around limits (up to cameraMaxAngle {Num(configs.cameraMaxAngle)} or from cameraMinAngle {Num(configs.cameraMinAngle)}).");
    }

    /// <summary>A camera may stand in the open corridor between the building lines, outside every building.</summary>
    /// <returns>Whether a problem was reported.</returns>
    private static bool Stand(StreetDescription street, string field, Vector3 p, Action<string, string> problem)
    {
        var bounds = StreetExtent.Of(street);
        var building = StreetExtent.BuildingAt(street, p);
        if (!StreetExtent.Contains(bounds, p))
            problem(field, $"{Show(p)} lies outside the street, which spans {Show(bounds.Min)} to {Show(bounds.Max)}.");
        else if (building >= 0)
            problem(field, $"{Show(p)} lies inside building {building} of the street.");
        else return false;
        return true;
    }

    /// <summary>The walk's points stand where a camera may, spaced along the road, and the walk starts near the level's camera.</summary>
    private static void CheckViewpoints(LevelFile level, StreetDescription street, Action<string, string> problem)
    {
        const string field = nameof(LevelFile.viewpoints);
        var points = StreetViewpoints.Of(level, street);
        var authored = level.viewpoints.Count > 0;
        for (var i = 0; i < points.Count; i++)
        {
            var name = authored ? $"{field}[{level.viewpoints.IndexOf(points[i])}]" : $"{field} (made from the street) [{i}]";
            Stand(street, name, points[i], problem);
            if (i > 0 && points[i].Z - points[i - 1].Z < StreetViewpoints.MinSpacing)
                problem(name, $"{Show(points[i])} stands {Num(points[i].Z - points[i - 1].Z)} m along the road from the one before; at least {Num(StreetViewpoints.MinSpacing)} m apart.");
        }
        if (authored && Vector3.Distance(points[StreetViewpoints.Nearest(points, level.CameraStreetPosition)], level.CameraStreetPosition) > 0.5f)
            problem(field, $"has no point at the camera's position {Show(level.CameraStreetPosition)}, where the walk starts.");
    }

    /// <summary>The text holds the name as a whole word, in any letter case: "Oman" is not found in "Romania".</summary>
    public static bool GivesAway(string text, string name) =>
        Regex.IsMatch(text, $@"(?<![\p{{L}}\p{{N}}]){Regex.Escape(name)}(?![\p{{L}}\p{{N}}])", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static string Num(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    private static string Show(Vector3 v) => $"[{Num(v.X)}, {Num(v.Y)}, {Num(v.Z)}]";
}
