using System.Runtime.InteropServices;

namespace Host.Raylib.Rendering;

/// <summary>
/// The few OpenGL calls rlgl does not wrap. They come from the loader pointers inside Raylib, so
/// they reach the very context Raylib draws with; the system GL library is the fallback.
/// </summary>
internal static unsafe class GlFunctions
{
    public const int Lines = 0x0001;
    public const int UnsignedShort = 0x1403;
    private const int Renderer = 0x1F01;

    private static delegate* unmanaged<int, int, int, void> _drawArrays;
    private static delegate* unmanaged<int, int, int, nint, void> _drawElements;

    /// <summary>Looks the functions up again; call after a window opens, as pointers may belong to its context.</summary>
    public static void Load()
    {
        _drawArrays = (delegate* unmanaged<int, int, int, void>)Find("glDrawArrays");
        _drawElements = (delegate* unmanaged<int, int, int, nint, void>)Find("glDrawElements");
    }

    /// <summary>The GL renderer string, e.g. "llvmpipe (LLVM 15.0.6, 256 bits)"; empty when unknown.</summary>
    public static string RendererName()
    {
        var getString = (delegate* unmanaged<int, byte*>)Find("glGetString");
        if (getString == null) return "";
        var text = getString(Renderer);
        return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    public static bool CanDrawArrays => _drawArrays != null;

    public static void DrawArrays(int mode, int first, int count) => _drawArrays(mode, first, count);

    public static bool CanDrawElements => _drawElements != null;

    /// <summary>Draws from the bound vertex array's element buffer, 16-bit indices from its start.</summary>
    public static void DrawElements(int mode, int count) => _drawElements(mode, count, UnsignedShort, 0);

    private static nint Find(string name)
    {
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var raylib) &&
            NativeLibrary.TryGetExport(raylib, "glad_" + name, out var slot) && *(nint*)slot != 0)
            return *(nint*)slot;
        foreach (var library in SystemLibraries())
            if (NativeLibrary.TryLoad(library, out var gl) && NativeLibrary.TryGetExport(gl, name, out var function))
                return function;
        return 0;
    }

    private static string[] SystemLibraries() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libOpenGL.so.0"];
}
