using Host.Rendering;
using Street.Textures;

namespace Street;

/// <summary>One of a prepared street's meshes; a patterned one takes its surface's shared texture when added to a scene.</summary>
public sealed record PreparedStreetMesh(Mesh Mesh, Material Material, Surface? Pattern);
