/*
 * Checks the settings table: how a row is stored, shown, changed and applied to a running level.
 * Rows are looked up by name in GameSettings.Rows, and Write and Read bridge from the untyped row
 * to its value type so that one theory can cover the whole table. The current values live in the
 * preferences of the running HeadlessHost or GameSession, so a host must exist before a setting is
 * read or written. Panel tests build the settings view from a list of rows and click its elements,
 * whose names derive from the row names. Changes listens to the static change event for as long as
 * a test needs it.
 */
using _Project.Scripts.General;
using Host.Headless;
using Host.Prefs;
using Host.UI;
using Template.Scripts.UI.Settings;
using Whereabouts.Game.General;
using Whereabouts.UI.Layout;
using Whereabouts.UI.Settings;

namespace Whereabouts.Tests.Shell;

[Collection("Engine")]
public sealed class SettingTableTests
{
    /// <summary>
    /// What players' preference files hold: the row, its key, a value, its stored form and how the
    /// row shows it. A file written by an older copy of the game must read the same.
    /// </summary>
    public static TheoryData<string, string, object, object, string> Stored => new()
    {
        { "EffectsVolume", "SoundVolume", 0, 0, "0 %" },
        { "EffectsVolume", "SoundVolume", 100, 100, "100 %" },
        { "AmbienceVolume", "AmbienceVolume", 30, 30, "30 %" },
        { "Mute", "SoundMuted", true, 1, "On" },
        { "Mute", "SoundMuted", false, 0, "Off" },
        { "Colours", "Colours", ColourScheme.Standard, 0, "Standard" },
        { "Colours", "Colours", ColourScheme.ColourBlindSafe, 1, "Colour-blind safe" },
        { "Colours", "Colours", ColourScheme.HighContrast, 2, "High contrast" },
        { "Units", "Units", DistanceUnit.Kilometres, 0, "Kilometres" },
        { "Units", "Units", DistanceUnit.Miles, 1, "Miles" },
        { "GlobeDrag", "GlobeDragSensitivity", 0.25f, 0.25f, "0.25×" },
        { "GlobeDrag", "GlobeDragSensitivity", 2.5f, 2.5f, "2.50×" },
        { "StreetDrag", "StreetDragSensitivity", 3f, 3f, "3.00×" },
        { "AimName", "ShowAimName", false, 0, "Hidden" },
        { "AimName", "ShowAimName", true, 1, "Shown" },
        { "ReducedMotion", "ReducedMotion", true, 1, "On" },
        { "ReducedMotion", "ReducedMotion", false, 0, "Off" },
    };

    /// <summary>
    /// Single throws when the name is missing or used twice, so a mistyped row name fails at once.
    /// </summary>
    private static SettingDefinition Row(string name) => GameSettings.Rows.Single(r => r.Name == name);

    /// <summary>
    /// Sets the value through the typed setting, as game code would. The value is unboxed, so it
    /// must have the row's exact type: an int passed for a float row throws. A row with a new value
    /// type needs a case here and in Read.
    /// </summary>
    private static void Write(SettingDefinition setting, object value)
    {
        switch (setting)
        {
            case Setting<int> s: s.Value = (int)value; break;
            case Setting<float> s: s.Value = (float)value; break;
            case Setting<bool> s: s.Value = (bool)value; break;
            case Setting<ColourScheme> s: s.Value = (ColourScheme)value; break;
            case Setting<DistanceUnit> s: s.Value = (DistanceUnit)value; break;
            default: throw new InvalidOperationException($"No writer for {setting.GetType().Name}.");
        }
    }

    /// <summary>
    /// Reads from the store passed in, which lets the restart test name the second host's store
    /// explicitly.
    /// </summary>
    private static object Read(SettingDefinition setting, PreferenceStore prefs) => setting switch
    {
        Setting<int> s => s.Read(prefs),
        Setting<float> s => s.Read(prefs),
        Setting<bool> s => s.Read(prefs),
        Setting<ColourScheme> s => s.Read(prefs),
        Setting<DistanceUnit> s => s.Read(prefs),
        _ => throw new InvalidOperationException($"No reader for {setting.GetType().Name}."),
    };

