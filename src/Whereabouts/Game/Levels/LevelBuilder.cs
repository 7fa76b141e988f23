using System.Numerics;
using _Project.Scripts.General;
using _Project.Scripts.SObjects;
using _Project.Scripts.States;
using _Project.Scripts.UI;
using Globe;
using Globe.Geodata;
using Host.Maths;
using Host.Rendering;
using Host.SceneGraph;
using Host.UI;
using Street;
using Street.Data;
using Template.Scripts.DI;
using Template.Scripts.FSM;
using Template.Scripts.Levels;
using Template.Scripts.Services;
using Template.Scripts.Utils;
using Whereabouts.Game.General;
using Whereabouts.Game.Sound;
using Whereabouts.Game.States;
using Whereabouts.Game.UI;
using Whereabouts.Progression.Levels;

namespace Whereabouts.Game.Levels;

/// <summary>Lays out one level scene from its level file and the shared configs.</summary>
public static class LevelBuilder
{
    /// <summary>Where the globe sits; the camera rig turns about it.</summary>
    public static readonly Vector3 GlobeCentre = Vector3.Zero;

    /// <summary>
    /// The nearest the zoom brings the camera to the globe's centre (radius 0.5): close enough that
    /// Singapore is some 60 pixels wide at 1280×720, so a city-state can be aimed at by its land.
    /// </summary>
    public const float ClosestZoomDistance = 0.54f;

    /// <summary>Builds the level with its street read through the running engine's resource store.</summary>
    public static LevelLayout Build(LevelFile level, LevelConfigs configs, LightConfigs lightConfigs) =>
        Build(level, configs, lightConfigs, StreetLibrary.Get(level.Street, Host.Runtime.Engine.Current.Resources));

    /// <summary>Builds the level with the given street; <paramref name="nextStreet"/>, the next level's, is prepared ahead while the finish screen shows.</summary>
    public static LevelLayout Build(LevelFile level, LevelConfigs configs, LightConfigs lightConfigs, StreetDescription streetDescription,
        StreetDescription? nextStreet = null)
    {
        var system = BootScene.SystemObject();

        var rig = new SceneObject("CameraRig");
        rig.Transform.Position = GlobeCentre;
        var cameraObject = new SceneObject("Main Camera", rig.Transform);
        cameraObject.Transform.Position = GlobeCentre.SetZ(configs.cosmoEndCameraPosition);
        var camera = cameraObject.AddComponent(new Camera { FieldOfView = CameraStreetView.BaseFieldOfView, NearClipPlane = 0.02f, FarClipPlane = 1000f });
        cameraObject.AddComponent<CameraHandler>();
        cameraObject.AddComponent<CameraRefSender>();

        var lightObject = new SceneObject("Directional Light");
        lightObject.Transform.EulerAngles = level.Light.rotation;
        lightObject.AddComponent(new Light { Intensity = level.Light.intensity, Color = level.Light.color });
        var lightHandler = lightObject.AddComponent(new LightHandler { LightConfigs = lightConfigs });

        var cosmoObject = new SceneObject("CosmoEnvironment");
        cosmoObject.Transform.Position = GlobeCentre;
        var globe = cosmoObject.AddComponent(new GlobeComponent
        {
            directDrag = true, zoomMinDistance = ClosestZoomDistance, frontiersByPlace = true,
            coarseCountriesResource = GeodataResource.Countries, data = { countriesResource = GeodataResource.Countries50 },
        });
        var resources = Host.Runtime.Engine.Current.Resources;
        globe.showCitiesList = new(Whereabouts.Game.Content.CityMarkers.Load(resources).cities);
        // The fair pick: the aim's resolver, the pick judged as meant, then the reveal.
        globe.pickResolver = globe.CreatePickResolver();
        globe.pickResolver.markersYieldToLand = !level.isCity;
        var cosmo = cosmoObject.AddComponent(new CosmoManager { fairPick = true, answer = level.Country, isCityLevel = level.isCity });

        var street = new SceneObject("StreetEnvironement");
        var prefetch = Host.Runtime.Engine.Current.Services.Find<StreetPrefetch>();
        StreetBuilder.Build(prefetch?.Take(streetDescription) ?? StreetBuilder.Prepare(streetDescription), street.Transform);
        street.SetActive(false);

        var flow = new SceneObject("LevelFlow");
        var levelData = flow.AddComponent(new LevelData
        {
            Country = level.Country,
            isCity = level.isCity,
            CameraStreetPosition = level.CameraStreetPosition,
            CameraStreetRotation = level.CameraStreetRotation,
            StreetEnvironement = street,
            CosmoEnvironment = cosmo,
            LevelConfigs = configs,
        });
        var diAdapter = flow.AddComponent(new DiAdapter { finishAmount = Whereabouts.Game.Content.Rewards.Load(resources).finishAmount });
        var select = flow.AddComponent(new GlobeSelect { fair = true, stopIdleSpin = true });
        var stateMachine = flow.AddComponent(new StateMachine
        {
            states =
            {
                new StateData(_Project.Scripts.General.States.StreetViewState, flow.AddComponent(new CameraStreetView
                {
                    walk = true,
                    viewpoints = StreetViewpoints.Of(level, streetDescription).ToArray(),
                    walkHalfWidth = StreetExtent.Of(streetDescription).Max.X,
                })),
                new StateData(_Project.Scripts.General.States.WaitStartState, flow.AddComponent<WaitStart>()),
                new StateData(_Project.Scripts.General.States.MapToGlobeState, flow.AddComponent<MapToGlobe>()),
                new StateData(_Project.Scripts.General.States.GlobeToMapState, flow.AddComponent<GlobeToMap>()),
                new StateData(_Project.Scripts.General.States.GlobeSelectState, select),
                new StateData(_Project.Scripts.General.States.FinishState, flow.AddComponent(new Finish { nextStreet = nextStreet })),
                new StateData(_Project.Scripts.General.States.BackToStreetState, flow.AddComponent<BackToStreet>()),
            },
        });
        flow.AddComponent<LevelManager>();
        flow.AddComponent(new SettingsApplier { Globe = cosmoObject.GetComponent<GlobeComponent>()!, LevelData = levelData });
        flow.AddComponent(new GameSounds { Ambience = SoundNames.Ambience(streetDescription.ResolvedAmbience()) });
        flow.AddComponent(new LevelAnalytics { answer = level.Country });

        var (ui, shell, example, debrief) = LevelCanvas.Build(level, cosmo);
        select.reveal = cosmo.GetComponent<LevelReveal>();
        return new LevelLayout(system, camera, lightHandler, stateMachine, levelData, diAdapter, cosmo, street, ui, shell, example, debrief);
    }

    /// <summary>
    /// Switches a built level to the plain pick: the first marker hit or the region under the aim,
    /// judged by its highlighted name alone, the finish on the confirm's timeline, no reveal,
    /// Select enabled whatever the aim is on, and the idle spin kept until the first touch.
    /// </summary>
    public static void UseNamePick(LevelLayout layout)
    {
        layout.Cosmo.Globe.pickResolver = null;
        layout.Cosmo.fairPick = false;
        var select = layout.StateMachine.SceneObject.GetComponent<GlobeSelect>()!;
        select.fair = false;
        select.stopIdleSpin = false;
        select.reveal = null;
        var prompt = layout.Ui.SceneObject.GetComponent<AimPrompt>();
        if (prompt != null) prompt.Enabled = false;
    }
}
