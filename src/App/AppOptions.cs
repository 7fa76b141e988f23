/*
 * Turns the command line into one immutable record and holds the help text. TryParse walks the
 * arguments once, copying the record with each recognised option, and then refuses combinations
 * that cannot run together. The small helpers check numbers and sizes and report failure through a
 * bool, which TryParse turns into a single message. Nothing here acts on an option or looks at the
 * disk for the paths it names.
 */
using System.Globalization;

namespace App;

/// <summary>The command line, parsed. Parse errors come back as one message; the program exits with code 2.</summary>
public sealed record AppOptions
{
    /// <summary>
    /// Null when the option is absent. Like the other paths from the command line, it is made
    /// absolute during parsing, so a later change of working directory does not move it.
    /// </summary>
    public string? DataDirectory { get; init; }

    /// <summary>The level to start at, counted from 1.</summary>
    public int? Level { get; init; }

    public string? Sample { get; init; }

    /// <summary>Play this day's daily five, leaving the campaign's progress alone.</summary>
    public DateOnly? Daily { get; init; }

    /// <summary>The Explore run a challenge code holds: its choices and seed.</summary>
    public (Whereabouts.Game.Explore.ExploreSettings Settings, int Seed)? Challenge { get; init; }

    /// <summary>
    /// Together with Height this is replaced only by --size, which accepts 200 to 16384 for each
    /// side. The default is written out again in the usage text and has to be changed there too.
    /// </summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Fullscreen { get; init; }

    public bool Help { get; init; }

    /// <summary>Print the version and exit.</summary>
    public bool Version { get; init; }

    public string? CaptureDirectory { get; init; }

    /// <summary>
    /// Has a value even when --frames is absent, so it cannot show whether the option was given;
    /// TryParse tracks that separately.
    /// </summary>
    public int CaptureFrame { get; init; } = 1;

    /// <summary>Play every level and save its pictures to this folder, then exit.</summary>
    public string? TourDirectory { get; init; }

    /// <summary>Play this many levels from level 1 at a player's pace and the game's frame rate, without pictures, then exit.</summary>
    public int? PlayLevels { get; init; }

    /// <summary>The most levels --play-levels plays: days of play.</summary>
    public const int MaxPlayLevels = 10_000;

    /// <summary>Quit with exit code 0 after this many frames; 0 runs until the window closes.</summary>
    public int ExitAfterFrames { get; init; }

    /// <summary>A file of input steps played instead of the mouse and keyboard.</summary>
    public string? ScriptFile { get; init; }

    /// <summary>Checks every level and street file and exits.</summary>
    public bool Validate { get; init; }

    /// <summary>A level or street file to play and watch, its street swapped in on each save.</summary>
    public string? EditFile { get; init; }

    /// <summary>The id of an imported pack whose levels play as their own campaign, with progress of their own.</summary>
    public string? PackId { get; init; }

    /// <summary>A level pack to check and add to the data folder, then exit.</summary>
    public string? ImportPack { get; init; }

    /// <summary>A folder of levels and the pack file to write from it, then exit.</summary>
    public (string Folder, string File)? ExportPack { get; init; }

    /// <summary>The most frames --frames and --exit-after-frames take: over four hours at 60 a second.</summary>
    public const int MaxFrames = 1_000_000;

    /// <summary>A level number past any level list; the list itself is checked at start-up.</summary>
    public const int MaxLevel = 100_000;
    /// <summary>A file that gets one line per frame: its times, state, managed bytes and collection counts.</summary>
    public string? FrameLogFile { get; init; }

    /// <summary>
    /// Plain text that the parser does not read: a new option needs both a case in TryParse and an
    /// entry here. The indentation of the closing quotes is stripped from each line, so the text
    /// must stay at least that far in.
    /// </summary>
    public const string Usage = """
        Usage: whereabouts [options]

          --data-dir DIR      keep preferences, saves and screenshots in DIR
          --level N           start at level N (1 is the first level)
          --daily YYYY-MM-DD  play that day's daily five without touching the campaign's progress
          --challenge CODE    play the Explore run of a challenge code (XXXXX-XXXXX)
          --sample NAME       run one of the framework's sample scenes
          --size WxH          window size in pixels, e.g. 1600x900 (default 1280x720)
          --fullscreen        start in fullscreen
          --capture DIR       save frame N (see --frames) to DIR/frame-N.png and exit
          --frames N          the frame that --capture saves (default 1)
          --script FILE       play input steps from FILE: press X Y, move X Y, drag X Y FRAMES,
                              release, click X Y, key NAME, keydown NAME, keyup NAME, scroll DY,
                              pinch DX, wait FRAMES (pixels from the bottom left)
          --tour DIR          play every level and save to DIR, per level, the street looking
                              four ways, the globe turned to the answer, the reveal and the finish screen
          --play-levels N     play N levels from level 1 as a player would, at the game's frame
                              rate and without pictures, missing every other one, then exit
                              (for measuring with --frame-log)
          --exit-after-frames N
                              quit after N frames and log how long the first level took to show
          --validate          check every level and street file, print one line per problem
                              (file and field) and exit with 0 when all pass
          --frame-log FILE    write one line per frame to FILE: frame times, the game's
                              state, managed bytes allocated and collection counts
          --edit FILE         play the level of FILE (a level or street file) and show each
                              save of it at once; problems of a bad save are listed on screen
          --pack ID           play the imported pack ID as its own campaign, its progress kept apart
          --import FILE       check a level pack and add it to the data folder, then exit
          --export-pack DIR FILE
                              write the levels of DIR (Levels/, Streets/, manifest.json)
                              as one pack FILE, then exit
          --version           print the version and the commit it was built from
          --help              show this text

        Keys: Escape pause menu, Tab/Shift+Tab move the focus, Enter press it,
              F3 frame statistics, F11 fullscreen, F12 screenshot.
        """;