    /// <summary>
    /// Reads the stored number without going through the setting. The expected value picks float or
    /// int, and the fallbacks NaN and int.MinValue match no row of Stored, so a missing key cannot
    /// pass. The cast to object keeps an int from being widened to float, which would make the
    /// comparison fail.
    /// </summary>
    private static object Raw(PreferenceStore prefs, string key, object like) =>
        like is float ? prefs.GetFloat(key, float.NaN) : (object)prefs.GetInt(key, int.MinValue);

    [Theory]
    [MemberData(nameof(Stored))]
    public void Every_row_keeps_its_key_and_stored_form_and_reads_back_after_a_restart(string name, string key, object value, object stored, string shown)
    {
        using var data = new TempFolder();
        var setting = Row(name);
        Assert.Equal(key, setting.Key);
        // The first host must be disposed before the second opens the same folder; that is what
        // makes this a restart. The setting object outlives both, so only the file can carry the
        // value across.
        using (var host = new HeadlessHost(dataDirectory: data.Path))
        {
            Write(setting, value);
            Assert.Equal(stored, Raw(host.Engine.Prefs, key, stored));
            Assert.Equal(shown, setting.Shown());
        }
        using (var host = new HeadlessHost(dataDirectory: data.Path))
        {
            Assert.Equal(value, Read(setting, host.Engine.Prefs));
            Assert.Equal(shown, setting.Shown());
        }
    }

    [Fact]
    public void Every_row_of_the_table_has_its_own_key_and_name_and_its_stored_forms_pinned_above()
    {
        // A row appears in Stored once per sample value, so the names are reduced to a set first.
        // A setting added to the table without a sample there fails the next line.
        var pinned = Stored.Select(row => (string)row[0]).ToHashSet();
        Assert.Equal(GameSettings.Rows.Select(r => r.Name).Order(), pinned.Order());
        // Two rows sharing a key would overwrite each other's stored value.
        Assert.Equal(GameSettings.Rows.Count, GameSettings.Rows.Select(r => r.Key).Distinct().Count());
    }

    /// <summary>
    /// Ranges clamp and choices fall back: 140 reads as 100 %, -5 as 0 %, and a drag of 9 as 3.00×,
    /// while an unknown stored number such as Colours 7 or Mute 2 gives the row's default.
    /// </summary>
    [Theory]
    [InlineData("EffectsVolume", null, "80 %")]
    [InlineData("AmbienceVolume", null, "50 %")]
    [InlineData("Mute", null, "Off")]
    [InlineData("Colours", null, "Standard")]
    [InlineData("Units", null, "Kilometres")]
    [InlineData("GlobeDrag", null, "1.00×")]
    [InlineData("StreetDrag", null, "1.00×")]
    [InlineData("AimName", null, "Shown")]
    [InlineData("ReducedMotion", null, "Off")]
    [InlineData("EffectsVolume", 140, "100 %")]
    [InlineData("AmbienceVolume", -5, "0 %")]
    [InlineData("Mute", 2, "Off")]
    [InlineData("Colours", 7, "Standard")]
    [InlineData("Units", 2, "Kilometres")]
    [InlineData("Units", -1, "Kilometres")]
    [InlineData("AimName", 5, "Shown")]
    [InlineData("AimName", -1, "Shown")]
    [InlineData("ReducedMotion", 2, "Off")]
    [InlineData("GlobeDrag", 9f, "3.00×")]
    [InlineData("StreetDrag", 0f, "0.25×")]
    public void Nothing_stored_reads_the_default_and_a_stored_value_off_the_choices_reads_as_it_always_did(string name, object? stored, string shown)
    {
        using var host = new HeadlessHost();
        var setting = Row(name);
        // Goes straight to the store, because the setting itself might not accept such a value. A
        // null matches neither pattern and leaves the key absent.
        if (stored is int i) host.Engine.Prefs.SetInt(setting.Key, i);
        if (stored is float f) host.Engine.Prefs.SetFloat(setting.Key, f);
        Assert.Equal(shown, setting.Shown());
    }

    /// <summary>Collects the changes raised while it is alive.</summary>
    private sealed class Changes : IDisposable
    {
        public readonly List<SettingDefinition> Seen = new();

