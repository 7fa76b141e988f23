using System.Numerics;
using Host.Maths;
using Street;
using Street.Data;
using Street.Text;

namespace Whereabouts.Game.Levels;

/// <summary>
/// Whether a level's clues can be seen: each piece a clue names must, in one of the look-around
/// views from one of the walk's viewpoints (at the start pitch or level) at the default zoom, stand in the picture at least
/// <see cref="MinimumPixels"/> tall and half that wide, with a clear line from the camera, and a sign must face it.
/// Sign boards must also be readable: ink and board at least 4.5:1 apart in contrast.
/// </summary>
public static class ClueSight
{
    public const float MinimumPixels = 14f;

    /// <summary>The picture the views are judged in: the game's 60° field at 1280 by 720.</summary>
    public const float FieldOfView = 60f;
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 720;

    public static readonly float[] Headings = [0f, 90f, 180f, 270f];

    /// <summary>The steepest angle, from straight on, at which a sign's text still counts as seen.</summary>
    public const float SteepestSignAngle = 70f;

    /// <summary>The nearest a look-around view's centre may meet a surface: closer, the view is a blank wall.</summary>
    public const float NearestView = 3.5f;

    /// <summary>How far the views along the road, both ways, must run clear from every viewpoint.</summary>
    public const float AlongView = 10f;

    public static void Check(LevelFile level, StreetDescription street, Action<string, string> problem)
    {
        var survey = StreetBuilder.Survey(street);
        var viewpoints = StreetViewpoints.Of(level, street);
        var start = StreetViewpoints.Nearest(viewpoints, level.CameraStreetPosition);
        // The player first stands where the camera lands, on the walk or not.
        if (Vector3.Distance(viewpoints[start], level.CameraStreetPosition) > 0.01f)
        {
            viewpoints.Insert(0, level.CameraStreetPosition);
            start = 0;
        }
        for (var v = 0; v < viewpoints.Count; v++)
        {
            var eye = viewpoints[v];
            var field = v == start ? nameof(level.CameraStreetRotation) : $"{nameof(level.viewpoints)}[{v}]";
            var from = v == start ? "" : $" from {Point(eye)}";
            foreach (var turn in Headings)
            {
                var yaw = (level.CameraStreetRotation.Y + turn) * Mathf.Deg2Rad;
                var ahead = eye + new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * NearestView;
                if (survey.Blocker(eye, ahead) is { } wall)
                    problem(field, $"looking {turn:0}° round{from} faces a surface {Vector3.Distance(eye, wall):0.0} m away, a view with nothing to see (at least {NearestView} m wanted).");
            }
            foreach (var along in new[] { 1f, -1f })
                if (survey.Blocker(eye, eye + Vector3.UnitZ * (along * AlongView)) is { } wall)
                    problem(field, $"looking {(along > 0 ? "up" : "down")} the road{from} meets a surface {Vector3.Distance(eye, wall):0.0} m away (at least {AlongView} m clear wanted).");
        }
        SignClearance.CheckStartView(street, survey, level.CameraStreetPosition, problem);
        if (level.clueObjects.Count == 0) return;
        if (level.clueObjects.Count != level.clues.Count)
        {
            problem(nameof(level.clueObjects), $"has {level.clueObjects.Count} entries for {level.clues.Count} clues: give one list of piece ids per clue.");
            return;
        }
        for (var i = 0; i < level.clueObjects.Count; i++)
            for (var k = 0; k < level.clueObjects[i].Count; k++)
            {
                var id = level.clueObjects[i][k];
                var field = $"{nameof(level.clueObjects)}[{i}][{k}]";
                var found = survey.Objects.Where(o => o.Id == id).ToList();
                if (found.Count == 0) problem(field, $"\"{id}\" is not the id of a piece in street {level.Street}.");
                else if (!SeenFromAny(survey, found[0], viewpoints, level.CameraStreetRotation, out var best))
                    problem(field, $"\"{id}\" is never seen: from no viewpoint of the walk, in no look-around view, is it {MinimumPixels} px tall, facing the camera and in clear sight ({best}).");
            }
    }

    /// <summary>Whether some viewpoint's look-around shows the piece; otherwise <paramref name="best"/> tells of the viewpoint that came closest.</summary>
    public static bool SeenFromAny(StreetSurvey survey, StreetObject piece, IReadOnlyList<Vector3> viewpoints, Vector3 rotation, out string best)
    {
        best = "";
        var nearest = float.MaxValue;
        foreach (var eye in viewpoints)
        {
            if (Seen(survey, piece, eye, rotation, out var told)) return true;
            var distance = Vector3.Distance(eye, piece.Centre);
            if (distance < nearest) (nearest, best) = (distance, $"from {Point(eye)}: {told}");
        }
        return false;
    }

    /// <summary>Board and ink of every sign at least 4.5:1 apart (the field named is the sign's ink), and boards clear of each other.</summary>
    public static void CheckSigns(StreetDescription street, Action<string, string> problem)
    {
        for (var i = 0; i < street.Signs.Count; i++)
        {
            var s = street.Signs[i];
            var ratio = SignContrast.Ratio(Color.FromHex(s.Ink), Color.FromHex(s.Background));
            if (ratio < SignContrast.Minimum)
                problem($"Signs[{i}].Ink", $"{s.Ink} on {s.Background} (\"{s.Text}\") has a contrast of {ratio:0.00}:1, under {SignContrast.Minimum}:1.");
        }
        SignClearance.Check(street, problem);
    }

