using System.Diagnostics;
using System.Runtime.InteropServices;
using Host.Logging;

namespace Host.Runtime;

/// <summary>The data directory, quitting, and opening web addresses.</summary>
public sealed class Application
{
    private readonly Action<ProcessStartInfo> _opener;

    /// <summary>The running program's services; opener stands in for the system's URL opener (tests record instead).</summary>
    public Application(string dataDirectory, Action<ProcessStartInfo>? opener = null)
    {
        DataDirectory = dataDirectory;
        _opener = opener ?? (psi => Process.Start(psi)?.Dispose());
    }

    /// <summary>Where preferences, saves and screenshots are kept.</summary>
    public string DataDirectory { get; }

    /// <summary>True once Quit was called; the frame loop ends after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The backend's clipboard; without one a copied text is only kept in <see cref="CopiedText"/>.</summary>
    public Action<string>? ClipboardWriter { get; set; }

    /// <summary>The last text handed to <see cref="CopyText"/>.</summary>
    public string? CopiedText { get; private set; }

    /// <summary>Puts the text on the system clipboard; false, with a logged warning, when that failed.</summary>
    public bool CopyText(string text)
    {
        CopiedText = text;
        try
        {
            ClipboardWriter?.Invoke(text);
            return true;
        }
        catch (Exception ex)
        {
            Log.Warning($"Could not copy to the clipboard: {ex.Message}");
            return false;
        }
    }

    /// <summary>Asks the frame loop to end after the current frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Where this platform keeps a program's data: %APPDATA%\Whereabouts on Windows,
    /// ~/Library/Application Support/Whereabouts on macOS, $XDG_DATA_HOME/whereabouts or
    /// ~/.local/share/whereabouts elsewhere; empty when the environment names no such folder
    /// (never a folder relative to the current one).
    /// </summary>
    public static string DefaultDataDirectory() => DefaultDataDirectory(CurrentPlatform(), EnvironmentOrKnownFolder);

    /// <summary>The data folder for a platform, reading variables ("APPDATA", "HOME", "XDG_DATA_HOME") through environment.</summary>
    public static string DefaultDataDirectory(OSPlatform platform, Func<string, string?> environment)
    {
        if (platform == OSPlatform.Windows)
            return Rooted(environment("APPDATA")) is { } appData ? Path.Combine(appData, "Whereabouts") : "";
        var home = Rooted(environment("HOME"));
        if (platform == OSPlatform.OSX)
            return home == null ? "" : Path.Combine(home, "Library", "Application Support", "Whereabouts");
        // A relative XDG_DATA_HOME is ignored, as the XDG rules say.
        if (Rooted(environment("XDG_DATA_HOME")) is { } xdg) return Path.Combine(xdg, "whereabouts");
        return home == null ? "" : Path.Combine(home, ".local", "share", "whereabouts");
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;

    // The system's own answer stands in for an unset variable; it is "" for a home that does not
    // exist yet, which Rooted turns away rather than use the current folder.
    private static string? EnvironmentOrKnownFolder(string name) =>
        Environment.GetEnvironmentVariable(name) ?? name switch
        {
            "APPDATA" => Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "HOME" => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
            _ => null,
        };

    private static string? Rooted(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path) ? path : null;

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

    /// <summary>True for an absolute http or https address, the only kind OpenUrl hands on.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) &&
        !string.IsNullOrEmpty(uri.Host) && url!.IndexOfAny(['\r', '\n', '\0', ' ', '"']) < 0;

    private static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "rundll32" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