        /// <summary>
        /// The event is static, so a listener that is not disposed would go on collecting changes
        /// made by later tests.
        /// </summary>
        public Changes() => GameSettings.Changed += Seen.Add;

        /// <summary>
        /// This removes the handler added above, because delegates to the same method on the same
        /// list compare equal.
        /// </summary>
        public void Dispose() => GameSettings.Changed -= Seen.Add;
    }

    /// <summary>
    /// Loads a scene with the settings view, lets one frame run, and opens it through the gear
    /// button, so callers get a panel that is ready for clicks. With rows left null the panel shows
    /// the rows of GameSettings.
    /// </summary>
    private static SettingsHandler Panel(HeadlessHost host, IReadOnlyList<SettingDefinition>? rows = null, bool showHaptics = false)
    {
        SettingsHandler settings = null!;
        host.Load("settings", _ => settings = SettingsLayout.Build(ShellScenes.Canvas(), showHaptics: showHaptics, settings: rows));
        host.Step();
        host.Click(Element(settings, "GearButton"));
        Assert.True(settings.IsOpen);
        return settings;
    }

    /// <summary>
    /// Looks through inactive objects too, so elements can be found before the panel is opened.
    /// </summary>
    private static Image Element(SettingsHandler s, string name) =>
        s.SceneObject.GetComponentsInChildren<Image>(includeInactive: true).First(i => i.Name == name);

    private static Text Label(SettingsHandler s, string name) =>
        s.SceneObject.GetComponentsInChildren<Text>(includeInactive: true).First(t => t.Name == name);

    // The button that moves a row's value up (a stepper) or to its next choice.
    private static string Forward(SettingDefinition setting) =>
        setting.Control == SettingControl.Stepper ? setting.Name + "UpButton" : setting.Name + "Button";

    /// <summary>
    /// Taken from the table itself, so a new row is covered by the click test without a change
    /// here.
    /// </summary>
    public static TheoryData<string> RowNames => new(GameSettings.Rows.Select(r => r.Name));

    [Theory]
    [MemberData(nameof(RowNames))]
    public void A_click_on_a_row_raises_one_change_and_a_write_of_the_same_value_none(string name)
    {
        using var host = new HeadlessHost();
        var setting = Row(name);
        var settings = Panel(host);
        // Created after the panel, so anything raised while building it is not counted.
        using var changes = new Changes();
        host.Click(Element(settings, Forward(setting)));
        Assert.Equal(new[] { setting }, changes.Seen);
        Assert.True(host.Engine.Prefs.HasKey(setting.Key));

        changes.Seen.Clear();
        // Writes back the value just read; the frames that follow give a delayed notification time
        // to show up.
        Write(setting, Read(setting, host.Engine.Prefs));
        host.Step(3);
        Assert.Empty(changes.Seen);
    }

    [Theory]
    [InlineData("EffectsVolume", 100)]
    [InlineData("AmbienceVolume", 100)]
    public void A_step_past_the_end_of_the_range_changes_nothing_and_raises_nothing(string name, int max)
    {
        using var host = new HeadlessHost();
        var setting = (Setting<int>)Row(name);
        // Put at the maximum before the listener exists, so the one thing it could record is the
        // click: 100 plus a step must stay 100.
        setting.Value = max;
        var settings = Panel(host);
        using var changes = new Changes();
        host.Click(Element(settings, Forward(setting)));
        Assert.Equal(max, setting.Value);
        Assert.Empty(changes.Seen);
    }

