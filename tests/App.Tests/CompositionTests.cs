/*
 * Checks which broken game files are tolerated and which stop the start. Each test writes levels
 * into a temporary assets folder, lets Composition.TryForGame build the scene list from it, and
 * often boots those scenes in a GameSession to read the notice on the start menu. A broken level
 * is only skipped and reported, while a broken config, broken geography or having no level left
 * makes TryForGame fail with one message. RunApp takes the same store through Program.Run to check
 * the exit code and the error line. xUnit creates a new instance for each case, so the constructor
 * and Dispose give every case its own folder.
 */
using System.Text.RegularExpressions;
using Host.Logging;
using Host.Resources;
using Host.UI;
using Template.Scripts.UI.Tutorial;
using TestSupport;
using Whereabouts.UI.Notices;
using Whereabouts.UI.Tutorial;

namespace App.Tests;

/// <summary>
/// The game put together from an assets folder of its own (the shipped configs and one shipped
/// level and street, with broken files added), as the executable does before the window opens.
/// </summary>
[Collection("Engine")]
public sealed class CompositionTests : IDisposable
{
    /// <summary>
    /// Must be the street that level-001.json names. The constructor copies this file, and the
    /// "bad-street" case replaces this name in the level text; with another name the good level
    /// would lack its street and the replacement would change nothing.
    /// </summary>
    private const string GoodStreet = "08-haussmann-boulevard";

    /// <summary>
    /// Has to stand above Broken, since static initialisers run in the order they are written and
    /// Broken builds its texts from this one. Those texts come from exact string replacements,
    /// which do nothing when the pattern is absent, so a change in the layout of the shipped level
    /// can turn a broken case into a good one. The "oversized" case only adds spaces, so its size
    /// is its one flaw.
    /// </summary>
    private static readonly string Good = File.ReadAllText(Path.Combine(AssetPaths.Assets, "Levels", "level-001.json"));

    /// <summary>Each broken level by name (no text: a named pipe), with the start of the message that names its file and field.</summary>
    private static readonly Dictionary<string, (string? Text, string Message)> Broken = new()
    {
        ["pipe"] = (null, "level-002.json cannot be read: "),
        ["oversized"] = (Good + new string(' ', (int)ResourceStore.MaxAssetBytes), "level-002.json cannot be read: "),
        ["unreadable"] = ("{ \"Country\": ", "level-002.json cannot be read: "),
        ["no-country"] = (Good.Replace("\"Country\": \"Paris\",", "", StringComparison.Ordinal), "level-002.json: field Country is empty."),
        ["unknown-country"] = (Good.Replace("\"Paris\"", "\"Atlantis\"", StringComparison.Ordinal).Replace("\"isCity\": true", "\"isCity\": false", StringComparison.Ordinal),
            "level-002.json: Country \"Atlantis\" is not a country on the globe."),
        ["bad-street"] = (Good.Replace(GoodStreet, "broken-street", StringComparison.Ordinal), "level-002.json: field Street: "),
        ["null-light"] = (Regex.Replace(Good, "\"Light\": \\{[^}]*\\}", "\"Light\": null"), "level-002.json: field Light is null"),
    };

    private readonly TempFolder _assets = new();

    /// <summary>
    /// Sets up everything but the levels: each test writes its own, so it decides how many there
    /// are and which are broken.
    /// </summary>
    public CompositionTests()
    {
        foreach (var folder in new[] { "Config", "Levels", "Streets" }) Directory.CreateDirectory(_assets.File(folder));
        foreach (var config in Directory.GetFiles(AssetPaths.Find("Config")))
            File.Copy(config, Path.Combine(_assets.Path, "Config", Path.GetFileName(config)));
        File.Copy(Path.Combine(AssetPaths.Find("Streets"), GoodStreet + ".json"), Path.Combine(_assets.Path, "Streets", GoodStreet + ".json"));
        // Valid JSON with an empty field, so the failure comes from the street's content and its
        // message can be checked for the word Road.
        File.WriteAllText(Path.Combine(_assets.Path, "Streets", "broken-street.json"), "{ \"Road\": null }");
    }

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// Passes just the names to the theory, which looks up text and message itself; this keeps the
    /// oversized level text out of the test names.
    /// </summary>
    public static TheoryData<string> BrokenKinds => new(Broken.Keys);

