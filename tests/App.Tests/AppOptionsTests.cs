/*
 * Pins what the command line accepts, what it refuses and how the program ends. The tests that
 * need only the parser call AppOptions.TryParse and compare the options or the error text it hands
 * out. The others run Program.Main inside the test process, with Console.Error or Console.Out
 * swapped for a StringWriter, and check the exit code together with the printed text. Those
 * writers belong to the whole process, so each of these tests puts the previous one back in a
 * finally block before it looks at the captured text.
 */
using App;
using App.Tour;
using Whereabouts.Game.Explore;

namespace App.Tests;

/// <summary>
/// CompositionTests carries the same collection name, and xUnit runs the tests of one collection
/// one after another. Both classes swap Console.Error, so running them side by side would let one
/// test capture the other's output.
/// </summary>
[Collection("Engine")]
public sealed class AppOptionsTests
{
    [Fact]
    public void No_options_start_the_game_in_a_1280_by_720_window()
    {
        Assert.True(AppOptions.TryParse([], out var options, out _));
        // This needs AppOptions to compare by value. A new member that starts as its own array or
        // list would make two default instances unequal and fail here.
        Assert.Equal(new AppOptions(), options);
        // The numbers are written out because the comparison above would still hold if the default
        // size changed.
        Assert.Equal((1280, 720), (options.Width, options.Height));
    }

    [Fact]
    public void Every_option_is_read()
    {
        // Arguments are evaluated from left to right, so the second use of error already holds
        // what TryParse assigned, and a failed parse shows its own message.
        Assert.True(AppOptions.TryParse(
            ["--data-dir", "d", "--level", "3", "--size", "1600x900", "--fullscreen", "--capture", "c", "--frames", "12", "--script", "s.txt", "--exit-after-frames", "30", "--frame-log", "f.tsv"],
            out var o, out var error), error);
        // Paths come back absolute. The expected value is resolved against the same current
        // directory, so "d" matches only while nothing changes that directory between the parse
        // and this line.
        Assert.Equal(Path.GetFullPath("d"), o.DataDirectory);
        Assert.Equal(3, o.Level);
        Assert.Equal((1600, 900), (o.Width, o.Height));
        Assert.True(o.Fullscreen);
        Assert.Equal(Path.GetFullPath("c"), o.CaptureDirectory);
        // The frame number is accepted here because --capture is given too; alone it is refused,
        // as the "--frames only applies" row below checks.
        Assert.Equal(12, o.CaptureFrame);
        Assert.Equal(Path.GetFullPath("s.txt"), o.ScriptFile);
        Assert.Equal(30, o.ExitAfterFrames);
        Assert.Equal(Path.GetFullPath("f.tsv"), o.FrameLogFile);
        // The remaining options are parsed in separate calls because many exclude each other:
        // --sample, for one, is refused next to --level.
        Assert.True(AppOptions.TryParse(["--sample", "globe"], out var s, out _));
        Assert.Equal("globe", s.Sample);
        Assert.True(AppOptions.TryParse(["--help"], out var h, out _) && h.Help);
        Assert.True(AppOptions.TryParse(["--validate"], out var v, out _) && v.Validate);
        Assert.True(AppOptions.TryParse(["--tour", "t", "--size", "1600x900"], out var t, out _));
        Assert.Equal(Path.GetFullPath("t"), t.TourDirectory);
        Assert.True(AppOptions.TryParse(["--daily", "2026-02-28"], out var d, out _));
        Assert.Equal(new DateOnly(2026, 2, 28), d.Daily);
        Assert.True(AppOptions.TryParse(["--tour", "t", "--frame-log", "f.tsv"], out var tf, out _));
        Assert.Equal(Path.GetFullPath("f.tsv"), tf.FrameLogFile);
        Assert.True(AppOptions.TryParse(["--play-levels", "12", "--frame-log", "f.tsv", "--data-dir", "d", "--size", "1280x720"], out var p, out _));
        Assert.Equal((12, Path.GetFullPath("f.tsv"), Path.GetFullPath("d")), (p.PlayLevels, p.FrameLogFile, p.DataDirectory));
        // The parsed options also decide the tour plan: --play-levels 12 becomes Play(12), and
        // --tour becomes Pictures with the full path of its folder. TourPlan has to compare by
        // value for this to pass.
        Assert.Equal(TourPlan.Play(12), App.Tour.TourRun.PlanOf(p));
        Assert.Equal(TourPlan.Pictures(Path.GetFullPath("t")), App.Tour.TourRun.PlanOf(t));
        // --export-pack takes two values, the folder first and the pack file second, and both end
        // up as full paths in one tuple.
        Assert.True(AppOptions.TryParse(["--edit", "l.json", "--import", "p.zip", "--export-pack", "dir", "p.zip"], out var e, out error), error);
        Assert.Equal((Path.GetFullPath("l.json"), Path.GetFullPath("p.zip"), (Path.GetFullPath("dir"), Path.GetFullPath("p.zip"))), (e.EditFile, e.ImportPack, e.ExportPack));
        Assert.True(AppOptions.TryParse(["--pack", "cairo", "--level", "2"], out var pk, out _) && pk is { PackId: "cairo", Level: 2 });
    }

