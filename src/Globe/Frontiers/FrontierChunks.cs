using System.Numerics;

namespace Globe.Frontiers;

/// <summary>Splits the border points into line meshes small enough for 16-bit vertex indices.</summary>
public static class FrontierChunks
{
    /// <summary>Most points in one line mesh, so 16-bit vertex indices suffice.</summary>
    public const int MaxPointsPerChunk = 65000;

    /// <summary>
    /// count ÷ 65,000 + 1 chunks, each up to 65,000 points with indices 0..length − 1; an exact
    /// multiple leaves the last chunk empty.
    /// </summary>
    public static void Split(List<Vector3> points, out Vector3[][] chunks, out int[][] indices)
    {
        var count = points.Count;
        var chunkCount = count / MaxPointsPerChunk + 1;
        chunks = new Vector3[chunkCount][];
        indices = new int[chunkCount][];
        for (var k = 0; k < chunkCount; k++)
        {
            var start = k * MaxPointsPerChunk;
            var length = Math.Min(count - start, MaxPointsPerChunk);
            var chunk = new Vector3[length];
            points.CopyTo(start, chunk, 0, length);
            var chunkIndices = new int[length];
            for (var i = 0; i < length; i++) chunkIndices[i] = i;
            chunks[k] = chunk;
            indices[k] = chunkIndices;
        }
    }
}
