/*
 * Checks that each player setting shows its new value, takes effect at once, survives a restart
 * and is corrected when out of range. The panel tests open a full game session, click buttons
 * found by object name, then compare the label, the stored setting and the engine object it
 * drives. Persistence is tested with two successive headless hosts on one data directory, and
 * distance formatting by direct calls. GameSettings is static and reads through the running host's
 * preferences, so a host or session is started before any setting is touched.
 */
using _Project.Scripts.General;
using Host.Audio;
using Host.Headless;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.UI.Formatting;
using Template.Scripts.UI.Settings;
using Whereabouts.Game.General;
using Whereabouts.Tests.Game;
using Whereabouts.UI.Formatting;
using Whereabouts.UI.Layout;
using Whereabouts.UI.Settings;

namespace Whereabouts.Tests.Shell;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters here because
/// GameSettings is static state shared by every test.
/// </summary>
[Collection("Engine")]
public sealed class SettingsEffectTests
{
    /// <summary>
    /// Searches below the settings object and includes inactive objects, so a row can be found
    /// before it is shown. The first match wins, and a missing name throws at the lookup.
    /// </summary>
    private static Image Find(SettingsHandler s, string name) =>
        s.SceneObject.GetComponentsInChildren<Image>(includeInactive: true).First(i => i.Name == name);

    /// <summary>
    /// Reads the text that sits under the named button itself. A button without text throws with
    /// its name, so the failure says which row is at fault.
    /// </summary>
    private static string Shown(SettingsHandler s, string valueOwner) =>
        Find(s, valueOwner).SceneObject.GetComponentInChildren<Text>()?.Value
        ?? throw new InvalidOperationException(valueOwner);

    /// <summary>
    /// Used for rows whose value is a separate Text beside the up and down buttons, so the match is
    /// on the label's own name.
    /// </summary>
    private static Text ValueLabel(SettingsHandler s, string name) =>
        s.SceneObject.GetComponentsInChildren<Text>(includeInactive: true).First(t => t.Name == name);

    /// <summary>A level at its start with the settings panel open.</summary>
    private static GameSession OpenPanel()
    {
        // The caller owns the returned session and must dispose it. Asserting that the panel
        // opened stops a test here, before later row clicks fail for a less obvious reason.
        var h = GameSession.Level();
        h.Host.Step(2);
        h.Host.Click(Find(h.Layout.Shell.Settings, "GearButton"));
        Assert.True(h.Layout.Shell.Settings.IsOpen);
        return h;
    }