    [Theory]
    [InlineData("Colours")]
    [InlineData("GlobeDrag")]
    [InlineData("StreetDrag")]
    [InlineData("ReducedMotion")]
    public void The_applier_carries_a_change_onto_the_level_in_the_same_call_without_waiting_for_a_frame(string name)
    {
        using var h = GameSession.Level();
        h.Host.Step(2);
        var globe = h.Globe;
        // Holds the configs from before the change; the scaled values below are worked out from
        // it.
        var configs = h.Layout.LevelData.LevelConfigs;
        var frame = h.Host.Engine.Time.FrameCount;
        switch (name)
        {
            case "Colours":
                GameSettings.Colours = ColourScheme.HighContrast;
                Assert.Equal(MarkPalette.HighContrast.HighlightColor, globe.fillColor);
                Assert.Equal(MarkPalette.HighContrast.FrontierWidth, globe.frontiersMaterial.LineWidth);
                break;
            case "GlobeDrag":
                GameSettings.GlobeSensitivity = 2f;
                Assert.Equal(2f * SettingsApplier.BaseGlobeDrag, globe.mouseDragSensitivity);
                Assert.Equal(2f, globe.dragSensitivity);
                break;
            case "StreetDrag":
                GameSettings.StreetSensitivity = 0.5f;
                // The configs are fetched again because the applier may have put a new object in
                // place; at 0.5 the rotation speed must be half the earlier one, to four decimals.
                Assert.Equal(configs.cameraRotationSpeed * 0.5f, h.Layout.LevelData.LevelConfigs.cameraRotationSpeed, 4);
                break;
            case "ReducedMotion":
                GameSettings.ReducedMotion = true;
                Assert.Equal(configs.cosmoTransitionTime * GameSettings.ReducedMotionTimeScale, h.Layout.LevelData.LevelConfigs.cosmoTransitionTime, 4);
                Assert.Equal(0f, globe.autoRotationSpeed);
                GameSettings.ReducedMotion = false;
                // Turning the setting off must give back the very same object, so the reduced
                // times have to live in a copy and may not be written into the configs.
                Assert.Same(configs, h.Layout.LevelData.LevelConfigs);
                break;
        }
        // No frame has run since the change, so the values checked above can only come from the
        // setter's own call.
        Assert.Equal(frame, h.Host.Engine.Time.FrameCount);
    }

    [Fact]
    public void The_applier_reads_no_setting_in_the_frames_between_changes_and_leaves_the_event_with_its_scene()
    {
        using var h = GameSession.Level();
        h.Host.Step(2);
        var globe = h.Globe;
        // Written past the settings, so only a poll of the store would see it.
        h.Host.Engine.Prefs.SetFloat(GameSettings.GlobeSensitivityKey, 2f);
        h.Host.Step(5);
        // Five frames passed and the globe still has the drag for 1×, although the store now says
        // 2.
        Assert.Equal(SettingsApplier.BaseGlobeDrag, globe.mouseDragSensitivity);

        // The globe reference is kept from the old scene, so an applier still subscribed after the
        // load would change it when the sensitivity is set below.
        h.Host.Load("empty", _ => { });
        h.Host.Step(2);
        GameSettings.GlobeSensitivity = 0.5f;
        Assert.Equal(SettingsApplier.BaseGlobeDrag, globe.mouseDragSensitivity);
    }

    [Fact]
    public void A_definition_added_to_the_table_gets_a_working_row_with_no_other_panel_code()
    {
        using var host = new HeadlessHost();
        // Starts at 2 within 1 to 5 in steps of 1, so one click up must show Level 3 and store 3.
        var difficulty = new RangeSetting<int>("Difficulty", "Difficulty", "Difficulty", 2, 1, 5, 1, v => $"Level {v}");
        // Pairs a value with the number stored for it: en is kept as 0 and fr as 1, so a string
        // setting still fits an integer preference.
        var language = new ChoiceSetting<string>("Language", "Language", "Language", "en", [("en", 0), ("fr", 1)], v => v.ToUpperInvariant());
        var settings = Panel(host, [.. GameSettings.Rows, difficulty, language]);
        Assert.Equal(("Difficulty", "Level 2"), (Label(settings, "DifficultyLabel").Value, Label(settings, "DifficultyValue").Value));
        Assert.Equal("EN", Element(settings, "LanguageButton").SceneObject.GetComponentInChildren<Text>()!.Value);

        using var changes = new Changes();
        host.Click(Element(settings, "DifficultyUpButton"));
        host.Click(Element(settings, "LanguageButton"));
        Assert.Equal(new SettingDefinition[] { difficulty, language }, changes.Seen);
        // Difficulty is stored as its own value, language as the number paired with fr.
        Assert.Equal((3, 1), (host.Engine.Prefs.GetInt("Difficulty"), host.Engine.Prefs.GetInt("Language")));
        Assert.Equal("Level 3", Label(settings, "DifficultyValue").Value);
        Assert.Equal("FR", Element(settings, "LanguageButton").SceneObject.GetComponentInChildren<Text>()!.Value);
        Assert.True(settings.IsOpen);
    }

