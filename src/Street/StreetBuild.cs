using Host.SceneGraph;

namespace _Project.Scripts.Street;

/// <summary>What a build produced: the street's root object and a record of the pieces it placed.</summary>
public sealed class StreetBuild
{
    public StreetBuild(SceneObject root, IReadOnlyList<PlacedPiece> pieces, IReadOnlyList<string> signTexts, int vertexCount, int meshCount)
    {
        Root = root;
        Pieces = pieces;
        SignTexts = signTexts;
        VertexCount = vertexCount;
        MeshCount = meshCount;
    }

    public SceneObject Root { get; }

    public IReadOnlyList<PlacedPiece> Pieces { get; }

    /// <summary>The sign texts in display order.</summary>
    public IReadOnlyList<string> SignTexts { get; }

    public int VertexCount { get; }

    public int MeshCount { get; }
}
