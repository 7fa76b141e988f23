using System.Text;
using Globe.Geodata;

namespace GeoData;

/// <summary>Writes the precomputed land triangulation of a countries resource with the game's own triangulator.</summary>
public static class TriangleWriter
{
    /// <summary>Writes "name.tri.txt" beside "name.txt" in the folder; returns the triangle count.</summary>
    public static int Write(string folder, string name)
    {
        var packedFile = Path.Combine(folder, name + ".txt");
        var packed = File.ReadAllText(packedFile);
        var resource = "Geodata/" + name;
        var model = GeographyModel.Parse(packed, resource);
        var triangles = new List<IReadOnlyList<System.Numerics.Vector3[]>>(model.CountryCount);
        var count = 0;
        for (var c = 0; c < model.CountryCount; c++)
        {
            var regions = new System.Numerics.Vector3[model.RegionCount(c)][];
            for (var r = 0; r < regions.Length; r++)
            {
                regions[r] = model.Triangles(c, r);
                count += regions[r].Length / 3;
            }
            triangles.Add(regions);
        }
        var text = PrecomputedTriangles.Write(packed, triangles, resource);
        File.WriteAllText(Path.Combine(folder, name + PrecomputedTriangles.Suffix + ".txt"), text, new UTF8Encoding(false));
        return count;
    }
}
