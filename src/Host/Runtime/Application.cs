using System.Diagnostics;
using Host.Logging;

namespace Host.Runtime;

/// <summary>The data directory, quitting, and opening web addresses.</summary>
public sealed class Application
{
    private readonly Action<ProcessStartInfo> _opener;

    public Application(string dataDirectory, Action<ProcessStartInfo>? opener = null)
    {
        DataDirectory = dataDirectory;
        _opener = opener ?? (psi => Process.Start(psi)?.Dispose());
    }

    public string DataDirectory { get; }

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>$XDG_DATA_HOME/whereabouts, or ~/.local/share/whereabouts, or the platform's app data folder.</summary>
    public static string DefaultDataDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "whereabouts");
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "whereabouts");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "whereabouts");
    }

    /// <summary>
    /// Opens an http(s) address in the system browser. Anything else is refused, and the opener gets
    /// the address as one argument, never through a shell.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Error($"Refused to open \"{url}\": only http and https addresses are opened.");
            return false;
        }
        var psi = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        if (OperatingSystem.IsWindows()) psi.ArgumentList.Add("url.dll,FileProtocolHandler");
        psi.ArgumentList.Add(url);
        try
        {
            _opener(psi);
            return true;
        }
        catch (Exception ex)
        {
            Log.Error($"Could not open {url}: {ex.Message}");
            return false;
        }
    }

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) &&
        !string.IsNullOrEmpty(uri.Host) && url!.IndexOfAny(['\r', '\n', '\0', ' ', '"']) < 0;

    private static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "rundll32" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