    /// <summary>
    /// Stops at the first problem and returns false with its message; options then holds whatever
    /// was parsed up to that point and should not be used. On success error is empty. When an
    /// option is repeated, the last one wins, as each case overwrites the property.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions options, out string error)
    {
        // Both out values are set before anything can return, so the cases are free to leave at
        // any point.
        options = new AppOptions();
        error = "";
        // Needed because "--frames 1" leaves CaptureFrame at its default and would otherwise look
        // like no option at all.
        var framesGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the argument after the current one and moves i past it, so the loop does not
            // read it again as an option. An argument starting with two dashes is left in place
            // and null is returned: in "--level --fullscreen" the level has no value. A single
            // dash is accepted, so a folder may be called "-x". Each call consumes one argument,
            // so call it once per value.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            // Names are matched exactly, including case.
            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so "--help --bogus" still fails on the second
                    // argument.
                    options = options with { Help = true };
                    break;
                case "--version":
                    options = options with { Version = true };
                    break;
                case "--validate":
                    options = options with { Validate = true };
                    break;
                case "--edit":
                    // The pattern refuses a missing value and an empty one alike, and names the
                    // string for the next line. The other text options use the same form.
                    if (Value() is not { Length: > 0 } edit) return Fail($"{arg} needs a level or street file.", out error);
                    options = options with { EditFile = Path.GetFullPath(edit) };
                    break;
                case "--pack":
                    if (Value() is not { Length: > 0 } packId) return Fail($"{arg} needs the id of an imported pack.", out error);
                    // Kept as typed, since it is an identifier and not a path. Whether such a pack
                    // has been imported is not checked here.
                    options = options with { PackId = packId };
                    break;
                case "--import":
                    if (Value() is not { Length: > 0 } import) return Fail($"{arg} needs a pack file.", out error);
                    options = options with { ImportPack = Path.GetFullPath(import) };
                    break;
                case "--export-pack":
                    // The two calls run left to right, so the first value is the folder and the
                    // second the file. With only "--export-pack levels" the second call finds
                    // nothing and the option fails.
                    if (Value() is not { Length: > 0 } folder || Value() is not { Length: > 0 } pack) return Fail($"{arg} needs a folder of levels and a pack file.", out error);
                    options = options with { ExportPack = (Path.GetFullPath(folder), Path.GetFullPath(pack)) };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } dir) return Fail($"{arg} needs a folder.", out error);
                    options = options with { DataDirectory = Path.GetFullPath(dir) };
                    break;
                case "--capture":
                    if (Value() is not { Length: > 0 } capture) return Fail($"{arg} needs a folder.", out error);
                    options = options with { CaptureDirectory = Path.GetFullPath(capture) };
                    break;
                case "--tour":
                    if (Value() is not { Length: > 0 } tour) return Fail($"{arg} needs a folder.", out error);
                    options = options with { TourDirectory = Path.GetFullPath(tour) };
                    break;
                case "--play-levels":
                    if (!TryPositive(Value(), MaxPlayLevels, out var play)) return Fail($"{arg} needs a level count from 1 to {MaxPlayLevels}.", out error);
                    options = options with { PlayLevels = play };
                    break;
                case "--script":
                    if (Value() is not { Length: > 0 } script) return Fail($"{arg} needs a file.", out error);
                    options = options with { ScriptFile = Path.GetFullPath(script) };
                    break;
                case "--frame-log":
                    if (Value() is not { Length: > 0 } log) return Fail($"{arg} needs a file.", out error);
                    options = options with { FrameLogFile = Path.GetFullPath(log) };
                    break;
                case "--sample":
                    if (Value() is not { Length: > 0 } sample) return Fail($"{arg} needs a sample name.", out error);
                    options = options with { Sample = sample };
                    break;
                case "--level":
                    if (!TryPositive(Value(), MaxLevel, out var level)) return Fail($"{arg} needs a level number from 1 up.", out error);
                    options = options with { Level = level };
                    break;
                case "--daily":
                    // Only the full form passes: "2026-2-3" and "2026-02-30" are both refused, and
                    // so is a missing value. The invariant culture keeps the user's regional
                    // calendar from changing the year.
                    if (!DateOnly.TryParseExact(Value(), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
                        return Fail($"{arg} needs a date like 2026-12-24.", out error);
                    options = options with { Daily = day };
                    break;
                case "--challenge":
                    // The message comes from the code's own parser, which can say what is wrong
                    // with it, so no text is added here.
                    if (!Whereabouts.Game.Explore.ChallengeCode.TryParse(Value(), out var run, out var seed, out var problem)) return Fail(problem, out error);
                    options = options with { Challenge = (run, seed) };
                    break;
                case "--frames":
                    if (!TryPositive(Value(), MaxFrames, out var frame)) return Fail($"{arg} needs a frame number from 1 to {MaxFrames}.", out error);
                    options = options with { CaptureFrame = frame };
                    framesGiven = true;
                    break;
                case "--exit-after-frames":
                    // An explicit 0 is refused, although 0 is the property's value for running
                    // without a limit; leaving the option out is the way to ask for that.
                    if (!TryPositive(Value(), MaxFrames, out var exitAfter)) return Fail($"{arg} needs a frame count from 1 to {MaxFrames}.", out error);
                    options = options with { ExitAfterFrames = exitAfter };
                    break;
                case "--size":
                    if (!TrySize(Value(), out var w, out var h)) return Fail($"{arg} needs a size like 1280x720 (each side 200 to 16384).", out error);
                    options = options with { Width = w, Height = h };
                    break;
                default:
                    // Stray values end up here too: in "--fullscreen yes" the "yes" is reported as
                    // unknown.
                    return Fail($"Unknown option \"{arg}\".", out error);
            }
        }
        // Combinations are checked after the loop, so the order of the arguments does not matter:
        // "--frames 5 --capture out" is as good as the reverse. The first check that fails gives
        // the message.
        if (framesGiven && options.CaptureDirectory == null) return Fail("--frames only applies with --capture.", out error);
        if (options.Level != null && options.Sample != null) return Fail("--level and --sample cannot be used together.", out error);
        if (options.Challenge != null && (options.Daily != null || options.Level != null || options.Sample != null || options.TourDirectory != null || options.PlayLevels != null))
            return Fail("--challenge plays its own streets; it cannot be used with --daily, --level, --sample, --tour or --play-levels.", out error);
        // A conflict need only be listed on one side: --daily with --play-levels is refused by the
        // --play-levels check further down. When adding a mode, look through all of these checks
        // for its partners.
        if (options.Daily != null && (options.Level != null || options.Sample != null || options.TourDirectory != null))
            return Fail("--daily plays its own five levels; it cannot be used with --level, --sample or --tour.", out error);
        if (options.TourDirectory != null && (options.Sample != null || options.Level != null || options.CaptureDirectory != null || options.ScriptFile != null))
            return Fail("--tour plays every level itself; it cannot be used with --sample, --level, --capture or --script.", out error);
        // --level is not in this list, so a pack can be started at a chosen level.
        if (options.PackId != null && (options.EditFile != null || options.Sample != null || options.Daily != null || options.TourDirectory != null || options.PlayLevels != null))
            return Fail("--pack plays the pack's own levels; it cannot be used with --edit, --sample, --daily, --tour or --play-levels.", out error);
        if (options.EditFile != null && (options.Sample != null || options.Level != null || options.Daily != null || options.TourDirectory != null || options.PlayLevels != null))
            return Fail("--edit plays the edited level itself; it cannot be used with --sample, --level, --daily, --tour or --play-levels.", out error);
        // --frame-log is left out on purpose of measuring: the usage text recommends the two
        // together.
        if (options.PlayLevels != null && (options.TourDirectory != null || options.Sample != null || options.Level != null || options.Daily != null || options.CaptureDirectory != null || options.ScriptFile != null))
            return Fail("--play-levels plays the levels itself from level 1; it cannot be used with --tour, --sample, --level, --daily, --capture or --script.", out error);
        return true;
    }

    /// <summary>
    /// Returns false in every case, so a caller can set the message and leave in one statement.
    /// </summary>
    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", "-5", " 5" and "1,000" fail, as do null and
    /// numbers too large for an int. After a false result value may still hold the number that was
    /// out of range, so use it only on true.
    /// </summary>
    private static bool TryPositive(string? text, int max, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= 1 && value <= max;

    /// <summary>
    /// Accepts exactly two numbers around one x of either case, such as "1600x900" or "1600X900".
    /// "1600", "1600x" and "1600x900x2" fail, and null leaves parts null, which fails the pattern.
    /// Width may already be set when the height is refused, so use neither on false.
    /// </summary>
    private static bool TrySize(string? text, out int width, out int height)
    {
        // The && chain can stop before either TryParse has run, so both out values need a value
        // first.
        width = height = 0;
        var parts = text?.Split('x', 'X');
        return parts is { Length: 2 } &&
               int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width) &&
               int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height) &&
               width is >= 200 and <= 16384 && height is >= 200 and <= 16384;
    }
}
