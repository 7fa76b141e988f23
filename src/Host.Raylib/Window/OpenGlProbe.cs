using System.Runtime.InteropServices;

namespace Host.Raylib.Window;

/// <summary>
/// Asks GLX for an OpenGL 3.3 core context on an open X display, before Raylib tries: Raylib
/// crashes when its window cannot get one.
/// </summary>
internal static unsafe partial class OpenGlProbe
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    private const int GlxRenderType = 0x8011, GlxRgbaBit = 1, GlxDrawableType = 0x8010, GlxWindowBit = 1, GlxDoubleBuffer = 5;
    private const int ContextMajor = 0x2091, ContextMinor = 0x2092, ContextProfileMask = 0x9126, CoreProfileBit = 1;

    private static int _errors;

    /// <summary>True when a 3.3 core context can be made, or when GLX cannot be asked here.</summary>
    public static bool HasOpenGl33(IntPtr display)
    {
        try { return Probe(display); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    private static bool Probe(IntPtr display)
    {
        var screen = XDefaultScreen(display);
        int* frameAttributes = stackalloc int[] { GlxRenderType, GlxRgbaBit, GlxDrawableType, GlxWindowBit, GlxDoubleBuffer, 1, 0 };
        var configs = glXChooseFBConfig(display, screen, frameAttributes, out var count);
        if (configs == IntPtr.Zero || count == 0) return false;
        try
        {
            var create = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)glXGetProcAddressARB("glXCreateContextAttribsARB");
            // Without the extension no core context of any version can be asked for.
            if (create == null) return false;
            int* contextAttributes = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ContextProfileMask, CoreProfileBit, 0 };
            // A refused context is an X error, which by default ends the process: count it instead.
            _errors = 0;
            var previous = XSetErrorHandler(&CountError);
            var context = create(display, *(IntPtr*)configs, IntPtr.Zero, 1, contextAttributes);
            _ = XSync(display, 0);
            _ = XSetErrorHandler((delegate* unmanaged<IntPtr, IntPtr, int>)previous);
            if (context == IntPtr.Zero || _errors > 0)
            {
                if (context != IntPtr.Zero) glXDestroyContext(display, context);
                return false;
            }
            glXDestroyContext(display, context);
            return true;
        }
        finally
        {
            _ = XFree(configs);
        }
    }

    [UnmanagedCallersOnly]
    private static int CountError(IntPtr display, IntPtr errorEvent)
    {
        _errors++;
        return 0;
    }

    [LibraryImport(X11, EntryPoint = "XDefaultScreen")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(X11, EntryPoint = "XSync")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport(X11, EntryPoint = "XFree")]
    private static partial int XFree(IntPtr data);

    [LibraryImport(X11, EntryPoint = "XSetErrorHandler")]
    private static partial IntPtr XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);

    [LibraryImport(Gl, EntryPoint = "glXChooseFBConfig")]
    private static partial IntPtr glXChooseFBConfig(IntPtr display, int screen, int* attributes, out int count);

    [LibraryImport(Gl, EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr glXGetProcAddressARB(string name);

    [LibraryImport(Gl, EntryPoint = "glXDestroyContext")]
    private static partial void glXDestroyContext(IntPtr display, IntPtr context);
}
