using Host.Rendering;

namespace Globe;

public readonly record struct MeshRendererPair(MeshFilter Filter, MeshRenderer Renderer);
