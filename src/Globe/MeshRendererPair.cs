using Host.Rendering;

namespace Globe;

/// <summary>The mesh holder and renderer that <see cref="GlobeObjects.AddMesh"/> added to one object.</summary>
/// <param name="Filter">Holds the mesh.</param>
/// <param name="Renderer">Draws it with the material.</param>
public readonly record struct MeshRendererPair(MeshFilter Filter, MeshRenderer Renderer);
