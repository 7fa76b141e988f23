/*
 * Draws the fixture scene in a real window and compares the saved frame with positions and colours
 * worked out from the same scene in a HeadlessHost. WindowCapture.Run gives the picture, LabelRect
 * and the camera say where to look, and CountNear, Differing and LitColour turn pixels and scene
 * values into something to assert. The rectangles fit the picture only while both hosts use the
 * same screen size. The two tests of a missing or too old display instead start the dll as a child
 * through RunWithout, since they need a changed environment.
 */
using System.Numerics;
using Host.Headless;
using Host.Maths;
using Host.Rendering;
using Host.SceneGraph;
using Host.UI;
using TestSupport.Fixtures;

namespace App.Tests;

/// <summary>The fixture scene drawn in a real window, in this process; where things should be comes from the same scene run headless.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests
{
    /// <summary>
    /// The frame saved by the capture. The scripts wait 2 frames before their input, so this must
    /// stay late enough for the press or click to show.
    /// </summary>
    private const int Frame = 8;

    /// <summary>
    /// A missing and an empty DISPLAY must give the same message, while ":77" is a named display
    /// that is expected not to exist. WAYLAND_DISPLAY is removed in each case, so that it cannot
    /// offer another way to a window.
    /// </summary>
    [Theory]
    [InlineData(null, "no display (DISPLAY is not set)")]
    [InlineData("", "no display (DISPLAY is not set)")]
    [InlineData(":77", "no display (the X display \":77\" cannot be opened)")]
    public async Task Without_a_display_the_game_says_so_in_one_line_and_exits_with_1(string? display, string expected)
    {
        var (code, errors) = await RunWithout(info =>
        {
            info.Environment.Remove("WAYLAND_DISPLAY");
            if (display == null) info.Environment.Remove("DISPLAY");
            else info.Environment["DISPLAY"] = display;
        });

        Assert.Equal(1, code);
        Assert.Equal($"{Host.Raylib.Window.WindowHost.NoWindowMessage} {expected}.", errors);
    }

    [SkippableTheory]
    [InlineData("2.1")]
    [InlineData("3.2")]
    public async Task A_display_without_OpenGL_3_3_is_named_in_one_line_and_exits_with_1(string version)
    {
        WindowCapture.SkipWithoutDisplay();
        // Mesa offers at most the version it is told to.
        var (code, errors) = await RunWithout(info => info.Environment["MESA_GL_VERSION_OVERRIDE"] = version);

        Assert.Equal(1, code);
        // The child inherits DISPLAY from this process, so the name in its message is the one read
        // here.
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Assert.Equal($"{Host.Raylib.Window.WindowHost.NoWindowMessage} the display \"{display}\" offers no OpenGL 3.3.", errors);
    }

    /// <summary>
    /// Starts the game with a copy of this process's environment as changed by the callback, and
    /// gives back its exit code and trimmed standard error. Unlike WindowCapture.RunApp it neither
    /// skips nor fails on a code other than 0, because that code is what the callers check.
    /// </summary>
    private static async Task<(int Code, string Errors)> RunWithout(Action<System.Diagnostics.ProcessStartInfo> environment)
    {
        var work = Directory.CreateTempSubdirectory("whereabouts-nodisplay-");
        try
        {
            var info = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = work.FullName };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Whereabouts.App.dll"), "--data-dir", Path.Combine(work.FullName, "data"), "--exit-after-frames", "2" })
                info.ArgumentList.Add(a);
            environment(info);
            using var process = System.Diagnostics.Process.Start(info)!;
            // Both streams are drained during the run, so a full pipe cannot stall the child;
            // after 60 s WaitAsync throws.
            var errors = process.StandardError.ReadToEndAsync();
            _ = process.StandardOutput.ReadToEndAsync();
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
            return (process.ExitCode, (await errors).Trim());
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    [SkippableFact]
    public void The_fixture_scene_draws_the_lit_sphere_and_the_label()
    {
        WindowCapture.SkipWithoutDisplay();
        var png = WindowCapture.Run(Frame);
        Assert.Equal((1280, 720), (png.Width, png.Height));

        var distinct = new HashSet<int>();
        // Looks at every 997th pixel (4 bytes each), about 925 of the 921,600. As 997 does not
        // divide the 1280 pixel width evenly, the samples shift across the columns from row to
        // row.
        for (var i = 0; i < png.Rgba.Length; i += 4 * 997) distinct.Add(png.Rgba[i] << 16 | png.Rgba[i + 1] << 8 | png.Rgba[i + 2]);
        Assert.True(distinct.Count > 50, $"only {distinct.Count} distinct colours: the frame looks blank");

        using var host = new HeadlessHost();
        var scene = host.Load(RendererFixtureScene.Name, RendererFixtureScene.Build);
        var camera = scene.FindObjectOfType<Camera>()!;
        var centre = camera.WorldToScreenPoint(RendererFixtureScene.SpherePosition);
        var expected = LitColour(scene, camera);
        var actual = png.At((int)centre.X, (int)centre.Y);
        // A tenth of the range, about 25 of 255 steps per channel, leaves room for small
        // differences between the renderer's shading and the plain formula in LitColour.
        var tolerance = 0.1f;
        Assert.True(
            Math.Abs(actual.R / 255f - expected.R) < tolerance && Math.Abs(actual.G / 255f - expected.G) < tolerance &&
            Math.Abs(actual.B / 255f - expected.B) < tolerance,
            $"sphere centre at ({centre.X:0}, {centre.Y:0}) is {actual}, expected about {expected}");

        var label = LabelRect(scene, "Label");
        Assert.True(CountNear(png, label, RendererFixtureScene.LabelColor) >= 30, $"no text-coloured pixels in the label at {label}");
    }

    [SkippableFact]
    public void Pressing_the_button_darkens_it_and_a_click_changes_the_label()
    {
        WindowCapture.SkipWithoutDisplay();
        using var host = new HeadlessHost();
        var scene = host.Load(RendererFixtureScene.Name, RendererFixtureScene.Build);
        var button = LabelRect(scene, "Button");
        var label = LabelRect(scene, "Label");
        // The pointer goes 12 pixels in from the button's left edge at half height. The probe
        // below sits 8 pixels in at the same height, so it also lies on the button.
        var at = $"{button.X + 12:0} {button.Center.Y:0}";

        var idle = WindowCapture.Run(Frame);
        var pressed = WindowCapture.Run(Frame, "wait 2", $"press {at}");
        var clicked = WindowCapture.Run(Frame, "wait 2", $"click {at}");

        var probe = (X: (int)button.X + 8, Y: (int)button.Center.Y);
        var idleButton = idle.At(probe.X, probe.Y);
        var pressedButton = pressed.At(probe.X, probe.Y);
        // Blue has to fall by more than 20 of 255 steps: from 200 it must go below 180.
        Assert.True(pressedButton.B + 20 < idleButton.B, $"pressed button {pressedButton} is not darker than {idleButton}");
        Assert.True(Differing(idle, clicked, label) > 30, "the label did not change after the click");
        // The label must be identical pixel for pixel, which shows that a press without a release
        // does not count as a click.
        Assert.True(Differing(idle, pressed, label) == 0, "the label changed on a press alone");
    }

    /// <summary>
    /// Works out the diffuse colour at the middle of the sphere as albedo * (ambient + light *
    /// diffuse), clamped to 0..1. With albedo 0.5, ambient 0.2, light 1 and diffuse 0.6 a channel
    /// comes to 0.4.
    /// </summary>
    private static Color LitColour(Scene scene, Camera camera)
    {
        var light = scene.FindObjectOfType<Light>()!;
        var towardsLight = -light.Transform.Forward;
        // The surface point seen at the sphere's centre faces the camera, so its normal is the
        // direction from the centre to the camera.
        var normal = Vector3.Normalize(camera.Transform.Position - RendererFixtureScene.SpherePosition);
        var diffuse = MathF.Max(0f, Vector3.Dot(normal, towardsLight));
        var lightColour = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        var ambient = new Vector3(scene.AmbientColor.R, scene.AmbientColor.G, scene.AmbientColor.B);
        var albedo = new Vector3(RendererFixtureScene.SphereColor.R, RendererFixtureScene.SphereColor.G, RendererFixtureScene.SphereColor.B);
        var c = Vector3.Clamp(albedo * (ambient + lightColour * diffuse), Vector3.Zero, Vector3.One);
        // With the light behind the sphere only the ambient part would be left, and the colour
        // check would say little about lighting.
        Assert.True(diffuse > 0.3f, "the fixture's light should face the sphere's centre");
        return new Color(c.X, c.Y, c.Z);
    }

    /// <summary>
    /// Serves the button as well as the label; a name that is not in the scene, or has no
    /// RectTransform, throws here.
    /// </summary>
    private static Rect LabelRect(Scene scene, string name) => scene.FindObject(name)!.GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>
    /// Counts pixels whose three channels each lie within 0.08 of the colour, about 20 of 255
    /// steps. Edges are cut to whole pixels and the far edge is left out: 10.6 to 20.4 scans 10 to
    /// 19.
    /// </summary>
    private static int CountNear(PngReader png, Rect area, Color colour)
    {
        var count = 0;
        for (var y = (int)area.Y; y < (int)area.YMax; y++)
            for (var x = (int)area.X; x < (int)area.XMax; x++)
            {
                var p = png.At(x, y);
                if (Math.Abs(p.R / 255f - colour.R) < 0.08f && Math.Abs(p.G / 255f - colour.G) < 0.08f && Math.Abs(p.B / 255f - colour.B) < 0.08f) count++;
            }
        return count;
    }

    /// <summary>
    /// Counts the pixels in the area that differ at all, with no tolerance, so both pictures must
    /// come from runs that draw alike. The area has to lie inside both.
    /// </summary>
    private static int Differing(PngReader a, PngReader b, Rect area)
    {
        var count = 0;
        for (var y = (int)area.Y; y < (int)area.YMax; y++)
            for (var x = (int)area.X; x < (int)area.XMax; x++)
                if (a.At(x, y) != b.At(x, y)) count++;
        return count;
    }
}
