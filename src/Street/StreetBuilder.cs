using System.Numerics;
using Host.Maths;
using Host.Rendering;
using Host.SceneGraph;
using Street.Data;
using Street.Geometry;
using Street.Pieces;

namespace Street;

/// <summary>
/// Lays out a street description under a parent: every piece is merged into one mesh per
/// material, so a street of a hundred buildings still draws in about a dozen calls.
/// </summary>
public static class StreetBuilder
{
    /// <summary>Prepares the street and adds it under the parent in one go, on the main thread.</summary>
    public static StreetBuild Build(StreetDescription d, Transform parent) => Build(Prepare(d), parent);

    /// <summary>Everything of the street but its scene objects: pure work on the description, safe on any thread.</summary>
    public static PreparedStreet Prepare(StreetDescription d)
    {
        var (batches, placed, _) = Lay(d, nameEverySign: false);
        var vertices = batches.VertexCount;
        var meshes = batches.Prepare();
        return new PreparedStreet(d, meshes, placed, batches.SignAtlas.VisualTexts.ToList(), vertices);
    }

    /// <summary>Adds a prepared street under a parent, one object per material; on the main thread.</summary>
    public static StreetBuild Build(PreparedStreet prepared, Transform parent)
    {
        var root = new SceneObject("Street", parent);
        foreach (var m in prepared.Meshes) StreetBatches.Attach(root.Transform, m);
        return new StreetBuild(root, prepared.Pieces, prepared.SignTexts, prepared.VertexCount, prepared.Meshes.Count);
    }

    /// <summary>The street's geometry with its named pieces, built without a scene or textures.</summary>
    public static StreetSurvey Survey(StreetDescription d)
    {
        var (batches, _, named) = Lay(d, nameEverySign: true);
        return new StreetSurvey(batches, named);
    }

    /// <summary>The survey's name of a sign: its id, or <c>Signs[i]</c> for one without.</summary>
    public static string SignName(StreetDescription d, int index) => d.Signs[index].Id.Length > 0 ? d.Signs[index].Id : $"Signs[{index}]";

    private static (StreetBatches Batches, List<PlacedPiece> Placed, List<(StreetObject, Dictionary<MeshBuilder, (int, int)>)> Named) Lay(StreetDescription d, bool nameEverySign)
    {
        var frame = new StreetFrame(d.Road);
        var batches = new StreetBatches();
        batches.FlagAtlas.Sheet = d.FlagSheet;
        var placed = new List<PlacedPiece>();
        var named = new List<(StreetObject, Dictionary<MeshBuilder, (int, int)>)>();
        // Records the triangles a piece with an id adds, and the box they fill.
        void Named(string id, Action build)
        {
            if (id.Length == 0) { build(); return; }
            var before = batches.TriangleBatches.ToDictionary(b => b, b => b.TriangleCount);
            var count = placed.Count;
            build();
            var ranges = new Dictionary<MeshBuilder, (int, int)>();
            foreach (var b in batches.TriangleBatches)
            {
                var from = before.GetValueOrDefault(b) * 3;
                if (b.Indices.Count != from) ranges[b] = (from, b.Indices.Count);
            }
            // A sign or flag is seen by its painted face, not its post.
            var face = ranges.Keys.Where(b => b == batches.Signs || b == batches.Flags).ToList();
            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (var b in face.Count > 0 ? face : ranges.Keys.ToList())
                for (var i = ranges[b].Item1; i < ranges[b].Item2; i++)
                {
                    min = Vector3.Min(min, b.Vertices[b.Indices[i]]);
                    max = Vector3.Max(max, b.Vertices[b.Indices[i]]);
                }
            var piece = placed.Count > count ? placed[count] : default;
            var facing = piece.Kind?.StartsWith("Sign.", StringComparison.Ordinal) == true
                ? new Vector3(MathF.Sin(piece.Yaw * Mathf.Deg2Rad), 0f, MathF.Cos(piece.Yaw * Mathf.Deg2Rad)) : Vector3.Zero;
            if (ranges.Count > 0) named.Add((new StreetObject(id, piece.Kind ?? "", min, max, facing), ranges));
        }

        // Atlas boxes first: the atlas size, and so every UV, is known before any face is made.
        var signIndex = d.Signs.Select(s => SignPiece.Reserve(s, batches)).ToList();
        var flagIndex = d.Flags.Select(f => FlagPiece.Reserve(f, batches)).ToList();

        TerrainPiece.Build(d, frame, batches, placed);
        RoadPiece.Build(frame, batches, placed);
        foreach (var b in d.Buildings) BuildingPiece.Build(b, frame, batches, placed);
        foreach (var row in d.BuildingRows)
            foreach (var b in Row(row)) BuildingPiece.Build(b, frame, batches, placed);
        for (var i = 0; i < d.Signs.Count; i++) Named(nameEverySign ? SignName(d, i) : d.Signs[i].Id, () => SignPiece.Build(d.Signs[i], signIndex[i], frame, batches, placed));
        foreach (var v in d.Vehicles) Named(v.Id, () => VehiclePiece.Build(v, frame, batches, placed));
        var poleTops = new List<Vector3>();
        foreach (var p in d.Props) Named(p.Id, () => PropPiece.Build(p, frame, batches, placed, poleTops));
        PropPiece.Wires(poleTops, -1f, batches);
        PropPiece.Wires(poleTops, 1f, batches);
        for (var i = 0; i < d.Flags.Count; i++) Named(d.Flags[i].Id, () => FlagPiece.Build(d.Flags[i], flagIndex[i], frame, batches, placed));
        foreach (var l in d.Landmarks) Named(l.Id, () => LandmarkPiece.Build(l, batches, placed));
        return (batches, placed, named);
    }