    [Fact]
    public void A_panel_with_more_rows_than_fit_closes_them_up_and_stays_on_the_screen()
    {
        using var host = new HeadlessHost();
        // Three more rows plus the haptics row make the list longer than the panel's normal
        // layout.
        var extra = Enumerable.Range(0, 3).Select(i => new RangeSetting<int>($"Extra{i}", $"Extra{i}", $"Extra {i}", 0, 0, 9, 1, v => $"{v}"));
        var settings = Panel(host, [.. GameSettings.Rows, .. extra], showHaptics: true);
        var view = Element(settings, "SettingsView");
        var panel = view.RectTransform.ScreenRect;
        var screenHeight = host.Engine.Input.ScreenHeight;
        Assert.True(panel.YMin >= 0f && panel.YMax <= screenHeight, $"The panel spans {panel.YMin}..{panel.YMax} of {screenHeight}.");
        // Only the view's direct children are measured, and each must lie within the panel's
        // height.
        var parts = view.SceneObject.Transform.Children.Select(c => c.SceneObject.GetComponent<RectTransform>()!.ScreenRect).ToList();
        Assert.All(parts, r => Assert.True(r.YMin >= panel.YMin && r.YMax <= panel.YMax, $"A part at {r.YMin}..{r.YMax} lies outside the panel's {panel.YMin}..{panel.YMax}."));
        // Sorted from top to bottom, with y growing upwards, so that neighbours in the list are
        // neighbours on the screen.
        var labels = view.SceneObject.GetComponentsInChildren<Text>()
            .Where(t => t.Name.EndsWith("Label", StringComparison.Ordinal))
            .Select(t => t.RectTransform.ScreenRect).OrderByDescending(r => r.YMax).ToList();
        // The 4 is the three extra rows and the haptics row; a missing label would make the
        // overlap check below pass too easily.
        Assert.Equal(GameSettings.Rows.Count + 4, labels.Count);
        // Pairs a label with the next one down: the upper one's bottom edge may touch the lower
        // one's top edge but not pass it.
        Assert.All(labels.Zip(labels.Skip(1)), pair => Assert.True(pair.First.YMin >= pair.Second.YMax, "Two rows overlap."));
    }

    [Fact]
    public void A_definition_that_cannot_hold_its_values_is_refused_with_its_key_named()
    {
        using var host = new HeadlessHost();
        // In order: a default of 120 above the maximum 100, a step of zero, a range over double
        // though its numbers fit, a default of 3 that is not among the choices, two choices stored
        // as the same 0, and a colour scheme with no choice for 7.
        var errors = new Action[]
        {
            () => _ = new RangeSetting<int>("Volume", "Volume", "Volume", 120, 0, 100, 10, v => $"{v}"),
            () => _ = new RangeSetting<float>("Drag", "Drag", "Drag", 1f, 0f, 2f, 0f, v => $"{v}"),
            () => _ = new RangeSetting<double>("Wide", "Wide", "Wide", 1.0, 0.0, 2.0, 0.5, v => $"{v}"),
            () => _ = new ChoiceSetting<int>("Mode", "Mode", "Mode", 3, [(1, 0), (2, 1)], v => $"{v}"),
            () => _ = new ChoiceSetting<int>("Twice", "Twice", "Twice", 1, [(1, 0), (2, 0)], v => $"{v}"),
            () => GameSettings.Colours = (ColourScheme)7,
        };
        foreach (var error in errors)
        {
            // ThrowsAny also accepts subclasses such as ArgumentOutOfRangeException; the pattern
            // then requires the key in quotes, so the message tells which definition is wrong.
            var e = Assert.ThrowsAny<ArgumentException>(error);
            Assert.Matches("'(Volume|Drag|Wide|Mode|Twice|Colours)'", e.Message);
        }
        // The refused colour scheme must be rejected before anything is written to the store.
        Assert.False(host.Engine.Prefs.HasKey(GameSettings.ColoursKey));
    }
}