    /// <summary>
    /// A null valueLabel means the button carries its own value text. Every case starts from a new
    /// session, so the expected text is what one press makes of the starting value.
    /// </summary>
    [Theory]
    [InlineData("EffectsVolumeDownButton", "EffectsVolumeValue", "70 %")]
    [InlineData("AmbienceVolumeUpButton", "AmbienceVolumeValue", "60 %")]
    [InlineData("MuteButton", null, "On")]
    [InlineData("ColoursButton", null, "Colour-blind safe")]
    [InlineData("UnitsButton", null, "Miles")]
    [InlineData("GlobeDragUpButton", "GlobeDragValue", "1.25×")]
    [InlineData("StreetDragDownButton", "StreetDragValue", "0.75×")]
    [InlineData("AimNameButton", null, "Hidden")]
    [InlineData("ReducedMotionButton", null, "On")]
    public void Each_row_changes_its_setting_shows_it_and_applies_it_at_once(string button, string? valueLabel, string shown)
    {
        using var h = OpenPanel();
        var settings = h.Layout.Shell.Settings;
        var audio = h.Host.Audio;
        var globe = h.Globe;
        // Both authored values are copied before the click because the settings change
        // LevelConfigs in place. Read afterwards, they would already be scaled and the comparisons
        // below would prove nothing.
        var authoredTransition = h.Layout.LevelData.LevelConfigs.cosmoTransitionTime;
        var authoredLook = h.Layout.LevelData.LevelConfigs.cameraRotationSpeed;
        h.Host.Click(Find(settings, button));
        h.Host.Step();
        // Pressing a row must not count as a release outside the panel, which would close it.
        Assert.True(settings.IsOpen);
        Assert.Equal(shown, valueLabel == null ? Shown(settings, button) : ValueLabel(settings, valueLabel).Value);

        switch (button)
        {
            case "EffectsVolumeDownButton":
                // The setting is a whole percentage while the bus takes a fraction, so 70 must
                // arrive as 0.7.
                Assert.Equal((70, 0.7f), (GameSettings.EffectsVolume, audio.GetVolume(AudioBus.Effects)));
                break;
            case "AmbienceVolumeUpButton":
                Assert.Equal((60, 0.6f), (GameSettings.AmbienceVolume, audio.GetVolume(AudioBus.Ambience)));
                break;
            case "MuteButton":
                Assert.True(audio.Muted);
                // A muted effect is still recorded in Played. The probe is therefore the last
                // entry, and only its Audible flag shows the mute.
                audio.PlayEffect("probe");
                Assert.False(audio.Played[^1].Audible);
                break;
            case "ColoursButton":
                Assert.Equal(ColourScheme.ColourBlindSafe, GameSettings.Colours);
                // Comparing the globe's fill with the palette shows that the choice reached the
                // map and was not merely stored.
                Assert.Equal(MarkPalette.ColourBlindSafe.HighlightColor, globe.fillColor);
                break;
            case "UnitsButton":
                // No unit is passed, so the formatter has to pick up the setting: 100 km /
                // 1.609344 is 62.1, shown as 62 mi.
                Assert.Equal("62 mi", DistanceFormat.Format(100));
                break;
            case "GlobeDragUpButton":
                Assert.Equal(SettingsApplier.BaseGlobeDrag * 1.25f, globe.mouseDragSensitivity, 4);
                break;
            case "StreetDragDownButton":
                Assert.Equal(0.75f, GameSettings.StreetSensitivity);
                Assert.Equal(authoredLook * 0.75f, h.Layout.LevelData.LevelConfigs.cameraRotationSpeed, 4);
                // The transition time lives in the same config object and is scaled by reduced
                // motion, so a change of drag speed must leave it alone.
                Assert.Equal(authoredTransition, h.Layout.LevelData.LevelConfigs.cosmoTransitionTime);
                break;
            case "AimNameButton":
                // With the name hidden, a signal carrying France must leave the label empty. The
                // start animation is ended before the signal is fired.
                h.Layout.Cosmo.EndStartAnimation();
                h.Bus.Fire(new _Project.Scripts.UI.GameUiData { gameUiActionType = _Project.Scripts.UI.GameUiActionType.CountryName, name = "France" });
                Assert.Equal("", h.Layout.Ui.countryName.Value);
                break;
            case "ReducedMotionButton":
                // Reduced motion shortens or stretches the authored time by a fixed scale and also
                // stops the globe turning by itself.
                Assert.Equal(authoredTransition * GameSettings.ReducedMotionTimeScale, h.Layout.LevelData.LevelConfigs.cosmoTransitionTime, 4);
                Assert.Equal(0f, globe.autoRotationSpeed);
                break;
        }
    }

    /// <summary>
    /// Plays a new level into street view, drags 100 units sideways and returns the size of the
    /// camera's yaw change in degrees. A new session for each call keeps one run's rotation out of
    /// the next.
    /// </summary>
    private static float StreetTurn(float sensitivity)
    {
        using var h = GameSession.Level();
        // Both settings are written before the first step, so the level's first frame already sees
        // them.
        GameSettings.HowToPlaySeen = true;
        GameSettings.StreetSensitivity = sensitivity;
        h.Host.Step();
        h.Tap();
        h.StepUntilState(States.StreetViewState);
        // Waits out the street transition plus a 0.2 s margin, so that the camera's own move is
        // not counted as part of the drag.
        h.Host.RunFor(h.Configs.streetTransitionTime + 0.2f);
        var camera = h.Layout.Camera.Transform;
        var before = camera.EulerAngles.Y;
        h.Host.Input.Press(400f, 300f).DragTo(500f, 300f, 10).Release();
        h.Host.Step(14);
        // DeltaAngle takes the shortest way round, so 350° to 10° counts as 20°. A turn beyond
        // 180° would be under-reported, which limits how far the drag or sensitivity can be
        // raised.
        return Math.Abs(Host.Maths.Mathf.DeltaAngle(before, camera.EulerAngles.Y));
    }

    [Fact]
    public void The_street_drag_setting_turns_the_view_that_many_times_as_far()
    {
        var normal = StreetTurn(1f);
        // Without this check a drag that turned nothing would pass the next line, since twice zero
        // is still zero.
        Assert.True(normal > 1f, $"The drag turned the view {normal}°.");
        Assert.Equal(normal * 2f, StreetTurn(2f), 2);
    }

