/*
 * Checks that a start is refused when another game holds the data folder or an output path cannot
 * be written, and that a killed holder does not block the next game. The lock and output tests
 * work in this process, where RunMain calls Program.Main and catches its standard error. The
 * environment test starts the dll as a child, because HOME, XDG_DATA_HOME and the display
 * variables are set for a whole process. A refused folder or output gives exit code 2, while a
 * start that passes those checks but finds no window gives 1.
 */
using System.Diagnostics;
using System.Globalization;

namespace App.Tests;

/// <summary>
/// What a run must not do to the player's files: share its data folder with another game, die on
/// a signal without its last write, or start when the outputs it was asked for cannot be written.
/// </summary>
[Collection("Engine")]
public sealed class RunSafetyTests
{
    private static string Dll => Path.Combine(AppContext.BaseDirectory, "Whereabouts.App.dll");

    /// <summary>
    /// Console.Error belongs to the whole process, so it is put back even when Main throws. The
    /// tuple is evaluated left to right, so Main has ended before the text is read. Empty entries
    /// are dropped, so one message with its line end counts as one line for Assert.Single.
    /// </summary>
    private static (int Code, string[] Lines) RunMain(params string[] args)
    {
        var err = new StringWriter();
        var previous = Console.Error;
        Console.SetError(err);
        try { return (Program.Main(args), err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)); }
        finally { Console.SetError(previous); }
    }

    [Fact]
    public void A_data_folder_is_held_by_one_game_at_a_time()
    {
        var folder = Directory.CreateTempSubdirectory("whereabouts-lock-").FullName;
        try
        {
            // The lock stays held for this whole block, so the second TryTake and the full run
            // below must both fail, although they come from the same process.
            using (var first = DataFolderLock.TryTake(folder, out var none))
            {
                Assert.NotNull(first);
                Assert.Null(none);
                Assert.Null(DataFolderLock.TryTake(folder, out var problem));
                Assert.Contains("already running on the data folder", problem);

                var (code, lines) = RunMain("--data-dir", folder, "--exit-after-frames", "1");
                Assert.Equal(2, code);
                Assert.StartsWith("whereabouts: another Whereabouts is already running", Assert.Single(lines));
            }
            // Let go, the folder is free again.
            using var again = DataFolderLock.TryTake(folder, out _);
            Assert.NotNull(again);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_lock_left_by_a_killed_game_does_not_block_the_next()
    {
        var folder = Directory.CreateTempSubdirectory("whereabouts-lock-").FullName;
        try
        {
            // A child that takes the lock and is killed while it holds it.
            var info = new ProcessStartInfo("sh") { RedirectStandardOutput = true };
            info.ArgumentList.Add("-c");
            // The shell opens the lock file as descriptor 9 with >>, which creates it if needed
            // but does not empty it, and flock locks that descriptor. The exec turns the shell
            // into sleep, which inherits the descriptor, so the lock lasts until that process is
            // killed.
            info.ArgumentList.Add($"exec 9>>'{Path.Combine(folder, DataFolderLock.FileName)}' && flock -x 9 && echo held && exec sleep 60");
            using var holder = Process.Start(info)!;
            // Waiting for this line puts the two processes in order: without it TryTake could run
            // before the child has the lock.
            Assert.Equal("held", holder.StandardOutput.ReadLine());
            Assert.Null(DataFolderLock.TryTake(folder, out _));
            holder.Kill(entireProcessTree: true);
            // The system drops the lock when the process has ended, so the next attempt has to
            // wait for that.
            holder.WaitForExit();

            using var next = DataFolderLock.TryTake(folder, out var problem);
            Assert.True(next != null, problem);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    public static TheoryData<string[], string> Outputs => new()
    {
        // arguments ({0} is a fresh folder holding a file "f"), what the one line says
        { ["--capture", "{0}/f", "--frames", "2"], "the capture folder {0}/f is a file" },
        { ["--frame-log", "{0}/missing/log.tsv"], "the frame log {0}/missing/log.tsv cannot be made: its folder {0}/missing does not exist" },
        { ["--frame-log", "{0}"], "the frame log {0} is a folder" },
        { ["--tour", "{0}/f/pictures"], "the tour folder {0}/f/pictures cannot be made: {0}/f is a file" },
    };

    [Theory]
    [MemberData(nameof(Outputs))]
    public void An_output_that_cannot_be_written_is_refused_before_the_window_opens(string[] args, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("whereabouts-out-").FullName;
        // A plain file where a folder is needed makes paths such as {0}/f/pictures impossible to
        // create.
        File.WriteAllText(Path.Combine(folder, "f"), "");
        try
        {
            // Arguments and expected text go through the same Fill, so both name the same folder:
            // with /tmp/a, "{0}/f" becomes "/tmp/a/f".
            string Fill(string a) => string.Format(CultureInfo.InvariantCulture, a, folder);
            var (code, lines) = RunMain([.. args.Select(Fill), "--data-dir", Path.Combine(folder, "data")]);
            Assert.Equal(2, code);
            Assert.Equal($"whereabouts: {Fill(expected)}.", Assert.Single(lines));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// A null XDG_DATA_HOME is removed from the child's environment, not set to empty. The last row
    /// passes the folder check, so that start goes on to the window and fails there with 1, as the
    /// test takes the displays away.
    /// </summary>
    public static TheoryData<string?, string, string, int> Environments => new()
    {
        // XDG_DATA_HOME, HOME ({0} is a fresh folder holding a file "f"), what the line says, exit code
        { "{0}/f", "{0}/home", "whereabouts: the data folder {0}/f/whereabouts cannot be made: {0}/f is a file.", 2 },
        { null, "{0}/f", "whereabouts: the data folder {0}/f/.local/share/whereabouts cannot be made: {0}/f is a file.", 2 },
        // A relative XDG_DATA_HOME is ignored, as the XDG rules say: the home's folder is used.
        { "relative/data", "{0}/home", Host.Raylib.Window.WindowHost.NoWindowMessage, 1 },
    };

    [Theory]
    [MemberData(nameof(Environments))]
    public async Task The_data_folder_from_the_environment_is_checked_like_one_given(string? xdg, string home, string expected, int code)
    {
        var folder = Directory.CreateTempSubdirectory("whereabouts-env-").FullName;
        File.WriteAllText(Path.Combine(folder, "f"), "");
        // The child runs in this empty folder, so a relative path wrongly used would leave a trace
        // here.
        Directory.CreateDirectory(Path.Combine(folder, "work"));
        string? Fill(string? a) => a == null ? null : string.Format(CultureInfo.InvariantCulture, a, folder);
        try
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = Path.Combine(folder, "work") };
            foreach (var a in new[] { Dll, "--exit-after-frames", "1" }) info.ArgumentList.Add(a);
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
            if (Fill(xdg) is { } x) info.Environment["XDG_DATA_HOME"] = x;
            else info.Environment.Remove("XDG_DATA_HOME");
            info.Environment["HOME"] = Fill(home);
            // HOME may be a plain file in these rows, so dotnet itself is given a real folder for
            // its own files.
            info.Environment["DOTNET_CLI_HOME"] = folder;
            using var process = Process.Start(info)!;
            // Both streams are read while the child runs; a full pipe would otherwise block it and
            // the wait would time out.
            var errors = process.StandardError.ReadToEndAsync();
            _ = process.StandardOutput.ReadToEndAsync();
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));

            Assert.Equal(code, process.ExitCode);
            // Only the start is compared, because the no-window message is followed by the reason.
            Assert.StartsWith(Fill(expected)!, (await errors).Trim());
            Assert.False(Directory.Exists(Path.Combine(folder, "work", ".local")));
            if (xdg == "relative/data")
            {
                Assert.False(Directory.Exists(Path.Combine(folder, "work", "relative")));
                Assert.True(Directory.Exists(Path.Combine(folder, "home", ".local", "share", "whereabouts")));
            }
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
