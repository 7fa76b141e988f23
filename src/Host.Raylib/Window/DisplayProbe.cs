using System.Runtime.InteropServices;

namespace Host.Raylib.Window;

/// <summary>
/// Asks for the X display before Raylib does: GLFW without a display leaves Raylib to crash, so a
/// missing or unreachable display is told in one line first.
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
        try { connection = XOpenDisplay(display); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if (connection == IntPtr.Zero) return $"no display (the X display \"{display}\" cannot be opened)";
        _ = XCloseDisplay(connection);
        return null;
    }

    [LibraryImport(X11, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11, EntryPoint = "XCloseDisplay")]
    private static partial int XCloseDisplay(IntPtr display);
}
