using Host.Rendering;

namespace Street;

/// <summary>
/// A street made ready to show: its meshes, materials and atlases built, with no scene object yet.
/// Made from a description alone, so it may be made on any thread; <see cref="StreetBuilder.Build(PreparedStreet, Host.SceneGraph.Transform)"/>
/// then adds it to a scene on the main thread. Used once.
/// </summary>
public sealed class PreparedStreet
{
    internal PreparedStreet(Data.StreetDescription description, IReadOnlyList<PreparedStreetMesh> meshes,
        IReadOnlyList<PlacedPiece> pieces, IReadOnlyList<string> signTexts, int vertexCount)
    {
        Description = description;
        Meshes = meshes;
        Pieces = pieces;
        SignTexts = signTexts;
        VertexCount = vertexCount;
    }

    /// <summary>The description it was made from.</summary>
    public Data.StreetDescription Description { get; }

    /// <summary>One mesh per material, in drawing order.</summary>
    public IReadOnlyList<PreparedStreetMesh> Meshes { get; }

    /// <summary>Every piece placed, with where it stands.</summary>
    public IReadOnlyList<PlacedPiece> Pieces { get; }

    /// <summary>The sign texts in display order.</summary>
    public IReadOnlyList<string> SignTexts { get; }

    /// <summary>Vertices over every mesh.</summary>
    public int VertexCount { get; }
}