    /// <summary>Whether some look-around view shows the piece; otherwise <paramref name="best"/> says how close the best view came.</summary>
    public static bool Seen(StreetSurvey survey, StreetObject piece, Vector3 eye, Vector3 rotation, out string best)
    {
        var clear = Clear(survey, piece, eye, out var blocker);
        var facing = Facing(piece, eye);
        var bestHeight = 0f;
        var bestHeading = 0f;
        var wideEnough = false;
        // The start pitch, and level, as a player looking round may hold the camera either way.
        foreach (var pitch in new[] { rotation.X, 0f })
            foreach (var turn in Headings)
            {
                var (width, height) = PixelSize(piece, eye, pitch, rotation.Y + turn);
                if (height >= MinimumPixels && width >= MinimumPixels * 0.5f) wideEnough = true;
                if (height > bestHeight) (bestHeight, bestHeading) = (height, turn);
            }
        var seen = clear && facing && wideEnough;
        best = $"tallest {bestHeight:0} px looking {bestHeading:0}° round{(bestHeight >= MinimumPixels && !wideEnough ? ", edge-on" : "")}{(clear ? "" : $", hidden behind something at {Point(blocker)}")}{(facing ? "" : ", its face turned away")}";
        return seen;
    }

    /// <summary>The width and height of the piece's box in the picture, where its centre is in view; 0 when it is not.</summary>
    public static (float Width, float Height) PixelSize(StreetObject piece, Vector3 eye, float pitchDegrees, float yawDegrees)
    {
        var pitch = pitchDegrees * Mathf.Deg2Rad;
        var yaw = yawDegrees * Mathf.Deg2Rad;
        var forward = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), -MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        var right = new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw));
        var up = Vector3.Cross(forward, right);
        var focal = ScreenHeight * 0.5f / MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        Vector2? Project(Vector3 p)
        {
            var d = p - eye;
            var z = Vector3.Dot(d, forward);
            if (z < 0.1f) return null;
            return new Vector2(Vector3.Dot(d, right) * focal / z, Vector3.Dot(d, up) * focal / z);
        }
        if (Project(piece.Centre) is not { } centre || MathF.Abs(centre.X) > ScreenWidth * 0.5f || MathF.Abs(centre.Y) > ScreenHeight * 0.5f) return (0f, 0f);
        float top = float.MinValue, bottom = float.MaxValue, left = float.MaxValue, right2 = float.MinValue;
        for (var c = 0; c < 8; c++)
        {
            var corner = new Vector3((c & 1) == 0 ? piece.Min.X : piece.Max.X, (c & 2) == 0 ? piece.Min.Y : piece.Max.Y, (c & 4) == 0 ? piece.Min.Z : piece.Max.Z);
            if (Project(corner) is not { } s) continue;
            top = MathF.Max(top, s.Y);
            bottom = MathF.Min(bottom, s.Y);
            left = MathF.Min(left, s.X);
            right2 = MathF.Max(right2, s.X);
        }
        const float halfW = ScreenWidth * 0.5f, halfH = ScreenHeight * 0.5f;
        return (Math.Clamp(right2, -halfW, halfW) - Math.Clamp(left, -halfW, halfW), Math.Clamp(top, -halfH, halfH) - Math.Clamp(bottom, -halfH, halfH));
    }

    /// <summary>A clear line from the camera to the centre, or to three of five points across the piece's box; for a sign, to all five, out towards its edges.</summary>
    private static bool Clear(StreetSurvey survey, StreetObject piece, Vector3 eye, out Vector3 blocker)
    {
        var size = piece.Max - piece.Min;
        var c = piece.Centre;
        var (a, b) = size.X <= MathF.Min(size.Y, size.Z) ? (Vector3.UnitY * size.Y, Vector3.UnitZ * size.Z)
            : size.Y <= size.Z ? (Vector3.UnitX * size.X, Vector3.UnitZ * size.Z) : (Vector3.UnitX * size.X, Vector3.UnitY * size.Y);
        // A sign is read whole: a board with its first letters behind a balcony does not count.
        var sign = piece.Kind.StartsWith("Sign.", StringComparison.Ordinal);
        var reach = sign ? 0.42f : 0.3f;
        Vector3[] points = [c, c + a * reach, c - a * reach, c + b * reach, c - b * reach];
        blocker = default;
        var clear = 0;
        foreach (var p in points)
        {
            if (survey.Blocker(eye, p, piece.Id) is not { } hit) clear++;
            else if (blocker == default) blocker = hit;
        }
        return sign ? clear == points.Length : survey.Blocker(eye, points[0], piece.Id) == null || clear >= 3;
    }

    private static string Point(Vector3 p) => FormattableString.Invariant($"[{p.X:0.#}, {p.Y:0.#}, {p.Z:0.#}]");

    /// <summary>A sign's text turned to the camera, not seen steeper than <see cref="SteepestSignAngle"/>; blade signs read both ways.</summary>
    public static bool Facing(StreetObject piece, Vector3 eye)
    {
        if (piece.Facing == Vector3.Zero) return true;
        var toEye = Vector3.Normalize(eye - piece.Centre);
        var cos = Vector3.Dot(piece.Facing, toEye);
        if (piece.Kind == "Sign.Blade") cos = MathF.Abs(cos);
        return cos >= MathF.Cos(SteepestSignAngle * Mathf.Deg2Rad);
    }
}