    [Theory]
    [MemberData(nameof(BrokenKinds))]
    public void A_broken_level_is_left_out_the_others_keep_their_order_and_its_message_shows_on_the_start_menu(string kind)
    {
        var (text, message) = Broken[kind];
        Write("level-001", Good);
        // The broken level sits between two good ones, so the result shows both that it is gone
        // and that the later level moves up.
        Write("level-002", text);
        Write("level-003", Good);

        Assert.True(Composition.TryForGame(out var composition, out var problem, Store()), problem);

        Assert.Equal(["level-001", "level-003"], composition.LevelNames);
        // Boot scene, then the two playable levels: --level 2 is level-003.
        Assert.Equal(3, composition.Scenes.Count);
        var skipped = Assert.Single(composition.Skipped);
        Assert.StartsWith(message, skipped, StringComparison.Ordinal);
        if (kind == "bad-street") Assert.Contains("Road", skipped, StringComparison.Ordinal);
        // Opening a named pipe for reading waits until someone writes to it, which nobody does
        // here. The exact message shows that the loader recognised the kind of file instead of
        // hanging on it.
        if (kind == "pipe") Assert.Equal("level-002.json cannot be read: level-002.json is not a regular file", skipped);
        if (kind == "oversized") Assert.EndsWith($"bytes, more than the {ResourceStore.MaxAssetBytes} allowed", skipped, StringComparison.Ordinal);

        using var game = GameSession.Boot(scenes: composition.Scenes);
        var notice = OpenNotice(game);
        Assert.Equal("1 level could not be loaded", notice.heading.Value);
        Assert.StartsWith("\u2022 " + message, notice.body.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void Many_broken_levels_are_counted_the_first_listed_and_a_dismissal_holds_for_the_next_level()
    {
        var names = new List<string>();
        Write("level-000", Good);
        foreach (var (kind, (text, _)) in Broken)
        {
            Write("level-002-" + kind, text);
            names.Add("level-002-" + kind + ".json");
        }
        Write("level-009", Good);

        Assert.True(Composition.TryForGame(out var composition, out var problem, Store()), problem);
        Assert.Equal(["level-000", "level-009"], composition.LevelNames);
        // Cuts each message after its file name, so "level-002-pipe.json cannot be read: ..."
        // becomes "level-002-pipe.json". Only the expected names are sorted, which makes the
        // ordinal order of Skipped part of the check.
        Assert.Equal(names.Order(StringComparer.Ordinal), composition.Skipped.Select(s => s[..s.IndexOf(".json", StringComparison.Ordinal)] + ".json"));

        using var game = GameSession.Boot(scenes: composition.Scenes);
        var notice = OpenNotice(game);
        Assert.Equal($"{Broken.Count} levels could not be loaded", notice.heading.Value);
        var lines = notice.body.Value.Split('\n');
        Assert.Equal(SkippedLevelsNotice.MaxShown, lines.Count(l => l.StartsWith('\u2022')));
        // With the seven kinds in Broken, the last line counts those beyond MaxShown. The test
        // needs more kinds than MaxShown, or there would be no remainder to report.
        Assert.Equal($"  and {Broken.Count - SkippedLevelsNotice.MaxShown} more (the log lists them all)", lines[^1]);
        Assert.All(lines, l => Assert.True(l.Length <= SkippedLevelsNotice.LineLength + 1, l));

        // The release over the button is the button's: the level does not start.
        game.Click(notice.panel.GetComponentsInChildren<Button>()[0].SceneObject);
        game.Step(10);
        Assert.False(notice.panel.ActiveSelf);
        Assert.Equal(_Project.Scripts.General.States.WaitStartState, game.State);
        Assert.True(notice.SceneObject.ActiveInHierarchy, "the start menu closed");

        // Index 0 is the boot scene, so 2 is the second playable level, level-009.
        game.Host.Engine.Scenes.LoadNow(2);
        game.Step(3);
        var next = game.Find<SkippedLevelsNotice>();
        // A different notice object that starts out closed shows that the dismissal is remembered
        // outside the component and survives a scene change.
        Assert.NotSame(notice, next);
        Assert.False(next.panel.ActiveSelf);
    }

    [Fact]
    public void Tab_reaches_the_dismiss_button_and_Enter_closes_the_notice_without_starting_the_level()
    {
        Write("level-001", Good);
        Write("level-002", Broken["null-light"].Text!);
        Assert.True(Composition.TryForGame(out var composition, out var problem, Store()), problem);
        using var game = GameSession.Boot(scenes: composition.Scenes);
        var notice = OpenNotice(game);
        var dismiss = notice.panel.GetComponentsInChildren<Button>()[0];

        var focus = game.Host.Engine.Ui.Focus;
        // The limit of 20 keeps a broken focus order from looping for ever; the check after the
        // loop then reports it. Each key press gets two frames to take effect.
        for (var i = 0; i < 20 && focus.Focused != dismiss; i++)
        {
            game.Host.Input.Key(Host.Inputs.Key.Tab);
            game.Step(2);
        }
        Assert.Same(dismiss, focus.Focused);
        game.Host.Input.Key(Host.Inputs.Key.Enter);
        game.Step(10);

        Assert.False(notice.panel.ActiveSelf);
        Assert.Equal(_Project.Scripts.General.States.WaitStartState, game.State);
    }

    [Fact]
    public void The_shipped_files_leave_no_level_out_and_show_no_notice()
    {
        // Called without a store, so it reads the shipped assets and not the temporary folder.
        Assert.True(Composition.TryForGame(out var composition, out var problem), problem);
        Assert.Empty(composition.Skipped);
        Assert.Equal(GameSession.LevelCount, composition.LevelNames.Count);
        using var game = GameSession.Boot(scenes: composition.Scenes);
        // Inactive objects are included, so a notice that exists but is hidden fails the test as
        // well.
        Assert.Empty(game.Scene.FindObjectsOfType<SkippedLevelsNotice>(includeInactive: true));
    }

    /// <summary>What stops start-up: the file to break, its broken text (null removes it), and the message's start.</summary>
    public static TheoryData<string, string?, string> StartupFailures => new()
    {
        { "Config/LevelConfigs.json", null, "LevelConfigs.json is missing" },
        { "Config/LevelConfigs.json", "finalMenuTime=0", "LevelConfigs.json: finalMenuTime must be a positive number of seconds, not 0." },
        { "Config/LightConfigs.json", "intensityCosmo=99", "LightConfigs.json: intensityCosmo must lie within 0 to 10, not 99." },
        { "Config/LightConfigs.json", "{ \"nope\": 1 }", "LightConfigs.json cannot be read" },
        { "Levels/level-001.json", "{ \"Country\": ", "No level could be loaded: level-001.json cannot be read" },
        { "Geodata/countries50", "", "Geodata/countries50: resource: holds no countries" },
        { "Geodata/cities50", "Paris,France,x,1,2,3", "Geodata/cities50: city piece 0" },
    };

    [Theory]
    [MemberData(nameof(StartupFailures))]
    public void A_broken_config_or_geography_stops_start_up_with_one_line_naming_the_file_and_field(string path, string? content, string message)
    {
        // This is the only level, so the row that breaks it leaves none and turns a skipped level
        // into a failed start.
        Write("level-001", Good);
        var store = Store();
        // Geography is added to the store as text, since the temporary folder holds none. The
        // other rows change files on disk after the store was made, which works only because the
        // store reads them later.
        if (path.StartsWith("Geodata/", StringComparison.Ordinal)) store.AddText(path, content!);
        else Break(Path.Combine(_assets.Path, path), content);

        Assert.False(Composition.TryForGame(out _, out var problem, store));
        Assert.StartsWith(message, problem, StringComparison.Ordinal);

        // The executable says it in one line with exit code 1, before it writes anything.
        var data = _assets.File("data");
        // The same store is used again, so the error line must contain exactly the problem found
        // above.
        var (code, errors) = RunApp(["--data-dir", data], store);
        Assert.Equal(1, code);
        Assert.Equal($"whereabouts: the game data could not be read: {problem}", errors.TrimEnd('\n'));
        // The game data has to be checked before the data folder is created, so a failed start
        // leaves nothing behind.
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void The_executable_logs_a_warning_for_each_level_left_out_and_numbers_the_rest()
    {
        Write("level-001", Good);
        Write("level-002", Broken["unknown-country"].Text!);
        using var log = Log.Capture();

        // Asking for level 2 when one level remains makes the run end after loading and before a
        // window opens, and also shows that numbering skips the broken file.
        var (code, errors) = RunApp(["--data-dir", _assets.File("data"), "--level", "2"], Store());

        Assert.Equal(2, code);
        Assert.Contains("there is no level 2: the levels are 1 to 1.", errors, StringComparison.Ordinal);
        Assert.Equal(["Level left out: " + Broken["unknown-country"].Message], log.Warnings);
    }

    private ResourceStore Store() => new(null, _assets.Path);

    /// <summary>
    /// A null text creates a named pipe with the mkfifo tool, so that case needs a Unix system.
    /// Waiting for the tool ensures the pipe exists before the levels are read.
    /// </summary>
    private void Write(string level, string? text)
    {
        var path = Path.Combine(_assets.Path, "Levels", level + ".json");
        if (text != null) File.WriteAllText(path, text);
        else using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
    }

    // "name=value" sets one number in the file; other text replaces it whole.
    private static void Break(string file, string? content)
    {
        // "finalMenuTime=0" splits into exactly two parts, and the pattern replaces the old value
        // up to the next comma, line end or closing brace. Content with a brace counts as whole
        // JSON even if it contains an equals sign. A name missing from the file leaves it
        // unchanged.
        if (content == null) File.Delete(file);
        else if (content.Split('=') is [var name, var value] && !content.Contains('{'))
            File.WriteAllText(file, Regex.Replace(File.ReadAllText(file), $"\"{name}\":\\s*[^,\\n}}]+", $"\"{name}\": {value}"));
        else File.WriteAllText(file, content);
    }

    // The start menu of the first level, with the first-run card closed.
    private static SkippedLevelsNotice OpenNotice(GameSession game)
    {
        var notice = game.Find<SkippedLevelsNotice>();
        game.Step(3);
        // Whether the card is open depends on the stored HowToPlaySeen setting, so both cases are
        // handled. The notice must stay hidden behind an open card, and it gets one frame to
        // appear after the card closes.
        if (game.Find<HowToPlayCard>() is { IsOpen: true } card)
        {
            Assert.False(notice.panel.ActiveSelf, "the notice shows through the first-run card");
            card.Close();
            game.Step();
        }
        Assert.True(notice.panel.ActiveInHierarchy, "the notice is not shown on the start menu");
        return notice;
    }

    private static (int Code, string Errors) RunApp(string[] args, ResourceStore store)
    {
        var errors = new StringWriter();
        var before = Console.Error;
        Console.SetError(errors);
        // The tuple is evaluated from left to right, so the text is read after Run has written it,
        // and both values are fixed before the finally block restores the console.
        try { return (Program.Run(args, store), errors.ToString()); }
        finally { Console.SetError(before); }
    }
}
