/*
 * Checks the version text and the About view that shows it: BuildVersion.Show is tested on fixed
 * strings, and the view is opened by clicks in a headless host.
 */
using Host.Headless;
using Host.UI;
using Template.Scripts.UI.Settings;
using Whereabouts.UI.Layout;
using Whereabouts.UI.Settings;

namespace Whereabouts.Tests.Shell;

[Collection("Engine")]
public sealed class AboutCardTests
{
    /// <summary>
    /// The part after the plus sign is cut to 12 characters, a shorter one such as abc stays whole,
    /// and an empty one drops the brackets.
    /// </summary>
    [Theory]
    [InlineData("1.0.0+83c20ebefab4c27141eb0d8d6865b484054eee12", "1.0.0 (commit 83c20ebefab4)")]
    [InlineData("1.2.3+abc", "1.2.3 (commit abc)")]
    [InlineData("1.2.3+", "1.2.3")]
    [InlineData("1.2.3", "1.2.3")]
    [InlineData("2.0.0-beta.1+0123456789abcdef", "2.0.0-beta.1 (commit 0123456789ab)")]
    public void The_stamped_version_reads_as_the_version_and_a_short_commit(string stamped, string shown) =>
        Assert.Equal(shown, BuildVersion.Show(stamped));

    [Fact]
    public void About_shows_the_version_then_the_map_notes_and_the_licences_of_the_data_and_fonts()
    {
        using var host = new HeadlessHost();
        SettingsHandler settings = null!;
        host.Load("about", _ => settings = SettingsLayout.Build(ShellScenes.Canvas(), null, showHaptics: false));
        host.Step();
        Image Button(string name) => settings.SceneObject.GetComponentsInChildren<Image>(includeInactive: true).First(i => i.Name == name);
        host.Click(Button("GearButton"));
        host.Click(Button("AboutButton"));

        // Unlike the button lookup, this search leaves out inactive objects, so First throws if
        // the About view's text is not showing.
        var body = Button("AboutView").SceneObject.GetComponentsInChildren<Text>().First(t => t.Name == "Body").Value;
        Assert.StartsWith($"Whereabouts {BuildVersion.Shown}\n\nBorders\n", body);
        foreach (var licence in new[] { "public domain", "ODbL 1.0", "MIT", "SIL Open Font License 1.1" })
            Assert.Contains(licence, body);
    }
}
