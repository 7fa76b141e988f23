/*
 * Checks how the application opens web addresses, takes a request to quit and picks its data
 * folder. Tests of the address filter and of quitting go through a headless host, which records
 * the addresses opened. Tests of the launch itself build an Application with a delegate in place
 * of the process start, so no browser runs. The data folder tests pass the platform and the
 * environment in as arguments, which lets each platform's rule run on any machine.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Host.Headless;
using Host.Logging;
using Host.Runtime;

namespace Host.Tests;

public class ApplicationTests
{
    /// <summary>
    /// Upper case, a query, a fragment and shell characters must all come through unaltered, so a
    /// change that normalises the address breaks these cases.
    /// </summary>
    [Theory]
    [InlineData("https://example.com")]
    [InlineData("http://example.com/path?q=1&r=2#top")]
    [InlineData("HTTPS://EXAMPLE.COM/Upper")]
    [InlineData("https://example.com/a;b|c&d`e$(f)")]
    public void WebAddressesAreHandedToTheOpenerAsTheyAre(string url)
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();

        Assert.True(host.Engine.Application.OpenUrl(url));

        Assert.Equal([url], host.OpenedUrls);
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// Besides other schemes and bare paths, the cases cover text an opener could read as an
    /// option, embedded spaces and line breaks, and an address with no host.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("example.com")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("../secret.txt")]
    [InlineData("-e")]
    [InlineData("--help")]
    [InlineData("-http://example.com")]
    [InlineData("https://example.com --new-window")]
    [InlineData("https://exa\nmple.com")]
    [InlineData("http://")]
    [InlineData("")]
    [InlineData("   ")]
    public void AnythingButAWebAddressIsRefusedAndLogged(string url)
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();

        Assert.False(host.Engine.Application.OpenUrl(url));

        Assert.Empty(host.OpenedUrls);
        // Exactly one warning or error is required; entries at other levels would not fail this.
        Assert.Single(log.Entries, e => e.Level is LogLevel.Error or LogLevel.Warning);
    }

    [Fact]
    public void TheOpenerGetsTheAddressAsOneArgumentWithNoShell()
    {
        ProcessStartInfo? started = null;
        var app = new Application("/tmp/unused", psi => started = psi);
        // A shell would act on the & and the $(...), so they show whether the address stays a
        // single literal argument.
        const string url = "https://example.com/?a=1&b=$(reboot)";

        Assert.True(app.OpenUrl(url));

        Assert.NotNull(started);
        Assert.False(started.UseShellExecute);
        Assert.Equal(url, started.ArgumentList[^1]);
        // ProcessStartInfo takes either the argument list or this string, so it must stay empty
        // while the list is in use.
        Assert.Equal("", started.Arguments);
        Assert.DoesNotContain(Path.GetFileNameWithoutExtension(started.FileName), new[] { "sh", "bash", "cmd", "powershell" });
    }

    [Fact]
    public void AnOpenerThatFailsIsLoggedNotThrown()
    {
        // The delegate throws in place of a failed launch; OpenUrl must turn that into false and
        // keep the exception's message in the log.
        var app = new Application("/tmp/unused", _ => throw new InvalidOperationException("no browser"));
        using var log = Log.Capture();

        Assert.False(app.OpenUrl("https://example.com"));

        Assert.Contains(log.Errors, e => e.Contains("no browser", StringComparison.Ordinal));
    }

    [Fact]
    public void QuitIsARequestTheHostReads()
    {
        using var host = new HeadlessHost();
        Assert.False(host.Engine.Application.QuitRequested);

        // Quit only raises a flag, so the test carries on and can read it.
        host.Engine.Application.Quit();

        Assert.True(host.Engine.Application.QuitRequested);
    }

    /// <summary>
    /// On Linux an absolute XDG_DATA_HOME wins, while a relative one is passed over for HOME, as in
    /// the third row. The other platforms ignore XDG_DATA_HOME, and Windows does not fall back to
    /// HOME when APPDATA is missing or relative.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, string> DataFolders => new()
    {
        // platform, APPDATA, HOME, XDG_DATA_HOME, the folder ("" when none can be named)
        { "linux", null, "/home/ann", "/data", "/data/whereabouts" },
        { "linux", null, "/home/ann", null, "/home/ann/.local/share/whereabouts" },
        { "linux", null, "/home/ann", "relative", "/home/ann/.local/share/whereabouts" },
        { "linux", "/ignored", null, "  ", "" },
        { "linux", null, "relative-home", null, "" },
        { "osx", null, "/Users/ann", "/data", "/Users/ann/Library/Application Support/Whereabouts" },
        { "osx", null, null, "/data", "" },
        { "windows", "/AppData/Roaming", "/home/ann", "/data", "/AppData/Roaming/Whereabouts" },
        { "windows", null, "/home/ann", "/data", "" },
        { "windows", "Roaming", "/home/ann", null, "" },
    };

    [Theory]
    [MemberData(nameof(DataFolders))]
    public void The_data_folder_is_where_each_platform_keeps_data_and_never_relative(string platform, string? appData, string? home, string? xdg, string expected)
    {
        var variables = new Dictionary<string, string?> { ["APPDATA"] = appData, ["HOME"] = home, ["XDG_DATA_HOME"] = xdg };
        // The upper-case name matches the platform's built-in identifier, such as LINUX. Variables
        // are looked up in the dictionary, so the machine's real environment has no say.
        var folder = Application.DefaultDataDirectory(OSPlatform.Create(platform.ToUpperInvariant()), name => variables.GetValueOrDefault(name));
        // Separators are evened out so that the expected paths also hold where the path functions
        // join with a backslash.
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }
}
