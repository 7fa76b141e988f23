/*
 * Checks the settings panel on its own, without a level: opening and closing, the haptics buttons
 * with their stored value, and the privacy policy link. Build loads a canvas holding the panel and
 * one unrelated image, and the tests then press buttons by name or release the pointer at a screen
 * position. Whether a release lands on interface or on bare scene decides if an open panel closes,
 * which is why the extra image is there.
 */
using System.Numerics;
using Host.Headless;
using Host.Logging;
using Host.Maths;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.Services.Haptics;
using Template.Scripts.UI.Settings;
using Whereabouts.UI.Layout;

namespace Whereabouts.Tests.Shell;

[Collection("Engine")]
public sealed class ShellSettingsPanelTests
{
    /// <summary>
    /// A point with no interface under it in the layout made by Build; moving the image or the
    /// panel onto it would break the closing tests.
    /// </summary>
    private static readonly Vector2 OverScene = new(900f, 300f);

    /// <summary>
    /// Haptics are switched on explicitly because the default layout leaves that row out. A null
    /// url selects the default policy address.
    /// </summary>
    private static SettingsHandler Build(HeadlessHost host, out Image otherUi, string? url = null)
    {
        SettingsHandler settings = null!;
        // A lambda cannot capture an out parameter, so the image goes through a local first.
        Image other = null!;
        host.Load("settings", _ =>
        {
            var canvas = ShellScenes.Canvas();
            other = UiElements.Image("OtherUi", canvas, Color.White);
            other.RectTransform.Set(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(120f, 120f));
            settings = SettingsLayout.Build(canvas, url, showHaptics: true);
        });
        otherUi = other;
        host.Step();
        return settings;
    }

    /// <summary>
    /// Only objects that carry an Image can be found, and inactive ones count, since the panel view
    /// starts hidden.
    /// </summary>
    private static SceneObject Child(SettingsHandler s, string name) =>
        s.SceneObject.GetComponentsInChildren<Image>(includeInactive: true).First(i => i.Name == name).SceneObject;

    private static Image Button(SettingsHandler s, string name) => Child(s, name).GetComponent<Image>()!;

    [Fact]
    public void Gear_opens_a_release_over_ui_keeps_it_open_and_one_over_the_scene_closes_it()
    {
        using var host = new HeadlessHost();
        var settings = Build(host, out var otherUi);
        var view = Child(settings, "SettingsView");
        Assert.False(view.ActiveSelf);

        host.Click(Button(settings, "GearButton"));
        Assert.True(settings.IsOpen);
        Assert.True(view.ActiveSelf);

        host.Click(otherUi);
        Assert.True(settings.IsOpen);

        // This releases at a position instead of on an image, and the steps let the panel process
        // it.
        host.Input.Click(OverScene);
        host.Step(2);
        Assert.False(settings.IsOpen);
        Assert.False(view.ActiveSelf);

        // The gear toggles, so a second press closes the panel again.
        host.Click(Button(settings, "GearButton"));
        host.Click(Button(settings, "GearButton"));
        Assert.False(settings.IsOpen);
    }

    [Fact]
    public void Indicators_and_the_haptics_setting_follow_the_button_pressed()
    {
        using var host = new HeadlessHost();
        var settings = Build(host, out _);
        var on = Child(settings, "HapticOn");
        var off = Child(settings, "HapticOff");
        Assert.True(on.ActiveSelf);
        Assert.False(off.ActiveSelf);

        host.Click(Button(settings, "GearButton"));
        host.Click(Button(settings, "HapticOffButton"));
        Assert.True(settings.IsOpen);
        Assert.False(SettingsHandler.IsHaptic);
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));
        // The stored value is inverted: 1 means off and 0 means on. The default of -1 tells a
        // missing entry from either.
        Assert.Equal(1, host.Engine.Prefs.GetInt("Haptic", -1));
        // Called while haptics are off; the test only requires that it does not throw.
        HapticHandler.SmallHaptic();

        host.Click(Button(settings, "HapticOnButton"));
        Assert.True(SettingsHandler.IsHaptic);
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));
        Assert.Equal(0, host.Engine.Prefs.GetInt("Haptic", -1));
    }

    /// <summary>
    /// Null leaves the entry unwritten. Only an exact 1 turns haptics off, so an unexpected value
    /// such as 2 still reads as on.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void Stored_haptic_entry_reads_on_unless_it_is_one(int? stored, bool expected)
    {
        using var host = new HeadlessHost();
        if (stored is { } v) host.Engine.Prefs.SetInt("Haptic", v);
        var settings = Build(host, out _);
        Assert.Equal(expected, SettingsHandler.IsHaptic);
        Assert.Equal(expected, Child(settings, "HapticOn").ActiveSelf);
        Assert.Equal(!expected, Child(settings, "HapticOff").ActiveSelf);
    }

    [Fact]
    public void Releases_while_closed_do_nothing_and_the_hit_list_is_reused()
    {
        using var host = new HeadlessHost();
        var settings = Build(host, out _);
        host.Input.Click(OverScene);
        host.Step(2);
        Assert.False(settings.IsOpen);

        host.Input.MoveTo(OverScene);
        host.Step();
        Assert.False(UiHelper.IsOnUi());
        // Both calls return the same list object, so a caller must not keep one result and expect
        // it to survive the next call.
        Assert.Same(UiHelper.RaycastMouse(), UiHelper.RaycastMouse());
    }

    /// <summary>
    /// Null opens the default address and an https address opens as given. The file and javascript
    /// schemes open nothing and log an error containing Refused, and the panel stays open in each
    /// case.
    /// </summary>
    [Theory]
    [InlineData(null, SettingsHandler.DefaultPrivacyPolicyUrl, true)]
    [InlineData("https://policies.example/whereabouts", "https://policies.example/whereabouts", true)]
    [InlineData("file:///etc/passwd", null, false)]
    [InlineData("javascript:alert(1)", null, false)]
    public void Privacy_policy_opens_only_web_addresses(string? url, string? opened, bool accepted)
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        var settings = Build(host, out _, url);
        host.Click(Button(settings, "GearButton"));
        host.Click(Button(settings, "PrivacyPolicyButton"));
        Assert.True(settings.IsOpen);
        if (accepted) Assert.Equal(new[] { opened }, host.OpenedUrls);
        else
        {
            Assert.Empty(host.OpenedUrls);
            Assert.Contains(log.Errors, e => e.Contains("Refused"));
        }
    }
}
