using Host.SceneGraph;

namespace Street;

/// <summary>What a build produced: the street's root object and a record of the pieces it placed.</summary>
public sealed class StreetBuild
{
    /// <summary>Records what a build added under its root.</summary>
    public StreetBuild(SceneObject root, IReadOnlyList<PlacedPiece> pieces, IReadOnlyList<string> signTexts, int vertexCount, int meshCount)
    {
        Root = root;
        Pieces = pieces;
        SignTexts = signTexts;
        VertexCount = vertexCount;
        MeshCount = meshCount;
    }

    /// <summary>The object the street's meshes hang under.</summary>
    public SceneObject Root { get; }

    /// <summary>Every piece placed, with where it stands.</summary>
    public IReadOnlyList<PlacedPiece> Pieces { get; }

    /// <summary>The sign texts in display order.</summary>
    public IReadOnlyList<string> SignTexts { get; }

    /// <summary>Vertices over every mesh.</summary>
    public int VertexCount { get; }

    /// <summary>Meshes added, one per material in use.</summary>
    public int MeshCount { get; }
}
