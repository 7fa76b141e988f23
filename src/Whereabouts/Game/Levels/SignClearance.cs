using System.Numerics;
using Street;
using Street.Data;

namespace Whereabouts.Game.Levels;

/// <summary>
/// Sign boards stand clear of each other and of everything else: no two boards share space, and
/// nothing (another board, its bracket, an awning, a balcony, a tree) passes through the face a
/// board's text is painted on, which would cut letters off ("aere mai" for "Haere mai").
/// </summary>
public static class SignClearance
{
    /// <summary>How far in front of a face the crossing lines run, in metres.</summary>
    private const float InFront = 0.03f;

    /// <summary>Boards closer than this count as touching.</summary>
    private const float Margin = 0.02f;

    private static readonly float[] Across = [0.08f, 0.5f, 0.92f];

    public static void Check(StreetDescription street, Action<string, string> problem) => Check(street, StreetBuilder.Survey(street), problem);

    public static void Check(StreetDescription street, StreetSurvey survey, Action<string, string> problem)
    {
        var boards = new StreetObject[street.Signs.Count];
        for (var i = 0; i < boards.Length; i++)
        {
            var name = StreetBuilder.SignName(street, i);
            boards[i] = survey.Objects.FirstOrDefault(o => o.Id == name);
        }
        for (var i = 0; i < boards.Length; i++)
        {
            if (boards[i].Id == null) continue;
            var field = $"Signs[{i}].Z";
            var other = -1;
            for (var j = 0; j < boards.Length && other < 0; j++)
                if (j != i && boards[j].Id != null && Touch(boards[i], boards[j])) other = j;
            if (other >= 0)
            {
                problem(field, $"\"{street.Signs[i].Text}\" shares its place with Signs[{other}] (\"{street.Signs[other].Text}\"): one board hides part of the other.");
                continue;
            }
            if (Cut(boards[i], survey) is { } hit)
            {
                var by = SignIndex(street, hit.Id) is { } j ? $"Signs[{j}] (\"{street.Signs[j].Text}\")" : $"something at {Point(hit.Point)}";
                problem(field, $"\"{street.Signs[i].Text}\" has {by} passing through its face, cutting off part of the text.");
            }
        }
    }

    /// <summary>Signs this close to where the player first stands must not be partly hidden behind another.</summary>
    public const float NearView = 25f;

    private static readonly float[] Grid = [0.1f, 0.5f, 0.9f];

    /// <summary>
    /// From where the player first stands, no sign near enough to read and turned to the camera has
    /// part of its face behind another sign (a pole sign in front of a blade hides its first letters).
    /// </summary>
    public static void CheckStartView(StreetDescription street, StreetSurvey survey, Vector3 eye, Action<string, string> problem)
    {
        for (var i = 0; i < street.Signs.Count; i++)
        {
            var name = StreetBuilder.SignName(street, i);
            var board = survey.Objects.FirstOrDefault(o => o.Id == name);
            if (board.Id == null || Vector3.Distance(board.Centre, eye) > NearView || !ClueSight.Facing(board, eye)) continue;
            var size = board.Max - board.Min;
            foreach (var u in Grid)
                foreach (var v in Grid)
                {
                    var point = board.Min + new Vector3(size.X * u, size.Y * v, size.Z * (size.X <= size.Z ? u : v));
                    if (survey.Hit(eye, point, name) is { Id: { } id } && SignIndex(street, id) is { } j)
                    {
                        problem($"Signs[{i}].Z", $"\"{street.Signs[i].Text}\" is partly hidden behind Signs[{j}] (\"{street.Signs[j].Text}\") from the camera at {Point(eye)}.");
                        goto next;
                    }
                }
        next:;
        }
    }

    private static bool Touch(StreetObject a, StreetObject b) =>
        a.Min.X - Margin < b.Max.X && b.Min.X - Margin < a.Max.X
        && a.Min.Y - Margin < b.Max.Y && b.Min.Y - Margin < a.Max.Y
        && a.Min.Z - Margin < b.Max.Z && b.Min.Z - Margin < a.Max.Z;

    /// <summary>The first crossing of lines drawn over the face just in front of it, both faces of a blade; null when clear.</summary>
    private static (Vector3 Point, string? Id)? Cut(StreetObject board, StreetSurvey survey)
    {
        var size = board.Max - board.Min;
        // The face is flat across its thinnest axis; the text lies over the other two.
        var thin = size.X <= size.Z ? 0 : 2;
        var u = thin == 0 ? Vector3.UnitZ : Vector3.UnitX;
        var v = Vector3.UnitY;
        var normal = thin == 0 ? Vector3.UnitX : Vector3.UnitZ;
        var half = (thin == 0 ? size.X : size.Z) * 0.5f + InFront;
        var sides = board.Kind == "Sign.Blade" ? new[] { 1f, -1f } : [MathF.Sign(Vector3.Dot(board.Facing, normal)) is var f && f != 0 ? f : 1f];
        var uLength = Vector3.Dot(size, u);
        var vLength = size.Y;
        foreach (var side in sides)
        {
            var centre = board.Centre + normal * (side * half);
            var corner = centre - u * (uLength * 0.5f) - v * (vLength * 0.5f);
            foreach (var t in Across)
            {
                if (survey.Hit(corner + v * (vLength * t), corner + v * (vLength * t) + u * uLength, board.Id) is { } alongU) return alongU;
                if (survey.Hit(corner + u * (uLength * t), corner + u * (uLength * t) + v * vLength, board.Id) is { } alongV) return alongV;
            }
        }
        return null;
    }

    private static int? SignIndex(StreetDescription street, string? id)
    {
        if (id == null) return null;
        for (var i = 0; i < street.Signs.Count; i++)
            if (StreetBuilder.SignName(street, i) == id) return i;
        return null;
    }

    private static string Point(Vector3 p) => FormattableString.Invariant($"[{p.X:0.#}, {p.Y:0.#}, {p.Z:0.#}]");
}
