using System.Globalization;
using System.Numerics;
using Host.Headless;
using Host.Rendering;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.Utils;

namespace Whereabouts.Tests.Utils;

public sealed class RenderingHelpersTests : IDisposable
{
    private readonly HeadlessHost _host = new(deltaTime: 0.02f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void RoundMesh_feeds_the_centre_direction_and_power_every_frame()
    {
        var material = new Material();
        RoundMesh round = null!;
        RoundMeshV2 round2 = null!;
        var material2 = new Material();
        _host.Load("round", _ =>
        {
            var center = new SceneObject("Center");
            center.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
            round = new SceneObject("Round").AddComponent<RoundMesh>();
            (round.Center, round.Material, round.Power, round.Direction) = (center.Transform, material, 0.5f, new Vector3(0f, -1f, 0f));
            round2 = new SceneObject("Round2").AddComponent<RoundMeshV2>();
            (round2.Center, round2.Material, round2.Power, round2.Offset) = (center.Transform, material2, 2f, 7f);
        });
        _host.Step();
        // The three-part centre is widened to four parts with 0 in the last, and the direction
        // likewise.
        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), material.GetVector("_Center"));
        Assert.Equal(new Vector4(0f, -1f, 0f, 0f), material.GetVector("_Direction"));
        Assert.Equal(0.5f, material.GetFloat("_Power"));
        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), material2.GetVector("_Center"));
        Assert.Equal((2f, 7f), (material2.GetFloat("_Power"), material2.GetFloat("_Offset")));

        // Changes the settings after the first frame; the new values reach the material only if
        // the script writes it again on later frames.
        round.Power = 4f;
        round.Center.LocalPosition = Vector3.Zero;
        _host.Step();
        Assert.Equal(4f, material.GetFloat("_Power"));
        Assert.Equal(Vector4.Zero, material.GetVector("_Center"));
    }

    [Fact]
    public void FrameRateDisplay_smooths_the_frame_time_and_writes_whole_frames_per_second()
    {
        FrameRateDisplay display = null!;
        _host.Load("fps", _ =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            display = canvas.AddComponent<FrameRateDisplay>();
            display.Label = new SceneObject("Label", canvas.Transform).AddComponent<Text>();
        });
        _host.Step();
        // Smoothing starts from 0 and covers a tenth of the remaining gap each frame, so the first
        // frame gives 0.02 × 0.1 = 0.002.
        Assert.Equal(0.002f, display.DeltaTime, 5);
        _host.Step(200);
        // The gap shrinks by a factor of 0.9 per frame, so after 201 frames it is far below the
        // five decimals compared, and 1 / 0.02 gives 50.
        Assert.Equal(0.02f, display.DeltaTime, 5);
        Assert.Equal("50 FPS", display.Label!.Value);
    }

    [Fact]
    public void Serializable_records_convert_component_by_component_and_print_in_brackets()
    {
        var v = new SerializableUtils.SerializableVector3(1.5f, -2f, 3f);
        Assert.Equal(new Vector3(1.5f, -2f, 3f), (Vector3)v);
        Assert.Equal(v, (SerializableUtils.SerializableVector3)new Vector3(1.5f, -2f, 3f));
        // Not normalised on the way in or out.
        var q = new SerializableUtils.SerializableQuaternion(1f, 2f, 3f, 4f);
        Assert.Equal(new Quaternion(1f, 2f, 3f, 4f), (Quaternion)q);
        Assert.Equal(q, (SerializableUtils.SerializableQuaternion)new Quaternion(1f, 2f, 3f, 4f));

        // The culture is saved and put back in the finally block, because a failed assertion would
        // otherwise leave German formatting active for later code on this thread.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal("[1.5, -2, 3]", v.ToString());
            Assert.Equal("[1, 2, 3, 4]", q.ToString());
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            // Numbers follow the current culture while the separator stays a comma and a space, so
            // the German text holds commas in both roles and cannot be split on commas alone.
            Assert.Equal("[1,5, -2, 3]", v.ToString());
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }
}
