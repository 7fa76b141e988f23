using System.Runtime.InteropServices;

namespace Host.Raylib.Window;

/// <summary>
/// Asks for the X display and an OpenGL 3.3 context before Raylib does: without either Raylib
/// crashes, so a missing display or a missing OpenGL 3.3 is told in one line first.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>Null when a display can be opened (or cannot be probed here); otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // GLFW here is built for X11; a Wayland session serves it through XWayland and DISPLAY.
            return "no display (DISPLAY is not set)";
        }
        IntPtr connection;
        try
        {
            // Xlib must hear this before any other call; GLFW makes it later and would come too late.
            _ = XInitThreads();
            connection = XOpenDisplay(display);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if (connection == IntPtr.Zero) return $"no display (the X display \"{display}\" cannot be opened)";
        // The connection stays open for the process: closing it let the display GLFW opens next
        // meet stale per-display state in the GL driver and crash now and then.
        return OpenGlProbe.HasOpenGl33(connection) ? null : $"the display \"{display}\" offers no OpenGL 3.3";
    }

    [LibraryImport(X11, EntryPoint = "XInitThreads")]
    private static partial int XInitThreads();

    [LibraryImport(X11, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);
}