    /// <summary>
    /// In each row the first string is a piece of the expected message and the rest become the args
    /// array. Numeric limits are tested one step outside the range: level 100001, width 16385,
    /// frame count 1000001. Values too big for an int, such as 99999999999999, must give the same
    /// message as any other bad number instead of an overflow. An option that follows directly, as
    /// in "--data-dir --fullscreen", does not count as a value.
    /// </summary>
    [Theory]
    [InlineData("Unknown option \"--levle\"", "--levle", "2")]
    [InlineData("Unknown option \"game\"", "game")]
    [InlineData("--level needs", "--level")]
    [InlineData("--level needs", "--level", "0")]
    [InlineData("--level needs", "--level", "-1")]
    [InlineData("--level needs", "--level", "two")]
    [InlineData("--size needs", "--size", "1280")]
    [InlineData("--size needs", "--size", "0x720")]
    [InlineData("--size needs", "--size", "1280x720x2")]
    [InlineData("--data-dir needs", "--data-dir")]
    [InlineData("--data-dir needs", "--data-dir", "--fullscreen")]
    [InlineData("--frames only applies", "--frames", "5")]
    [InlineData("--frames needs", "--capture", "c", "--frames", "0")]
    [InlineData("--exit-after-frames needs", "--exit-after-frames")]
    [InlineData("--exit-after-frames needs", "--exit-after-frames", "0")]
    [InlineData("--exit-after-frames needs a frame count from 1 to 1000000", "--exit-after-frames", "1000001")]
    [InlineData("--exit-after-frames needs", "--exit-after-frames", "99999999999999")]
    [InlineData("--frames needs a frame number from 1 to 1000000", "--capture", "c", "--frames", "2147483647")]
    [InlineData("--level needs", "--level", "100001")]
    [InlineData("--level needs", "--level", "+3")]
    [InlineData("--size needs", "--size", "16385x720")]
    [InlineData("--size needs", "--size", "99999999999x720")]
    [InlineData("cannot be used together", "--level", "1", "--sample", "globe")]
    [InlineData("--daily needs a date", "--daily")]
    [InlineData("--daily needs a date", "--daily", "2026-02-30")]
    [InlineData("--daily needs a date", "--daily", "24.12.2026")]
    [InlineData("--daily plays its own five", "--daily", "2026-12-24", "--level", "2")]
    [InlineData("--daily plays its own five", "--daily", "2026-12-24", "--sample", "globe")]
    [InlineData("--frame-log needs", "--frame-log")]
    [InlineData("--tour needs", "--tour")]
    [InlineData("--tour plays every level itself", "--tour", "t", "--level", "2")]
    [InlineData("--tour plays every level itself", "--tour", "t", "--script", "s.txt")]
    [InlineData("--tour plays every level itself", "--capture", "c", "--tour", "t")]
    [InlineData("--play-levels needs a level count from 1 to 10000", "--play-levels")]
    [InlineData("--play-levels needs a level count from 1 to 10000", "--play-levels", "0")]
    [InlineData("--play-levels needs a level count from 1 to 10000", "--play-levels", "10001")]
    [InlineData("--play-levels needs a level count from 1 to 10000", "--play-levels", "many")]
    [InlineData("--play-levels plays the levels itself", "--play-levels", "3", "--tour", "t")]
    [InlineData("--play-levels plays the levels itself", "--play-levels", "3", "--level", "2")]
    [InlineData("--play-levels plays the levels itself", "--sample", "globe", "--play-levels", "3")]
    [InlineData("--play-levels plays the levels itself", "--play-levels", "3", "--daily", "2026-12-24")]
    [InlineData("--play-levels plays the levels itself", "--play-levels", "3", "--capture", "c")]
    [InlineData("--play-levels plays the levels itself", "--play-levels", "3", "--script", "s.txt")]
    [InlineData("--edit needs a level or street file", "--edit")]
    [InlineData("--edit plays the edited level itself", "--edit", "l.json", "--level", "2")]
    [InlineData("--import needs a pack file", "--import")]
    [InlineData("--pack needs the id of an imported pack", "--pack")]
    [InlineData("--pack plays the pack's own levels", "--pack", "cairo", "--edit", "l.json")]
    [InlineData("--export-pack needs a folder of levels and a pack file", "--export-pack", "dir")]
    [InlineData("has 0 characters; a code has 10", "--challenge")]
    [InlineData("has 5 characters; a code has 10", "--challenge", "ABCDE")]
    [InlineData("which no code uses", "--challenge", "ABCDE-FGHI0")]
    [InlineData("--challenge plays its own streets", "--challenge", "{code}", "--level", "2")]
    [InlineData("--challenge plays its own streets", "--challenge", "{code}", "--daily", "2026-12-24")]
    public void Bad_command_lines_give_one_clear_message(string expected, params string[] args)
    {
        // Attribute arguments must be compile-time constants, so the rows hold {code} and a real
        // code is put in here. It has to be a valid one, or the message could be about the code
        // itself instead of the option it clashes with.
        args = args.Select(a => a == "{code}" ? ChallengeCode.Encode(ExploreSettings.Default, 5) : a).ToArray();
        Assert.False(AppOptions.TryParse(args, out _, out var error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public void A_challenge_code_reads_as_its_run_in_any_case_and_a_mistyped_one_exits_with_code_2_and_one_line()
    {
        // Mode, scope and the sovereign flag are set explicitly, so the comparison below covers
        // more than a round trip of the untouched defaults.
        var settings = ExploreSettings.Default with { Mode = ExploreMode.Streak, Scope = ExploreScope.Named("Western Africa")!, SovereignOnly = false };
        var code = ChallengeCode.Encode(settings, 123_456);
        Assert.True(AppOptions.TryParse(["--challenge", code.ToLowerInvariant()], out var o, out _));
        Assert.Equal((settings, 123_456), o.Challenge);

        // One character moved on in the alphabet is caught by the check character.
        var at = code.IndexOf(code.First(c => char.IsLetter(c) && c != 'Y'));
        // Keeps everything before and after the chosen position and raises that one character by
        // one: a 'C' at index 2 becomes 'D'. First throws when the code has no letter other than
        // 'Y', so different settings or another number above could break this step before anything
        // is checked.
        var typo = code[..at] + (char)(code[at] + 1) + code[(at + 1)..];
        var err = new StringWriter();
        var previous = Console.Error;
        Console.SetError(err);
        try { Assert.Equal(2, Program.Main(["--challenge", typo])); }
        finally { Console.SetError(previous); }
        // TrimEnd removes the final newline, which would otherwise leave an empty second piece
        // after the split and make a single line look like two.
        Assert.Single(err.ToString().TrimEnd().Split('\n'));
        Assert.Contains("challenge code", err.ToString());
    }

    [Fact]
    public void Unknown_options_exit_with_code_2_and_help_with_0()
    {
        var err = new StringWriter();
        var previous = Console.Error;
        Console.SetError(err);
        try
        {
            Assert.Equal(2, Program.Main(["--nope"]));
            // The name of a sample is judged later than the option syntax, yet it ends with the
            // same exit code. Both runs write to the same writer, so the checks below look for
            // each message anywhere in it.
            Assert.Equal(2, Program.Main(["--sample", "no-such-sample"]));
        }
        finally { Console.SetError(previous); }
        Assert.Contains("Unknown option \"--nope\"", err.ToString());
        Assert.Contains("no sample named \"no-such-sample\"", err.ToString());
    }

    [Fact]
    public void Version_prints_the_stamped_version_and_exits_before_reading_the_game()
    {
        var output = new StringWriter();
        var previous = Console.Out;
        Console.SetOut(output);
        // A data folder that could not be made shows nothing was checked: the version answers first.
        try { Assert.Equal(0, Program.Main(["--version", "--data-dir", "/proc/self/whereabouts-data"])); }
        finally { Console.SetOut(previous); }
        // The expected version is read from the attribute on the program's own assembly, so the
        // test needs no change when the version does.
        var stamped = typeof(Program).Assembly
            .GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            .Cast<System.Reflection.AssemblyInformationalVersionAttribute>().Single().InformationalVersion;
        Assert.Equal($"whereabouts {Whereabouts.UI.Settings.BuildVersion.Show(stamped)}", output.ToString().Trim());
        // Both sides of the comparison above go through BuildVersion.Show, so it would pass for
        // any shape Show returns. This pattern requires three dotted numbers and leaves room for a
        // suffix.
        Assert.Matches("^whereabouts [0-9]+\\.[0-9]+\\.[0-9]+", output.ToString());
    }

    /// <summary>
    /// The two long rows pass different limits: one folder name of 300 characters exceeds the usual
    /// 255 for a single name, while 300 short names of 17 characters with their slash add up to
    /// 5100, above the 4096 Linux allows for a path. The /proc row has no placeholder and goes
    /// through string.Format unchanged.
    /// </summary>
    public static TheoryData<string, string, int> DataFolders => new()
    {
        // how the folder is given ({0} is a fresh temporary folder holding a file "f"), message, exit code
        { "{0}/f", "is a file", 2 },
        { "{0}/f/below", "cannot be made: {0}/f is a file", 2 },
        { "{0}/" + new string('n', 300), "has too long a path", 2 },
        { "{0}" + string.Concat(Enumerable.Repeat("/deep-folder-name", 300)), "has too long a path", 2 },
        { "/proc/self/whereabouts-data", "cannot be", 2 },
    };

    [Theory]
    [MemberData(nameof(DataFolders))]
    public void A_data_folder_that_cannot_be_made_ends_the_run_with_one_line(string given, string expected, int code)
    {
        var folder = Directory.CreateTempSubdirectory("whereabouts-data-").FullName;
        // An ordinary file called "f" is what makes "{0}/f" and "{0}/f/below" impossible as
        // folders.
        File.WriteAllText(Path.Combine(folder, "f"), "");
        var err = new StringWriter();
        var previous = Console.Error;
        Console.SetError(err);
        try
        {
            Assert.Equal(code, Program.Main(["--data-dir", string.Format(System.Globalization.CultureInfo.InvariantCulture, given, folder)]));
        }
        finally
        {
            Console.SetError(previous);
            Directory.Delete(folder, recursive: true);
        }
        var lines = err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("whereabouts: the data folder ", lines[0]);
        // The expected text is formatted with the same folder, because the "below" row names the
        // blocking file by its full path.
        Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, expected, folder), lines[0]);
    }

    [Fact]
    public void A_level_past_the_last_one_is_refused_before_the_window_opens()
    {
        var folder = Directory.CreateTempSubdirectory("whereabouts-data-").FullName;
        var err = new StringWriter();
        var previous = Console.Error;
        Console.SetError(err);
        try
        {
            // 100000 is the highest number the parser takes, as 100001 is refused in the rows
            // above. The refusal therefore comes from comparing it with the levels that were
            // loaded, and the pattern below leaves their count open.
            Assert.Equal(2, Program.Main(["--data-dir", folder, "--level", "100000"]));
        }
        finally
        {
            Console.SetError(previous);
            Directory.Delete(folder, recursive: true);
        }
        Assert.Matches("^whereabouts: there is no level 100000: the levels are 1 to [0-9]+\\.$", err.ToString().Trim());
    }
}
