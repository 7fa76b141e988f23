using System.Numerics;
using Host.Raylib.Rendering;
using Host.Raylib.Tests.Ui;
using Host.Rendering;
using HostMesh = Host.Rendering.Mesh;

namespace Host.Raylib.Tests.Rendering;

/// <summary>GPU copies carried from one scene to the next: taken by meshes over the same arrays, freed otherwise.</summary>
[Collection(HiddenWindow.Collection)]
public sealed class MeshCacheCarryTests
{
    private static readonly Vector3[] Shared = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(1, 1, 0)];
    private static readonly int[] Triangles = [0, 1, 2, 1, 3, 2];
    private static readonly int[] Segments = [0, 1, 1, 3];

    [SkippableFact]
    public void The_next_scenes_meshes_over_the_same_arrays_take_the_carried_copies_and_the_rest_are_freed()
    {
        HiddenWindow.Run(64, 64, () =>
        {
            using var cache = new MeshCache();
            var land = cache.Get(new HostMesh("land") { Vertices = Shared, Indices = Triangles })!;
            var borders = cache.GetLines(new HostMesh("borders") { Vertices = Shared, Indices = Segments, Topology = MeshTopology.Lines })!;
            cache.Get(new HostMesh("street") { Vertices = (Vector3[])Shared.Clone(), Indices = Triangles });
            var edited = new HostMesh("edited") { Vertices = Shared, Indices = [0, 2, 3] };
            cache.Get(edited);
            edited.MarkChanged(); // changed after its upload: its copy is out of date

            cache.CarryOver();
            Assert.Equal(0, cache.Count);
            Assert.Equal(3, cache.CarriedCount);

            // A later level's globe makes new meshes over the shared arrays.
            Assert.Same(land, cache.Get(new HostMesh("land") { Vertices = Shared, Indices = Triangles }));
            Assert.Same(borders, cache.GetLines(new HostMesh("borders") { Vertices = Shared, Indices = Segments, Topology = MeshTopology.Lines }));
            var otherColours = cache.Get(new HostMesh("land") { Vertices = Shared, Indices = Triangles, Colors = new Host.Maths.Color[4] });
            Assert.NotSame(land, otherColours);
            Assert.NotEqual(land.Mesh.VaoId, otherColours!.Mesh.VaoId);
            Assert.Equal(1, cache.CarriedCount); // the street's copy was not taken

            cache.FreeCarried();
            Assert.Equal(0, cache.CarriedCount);
            Assert.Equal(3, cache.Count);
        });
    }
}