    /// <summary>The sky, sun and ambient light of the description, applied to a scene and its light.</summary>
    public static void ApplyLight(SkyDescription sky, Scene scene, Light? light)
    {
        var sun = SunDirection(sky);
        scene.Sky = new SkyMaterial
        {
            Name = "street sky",
            Kind = SkyKind.Gradient,
            Top = Color.FromHex(sky.Top),
            Horizon = Color.FromHex(sky.Horizon),
            Bottom = Color.FromHex(sky.Bottom),
            SunDirection = sun,
            SunColor = Color.FromHex(sky.SunColor),
        };
        scene.AmbientColor = Color.FromHex(sky.Ambient);
        if (light == null) return;
        light.Color = Color.FromHex(sky.SunColor);
        light.Intensity = sky.SunIntensity;
        light.Transform.Rotation = LookRotation(-sun);
    }

    /// <summary>The unit vector towards the sun, from its elevation and azimuth.</summary>
    public static Vector3 SunDirection(SkyDescription sky)
    {
        var el = sky.SunElevation * Mathf.Deg2Rad;
        var az = sky.SunAzimuth * Mathf.Deg2Rad;
        return Vector3.Normalize(new Vector3(MathF.Cos(el) * MathF.Sin(az), MathF.Sin(el), MathF.Cos(el) * MathF.Cos(az)));
    }

    private static Quaternion LookRotation(Vector3 forward)
    {
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    /// <summary>The buildings of a row, deterministic from its seed.</summary>
    public static IEnumerable<BuildingDescription> Row(BuildingRowDescription row)
    {
        var rng = new Random(row.Seed);
        var z = row.From;
        var i = 0;
        while (z < row.To - 1f)
        {
            var t = row.Templates[i % row.Templates.Count];
            var width = MathF.Min(row.To - z, row.MinWidth + (float)rng.NextDouble() * (row.MaxWidth - row.MinWidth));
            if (width < 2f) break;
            // A sliver too narrow for a building goes to its neighbour, so the row ends where asked.
            if (row.To - (z + width + row.Gap) < row.MinWidth) width = row.To - z;
            var floors = rng.Next(row.MinFloors, row.MaxFloors + 1);
            yield return new BuildingDescription
            {
                Side = row.Side, Z = z, Width = width, Depth = t.Depth, Floors = floors, FloorHeight = t.FloorHeight,
                Setback = t.Setback, Style = t.Style, Wall = t.Wall, Trim = t.Trim, Roof = t.Roof, RoofColor = t.RoofColor,
                Windows = t.Windows, WindowColor = t.WindowColor, ShutterColor = t.ShutterColor, Bays = t.Bays,
                Balconies = t.Balconies, Shopfront = t.Shopfront, AirConditioners = t.AirConditioners,
            };
            z += width + row.Gap;
            i++;
        }
    }
}
