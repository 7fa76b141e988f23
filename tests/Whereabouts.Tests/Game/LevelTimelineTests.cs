/*
 * Plays levels frame by frame at 60 a second and checks that states, swaps, interface changes and
 * camera turns fall on the frames the configured times give. The first test follows one level from
 * the start menu to the finish signal, usually stopping one frame before a change to see the old
 * state and stepping once more to see the new. The second varies the rotation share; Rotations
 * samples the camera and AssertTurn judges the samples, using Degrees for the angles.
 */
using _Project.Scripts.General;
using Host.Maths;
using Template.Scripts.UI.WinLose;

namespace Whereabouts.Tests.Game;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// levels share static state such as the dependency container.
/// </summary>
[Collection("Engine")]
public sealed class LevelTimelineTests
{
    /// <summary>
    /// Rounded, not cut, because a float product just under a whole number would lose a frame; 1.5
    /// seconds gives 90.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Round(seconds * 60f);

    [Fact]
    public void One_level_runs_on_the_state_table_times_with_the_fog_covering_each_swap()
    {
        // A country level, whatever the first shipped level asks for: the prompt is checked below.
        using var h = GameSession.Level(file: f => f.isCity = false);
        Whereabouts.Game.Levels.LevelBuilder.UseNamePick(h.Layout);
        var cfg = h.Configs;
        var ui = h.Layout.Ui;
        var street = h.Layout.Street;
        var cosmo = h.Layout.Cosmo.SceneObject;
        var light = h.Layout.LightHandler;
        var lightObject = light.SceneObject.GetComponent<Host.Rendering.Light>()!;
        var authored = h.Files.Levels[0].Level.Light;

        h.Host.Step();
        Assert.Equal(States.WaitStartState, h.State);
        Assert.True(cosmo.ActiveSelf);
        Assert.False(street.ActiveSelf);
        Assert.Same(cfg.cosmoSkyBox, h.Host.Scene.Sky);
        Assert.True(h.Globe.inputDisabled);
        Assert.Equal(0.2f, h.Globe.autoRotationSpeed);
        Assert.Equal(h.Files.LightConfigs.intensityCosmo, lightObject.Intensity);
        Assert.Equal(authored.intensity, light.intensity);
        AssertUi(ui, globe: false, select: false, aim: 0f, fog: 0f);

        // Every swap is checked at the moment the light follows it.
        var swaps = new List<(LightMode Mode, float Fog, bool Street, bool Cosmo)>();
        // Subscribed after the first frame, so index 0 is the swap to the street and index 1 the
        // swap back to space. The fog and both environments are read while the signal is being
        // handled, not at the end of the frame.
        h.Bus.Sub<LightSetting>(s => swaps.Add((s.LightMode, ui.fog.Alpha, street.ActiveSelf, cosmo.ActiveSelf)));
        var finish = h.Record<FinishLevelHandler.FinishSignal>();
        var bothActiveFrames = 0;
        // Steps singly so that even one frame with street and space both active is counted; the
        // total must be 0 at the end.
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                h.Host.Step();
                if (street.ActiveSelf && cosmo.ActiveSelf) bothActiveFrames++;
            }
        }

        h.Tap();
        Run(2);
        Assert.Equal(States.GlobeToMapState, h.State);
        var flyIn = h.Frame;
        AssertUi(ui, globe: false, select: false, aim: 0f);

        // Stops one frame short of the street view. With times of 2 s and 1 s and a share of 0.5,
        // the wait would be 2.5 s: still flying in at frame 149, in the street at frame 150.
        Run(Frames(cfg.cosmoTransitionTime + cfg.streetTransitionTime * (1f - cfg.streetRotationTime)) - 1);
        Assert.Equal(States.GlobeToMapState, h.State);
        Assert.False(ui.globe.ActiveSelf);
        Run(1);
        Assert.Equal(States.StreetViewState, h.State);
        Assert.True(ui.globe.ActiveSelf);
        Assert.Same(cfg.streetSkyBox, h.Host.Scene.Sky);
        Assert.Equal(authored.intensity, lightObject.Intensity);
        Assert.Equal(authored.color, lightObject.Color);
        Assert.Equal((LightMode.Street, 1f, true, false), swaps.Single());

        Run(Frames(cfg.streetTransitionTime));
        AssertUi(ui, globe: true, select: false, aim: 0f, fog: 0f);
        Assert.True(System.Numerics.Vector3.Distance(h.LevelFile.CameraStreetPosition, h.Layout.Camera.Transform.Position) < 1e-4f);

        h.Tap(ui.globe);
        Run(2);
        Assert.Equal(States.MapToGlobeState, h.State);
        var flyOut = h.Frame;
        AssertUi(ui, globe: false, select: false, aim: 0f);

        // The swap to space comes one street transition into the fly-out, while MapToGlobeState
        // stays active for the cosmo transition that follows. Select and the prompt therefore show
        // before GlobeSelectState begins.
        Run(Frames(cfg.streetTransitionTime) - 1);
        Assert.False(ui.countrySelect.ActiveSelf);
        Run(1);
        Assert.Equal((LightMode.Cosmo, 1f, false, true), swaps[1]);
        Assert.True(ui.countrySelect.ActiveSelf);
        Assert.True(ui.countryName.SceneObject.ActiveSelf);
        Assert.Equal("Choose country!", ui.chooseText.Value);
        Assert.True(ui.shadow.ActiveSelf);
        Assert.False(h.Globe.inputDisabled);
        Assert.Same(cfg.cosmoSkyBox, h.Host.Scene.Sky);
        Assert.Equal(h.Files.LightConfigs.intensityCosmo, lightObject.Intensity);

        Run(Frames(cfg.cosmoTransitionTime) - 1);
        Assert.Equal(States.MapToGlobeState, h.State);
        Run(1);
        Assert.Equal(States.GlobeSelectState, h.State);
        Assert.Equal(flyOut + Frames(cfg.streetTransitionTime + cfg.cosmoTransitionTime), h.Frame);
        AssertUi(ui, globe: false, select: true, aim: 1f, fog: 0f);
        Assert.Equal(cfg.cosmoEndCameraPosition, h.Layout.Camera.Transform.Position.Z, 4);

        h.Tap(ui.countrySelect);
        Run(2);
        Assert.Equal(States.FinishState, h.State);
        var judged = h.Frame;
        Assert.False(ui.countrySelect.ActiveSelf);
        Assert.False(ui.countryName.SceneObject.ActiveSelf);
        Assert.Equal("", ui.chooseText.Value);
        Assert.False(ui.shadow.ActiveSelf);
        Assert.True(h.Globe.inputDisabled);

        // The finish signal may come neither early nor twice: none one frame before the menu time
        // is up, exactly one on the next.
        Run(Frames(cfg.finalMenuTime) - 1);
        Assert.Empty(finish);
        Assert.Equal(0f, ui.aim.Alpha);
        Run(1);
        Assert.Equal(judged + Frames(cfg.finalMenuTime), h.Frame);
        Assert.False(Assert.Single(finish).IsWin);

        Assert.Equal(0, bothActiveFrames);
        Assert.Equal(2, swaps.Count);
        Assert.True(flyIn > 1);
    }

    /// <summary>
    /// The rotation share r splits the street turns: the fly-in's street view and its turn begin
    /// after Tc + Ts(1 − r) and the turn takes Ts; the fly-out's pitch turn takes Ts × r. The shipped
    /// share is 0.5, where a swapped share (r for 1 − r) would look the same.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void The_rotation_share_times_the_turns_of_both_transitions(float share)
    {
        using var h = GameSession.Level(configs: c => c.streetRotationTime = share);
        var cfg = h.Configs;
        var ts = Frames(cfg.streetTransitionTime);
        h.Host.Step();
        h.Tap();
        var flyIn = h.StepUntilState(States.GlobeToMapState);
        var streetView = h.StepUntilState(States.StreetViewState);
        // One frame of slack each way allows for rounding when the share gives a fractional frame
        // count.
        Assert.InRange(streetView - flyIn, Frames(cfg.cosmoTransitionTime + cfg.streetTransitionTime * (1f - share)) - 1,
            Frames(cfg.cosmoTransitionTime + cfg.streetTransitionTime * (1f - share)) + 1);
        // Placed at the steep pitch, then turned to the street pose over all of Ts.
        var street = h.LevelFile.CameraStreetRotation;
        var street0 = EulerMath.FromEuler(street);
        // Rotations returns one sample more than the frames it steps, index 0 being the current
        // frame. Stepping ts + 2 frames thus includes index ts + 1, where AssertTurn looks for the
        // end.
        AssertTurn(Rotations(h, ts + 2), EulerMath.FromEuler(street with { X = cfg.streetFinalAngle }), street0, ts, "the fly-in's turn");

        h.Tap(h.Layout.Ui.globe);
        h.StepUntilState(States.MapToGlobeState);
        // Up to the frame before the swap into space, which places the camera anew.
        var fromFlyOut = Rotations(h, ts - 1);
        Assert.Equal(States.MapToGlobeState, h.State);
        var pitched = EulerMath.FromEuler(EulerMath.ToEuler(street0) with { X = cfg.streetFinalAngle });
        // With share 0 the length is 0 and the pitch must be reached by sample 1. With share 1 the
        // turn fills the whole street transition, its end lies past the samples, and only the
        // four-fifths check applies.
        AssertTurn(fromFlyOut, street0, pitched, Frames(cfg.streetTransitionTime * share), "the fly-out's pitch turn");
    }

    /// <summary>The camera's rotation on this frame and each of the next ones.</summary>
    private static System.Numerics.Quaternion[] Rotations(GameSession h, int frames)
    {
        var rotations = new System.Numerics.Quaternion[frames + 1];
        rotations[0] = h.Layout.Camera.Transform.Rotation;
        for (var i = 1; i <= frames; i++)
        {
            h.Host.Step();
            rotations[i] = h.Layout.Camera.Transform.Rotation;
        }
        return rotations;
    }

    /// <summary>A turn from start to end that is done one frame after its length (when seen), and well short of done at four fifths of it.</summary>
    private static void AssertTurn(System.Numerics.Quaternion[] rotations, System.Numerics.Quaternion start, System.Numerics.Quaternion end, int length, string turn)
    {
        // A turn between nearly equal poses would satisfy the end check without moving, so the two
        // must lie over 30 degrees apart.
        Assert.True(Degrees(start, end) > 30f, $"{turn} turns the camera by {Degrees(start, end):0.#} degrees only");
        if (length + 1 < rotations.Length)
            Assert.True(Degrees(rotations[length + 1], end) < 0.01f, $"{turn} had not ended one frame after its {length} frames");
        // Catches a turn that is too quick: for 60 frames, sample 48 must still be over half a
        // degree from the end.
        if (length > 0)
            Assert.True(Degrees(rotations[length * 4 / 5], end) > 0.5f, $"{turn} had already ended at four fifths of its {length} frames");
    }

    /// <summary>
    /// The angle is twice the arc cosine of the dot product. Abs is needed because q and -q are the
    /// same rotation, and Min because rounding can lift the dot product above 1, where Acos returns
    /// NaN.
    /// </summary>
    private static float Degrees(System.Numerics.Quaternion a, System.Numerics.Quaternion b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(System.Numerics.Quaternion.Dot(a, b)))) * Mathf.Rad2Deg;

    /// <summary>
    /// A null fog skips that check, for moments when the fog may be partway through a fade.
    /// </summary>
    private static void AssertUi(_Project.Scripts.UI.GameUiManager ui, bool globe, bool select, float aim, float? fog = null)
    {
        Assert.Equal(globe, ui.globe.ActiveSelf);
        Assert.Equal(select, ui.countrySelect.ActiveSelf);
        Assert.Equal(aim, ui.aim.Alpha);
        if (fog is { } f) Assert.Equal(f, ui.fog.Alpha);
    }
}
