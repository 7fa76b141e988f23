using Host.Logging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Window;

/// <summary>Gives the open window its icon: the taskbar, the window list and the title bar show it.</summary>
public static class WindowIcon
{
    /// <summary>Sets the icon from an RGBA PNG; a file that does not load costs one warning and the window keeps the system's icon.</summary>
    public static bool Apply(string pngFile)
    {
        var image = RL.LoadImage(pngFile);
        unsafe
        {
            if (image.Data == null)
            {
                Log.Warning($"The window icon {pngFile} could not be read; the window keeps the system's icon.");
                return false;
            }
        }
        try
        {
            // GLFW takes only 32-bit RGBA pixels.
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            RL.SetWindowIcon(image);
            return true;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
