namespace Host.Raylib.Rendering;

/// <summary>Tells Mesa's software rasterisers from GPUs by the GL renderer string.</summary>
public static class RendererKind
{
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer"];

    /// <summary>Whether the GL renderer string names a software rasteriser.</summary>
    public static bool IsSoftware(string renderer)
    {
        foreach (var name in SoftwareNames)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