    [Fact]
    public void Settings_survive_a_restart_and_out_of_range_values_read_as_the_nearest_valid_one()
    {
        // The unique folder name keeps runs apart. Both hosts use the same folder, and the first
        // is disposed before the second starts, so the second can only know the values from what
        // was saved.
        var dir = Path.Combine(Path.GetTempPath(), "whereabouts-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = new HeadlessHost(dataDirectory: dir))
            {
                GameSettings.EffectsVolume = 30;
                // Three of these values are invalid on purpose. They must read back as 100 for
                // 140, MaxSensitivity for 9, and 1 for NaN, which has no nearest valid number.
                GameSettings.AmbienceVolume = 140;
                GameSettings.Muted = true;
                GameSettings.Colours = ColourScheme.HighContrast;
                GameSettings.Units = DistanceUnit.Miles;
                GameSettings.GlobeSensitivity = 9f;
                GameSettings.StreetSensitivity = float.NaN;
                GameSettings.ShowAimName = false;
                GameSettings.ReducedMotion = true;
            }
            using (var host = new HeadlessHost(dataDirectory: dir))
            {
                Assert.Equal((30, 100, true), (GameSettings.EffectsVolume, GameSettings.AmbienceVolume, GameSettings.Muted));
                Assert.Equal((ColourScheme.HighContrast, DistanceUnit.Miles), (GameSettings.Colours, GameSettings.Units));
                Assert.Equal((GameSettings.MaxSensitivity, 1f), (GameSettings.GlobeSensitivity, GameSettings.StreetSensitivity));
                Assert.Equal((false, true), (GameSettings.ShowAimName, GameSettings.ReducedMotion));
                // Writing by key bypasses the setters, so this shows that the getters validate
                // too: the undefined colour 7 reads as Standard and -5 as 0.
                host.Engine.Prefs.SetInt(GameSettings.ColoursKey, 7);
                host.Engine.Prefs.SetInt(GameSettings.EffectsVolumeKey, -5);
                Assert.Equal((ColourScheme.Standard, 0), (GameSettings.Colours, GameSettings.EffectsVolume));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Small distances keep one decimal (4.26 gives 4.3) and large ones are whole with a thousands
    /// separator. A trailing zero is dropped: 8 km is 4.97 miles, which rounds to 5.0 and reads 5
    /// mi. NaN reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0.0, DistanceUnit.Kilometres, "0 km")]
    [InlineData(4.26, DistanceUnit.Kilometres, "4.3 km")]
    [InlineData(1234.4, DistanceUnit.Kilometres, "1,234 km")]
    [InlineData(1609.344, DistanceUnit.Miles, "1,000 mi")]
    [InlineData(8.0, DistanceUnit.Miles, "5 mi")]
    [InlineData(double.NaN, DistanceUnit.Miles, "0 mi")]
    public void Distances_read_in_the_chosen_unit(double km, DistanceUnit unit, string expected) =>
        Assert.Equal(expected, DistanceFormat.Format(km, unit));

    [Fact]
    public void The_colour_choice_cycles_through_all_three_and_back()
    {
        using var h = OpenPanel();
        var settings = h.Layout.Shell.Settings;
        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            h.Host.Click(Find(settings, "ColoursButton"));
            seen.Add(Shown(settings, "ColoursButton"));
        }
        // The list starts with the second scheme because each label is read after its click. The
        // third click wraps round to Standard.
        Assert.Equal(new[] { "Colour-blind safe", "High contrast", "Standard" }, seen);
        h.Host.Step();
        // After the full cycle the globe must be back on the standard colour and border width,
        // with nothing left over from High contrast.
        Assert.Equal(MarkPalette.Standard.HighlightColor, h.Globe.fillColor);
        Assert.Equal(MarkPalette.Standard.FrontierWidth, h.Globe.frontiersMaterial.LineWidth);
    }

    [Fact]
    public void About_the_map_shows_the_border_policy_from_its_text_resource()
    {
        using var h = OpenPanel();
        var settings = h.Layout.Shell.Settings;
        h.Host.Click(Find(settings, "AboutButton"));
        Assert.True(settings.IsAboutOpen);
        var body = settings._aboutText!.Value;
        Assert.Contains("68/262", body);
        Assert.Contains("Somaliland", body);
        Assert.Contains("Western Sahara", body);
        Assert.Contains("Natural Earth", body);
        h.Host.Click(Find(settings, "AboutCloseButton"));
        Assert.False(settings.IsAboutOpen);
        // Closing the about text returns to the settings panel; it must not close both.
        Assert.True(settings.IsOpen);
    }

    [Fact]
    public void The_desktop_panel_has_no_haptics_row_and_the_framework_can_still_lay_one_out()
    {
        using var host = new HeadlessHost();
        SettingsHandler desktop = null!, framework = null!;
        // The handlers are assigned inside the load callback, and the asserts rely on Load having
        // run it before returning.
        host.Load("settings", _ =>
        {
            desktop = SettingsLayout.Build(ShellScenes.Canvas());
            framework = SettingsLayout.Build(ShellScenes.Canvas(), showHaptics: true);
        });
        // Inactive images are searched as well, so a haptics row that was built but hidden would
        // also fail.
        Assert.DoesNotContain(desktop.SceneObject.GetComponentsInChildren<Image>(includeInactive: true), i => i.Name.StartsWith("Haptic", StringComparison.Ordinal));
        Assert.Contains(framework.SceneObject.GetComponentsInChildren<Image>(includeInactive: true), i => i.Name == "HapticOffButton");
    }
}
