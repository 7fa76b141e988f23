using _Project.Scripts.General;
using Host.Maths;
using Template.Scripts.UI.WinLose;

namespace Whereabouts.Tests.Game;

[Collection("Engine")]
public sealed class LevelTimelineTests
{
    private static int Frames(float seconds) => (int)MathF.Round(seconds * 60f);

    [Fact]
    public void One_level_runs_on_the_state_table_times_with_the_fog_covering_each_swap()
    {
        // A country level, whatever the first shipped level asks for: the prompt is checked below.
        using var h = GameSession.Level(file: f => f.isCity = false);
        _Project.Scripts.Levels.LevelBuilder.UseNamePick(h.Layout);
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
        h.Bus.Sub<LightSetting>(s => swaps.Add((s.LightMode, ui.fog.Alpha, street.ActiveSelf, cosmo.ActiveSelf)));
        var finish = h.Record<FinishLevelHandler.FinishSignal>();
        var bothActiveFrames = 0;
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

    private static void AssertUi(_Project.Scripts.UI.GameUiManager ui, bool globe, bool select, float aim, float? fog = null)
    {
        Assert.Equal(globe, ui.globe.ActiveSelf);
        Assert.Equal(select, ui.countrySelect.ActiveSelf);
        Assert.Equal(aim, ui.aim.Alpha);
        if (fog is { } f) Assert.Equal(f, ui.fog.Alpha);
    }
}
