/*
 * Checks how a level's interface answers game UI actions and button calls, and how its light
 * answers setting signals. The interface tests start from Ui(), which builds a level, switches it
 * to the name pick and runs one frame. The light test builds its own level, because it must read
 * the authored angles before that first frame replaces them. Signals go over the level's bus,
 * where the tests either record them or fire their own.
 */
using System.Numerics;
using _Project.Scripts.General;
using _Project.Scripts.UI;
using Template.Scripts.Services;

namespace Whereabouts.Tests.Game;

[Collection("Engine")]
public sealed class GameUiAndLightTests
{
    /// <summary>The interface after its start call, with every element in a known state.</summary>
    private static GameSession Ui()
    {
        var h = GameSession.Level();
        Whereabouts.Game.Levels.LevelBuilder.UseNamePick(h.Layout);
        h.Host.Step();
        return h;
    }

    /// <summary>
    /// Action 8 has two rows because isCity picks its prompt: true gives "Choose city!", false
    /// "Choose country!". The rows for -1, 12 and 99 pass a name and a true isCity, yet expect each
    /// element off and both texts empty.
    /// </summary>
    [Theory]
    // action, name, isCity -> globe, select, aim, name shown, name text, prompt, backdrop
    [InlineData(0, "", false, true, false, 0f, false, "", "", false)]
    [InlineData(1, "", false, false, false, 0f, false, "", "", false)]
    [InlineData(2, "", false, false, true, 1f, false, "", "", false)]
    [InlineData(3, "", false, false, false, 0f, false, "", "", false)]
    [InlineData(5, "", false, false, false, 0f, true, "", "", false)]
    [InlineData(6, "", false, false, false, 0f, false, "", "", false)]
    [InlineData(7, "France", false, false, false, 0f, false, "France", "", false)]
    [InlineData(8, "", true, false, false, 0f, false, "", "Choose city!", true)]
    [InlineData(8, "", false, false, false, 0f, false, "", "Choose country!", true)]
    [InlineData(9, "", false, false, false, 0f, false, "", "", false)]
    [InlineData(-1, "x", true, false, false, 0f, false, "", "", false)]
    [InlineData(12, "x", true, false, false, 0f, false, "", "", false)]
    [InlineData(99, "x", true, false, false, 0f, false, "", "", false)]
    public void Each_action_changes_only_its_elements(int action, string name, bool isCity,
        bool globe, bool select, float aim, bool nameShown, string nameText, string prompt, bool backdrop)
    {
        using var h = Ui();
        var ui = h.Layout.Ui;
        ui.OnGameUiAction(new GameUiData { gameUiActionType = (GameUiActionType)action, name = name, isCity = isCity });
        // Read before a frame runs: the space environment sends the live highlight every frame.
        Assert.Equal(nameText, ui.countryName.Value);
        // Half a second gives any fade time to end, since the aim's alpha is compared exactly.
        h.Host.RunFor(0.5f);
        Assert.Equal(globe, ui.globe.ActiveSelf);
        Assert.Equal(select, ui.countrySelect.ActiveSelf);
        Assert.Equal(aim, ui.aim.Alpha);
        Assert.Equal(nameShown, ui.countryName.SceneObject.ActiveSelf);
        Assert.Equal(prompt, ui.chooseText.Value);
        Assert.Equal(backdrop, ui.shadow.ActiveSelf);
        Assert.Equal(0f, ui.fog.Alpha);
    }

    [Fact]
    public void The_fog_fades_in_over_its_start_time_and_out_over_its_end_time()
    {
        using var h = Ui();
        var fog = h.Layout.Ui.fog;
        var colour = fog.Color;
        // Sent inside a frame, as the flow states send it.
        h.Layout.System.GetComponent<WaitSystem>()!.WaitFrameRoutine(() => h.Layout.Ui.OnGameUiAction(GameUiData.ShowFog(0.5f, 1f)));
        // At 60 frames a second the fade in takes 30 frames and the fade out 60. Step 15 falls
        // inside the first and step 30 ends it at exactly 1; step 60 falls inside the second and
        // step 90 ends it at 0.
        h.Host.Step(1 + 14);
        Assert.InRange(fog.Alpha, 0.1f, 0.99f);
        h.Host.Step(15);
        Assert.Equal(1f, fog.Alpha);
        h.Host.Step(30);
        Assert.InRange(fog.Alpha, 0.01f, 0.99f);
        h.Host.Step(30);
        Assert.Equal(0f, fog.Alpha);
        // Alpha is left out of the comparison, as the fade may change only that.
        Assert.Equal((colour.R, colour.G, colour.B), (fog.Color.R, fog.Color.G, fog.Color.B));
    }

    [Fact]
    public void The_buttons_send_the_players_requests()
    {
        using var h = Ui();
        // Both recordings start before the button calls, so that they catch what the calls send.
        var requests = h.Record<LevelManagerData>();
        var picks = h.Record<DiAdapterData>();
        h.Layout.Ui.OnGlobeClick();
        h.Layout.Ui.OnCountrySelect();
        Assert.Equal(LevelManagerActionType.GlobeClick, Assert.Single(requests).levelManagerActionType);
        Assert.Equal(DiAdapter.DiAdapterActionType.CountrySelected, Assert.Single(picks).actionType);
        Assert.True(h.Layout.DiAdapter.Selected);
    }

    [Fact]
    public void A_country_select_request_to_the_level_manager_changes_nothing()
    {
        using var h = Ui();
        h.Bus.Fire(new LevelManagerData { levelManagerActionType = LevelManagerActionType.CountrySelect });
        Assert.Equal(States.WaitStartState, h.State);
    }

    [Fact]
    public void The_light_records_its_authored_setting_and_switches_between_space_and_street()
    {
        using var h = GameSession.Level();
        var authored = h.LevelFile.Light;
        var handler = h.Layout.LightHandler;
        var light = handler.SceneObject.GetComponent<Host.Rendering.Light>()!;
        // Read before the first step, which turns the light to the space setting; read later, this
        // would give the space angles instead of the authored ones.
        var authoredEuler = handler.Transform.EulerAngles;
        h.Host.Step();

        var space = h.Files.LightConfigs;
        Assert.Equal((authoredEuler, authored.intensity, authored.color), (handler.rotation, handler.intensity, handler.color));
        Assert.Equal((space.intensityCosmo, space.colorCosmo), (light.Intensity, light.Color));
        Assert.True(Vector3.Distance(space.rotationCosmo, handler.Transform.EulerAngles) < 1e-3f);

        h.Bus.Fire(new LightSetting { LightMode = LightMode.Street });
        Assert.Equal((authored.intensity, authored.color), (light.Intensity, light.Color));
        Assert.True(Vector3.Distance(authoredEuler, handler.Transform.EulerAngles) < 1e-3f);

        // Mode 7 must leave the light on the street values set just before.
        h.Bus.Fire(new LightSetting { LightMode = (LightMode)7 });
        Assert.Equal((authored.intensity, authored.color), (light.Intensity, light.Color));

        h.Bus.Fire(new LightSetting { LightMode = LightMode.Cosmo });
        Assert.Equal((space.intensityCosmo, space.colorCosmo), (light.Intensity, light.Color));
        // The street setting was recorded once, at the start.
        light.Intensity = 0.1f;
        // The live light was dimmed to 0.1 first. A handler that recorded the light again at a
        // switch would now bring back 0.1 instead of the authored intensity.
        h.Bus.Fire(new LightSetting { LightMode = LightMode.Street });
        Assert.Equal(authored.intensity, light.Intensity);
    }
}
