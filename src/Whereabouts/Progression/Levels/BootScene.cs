using Host.SceneGraph;
using Template.Scripts.DI;
using Template.Scripts.Levels;
using Template.Scripts.Money;
using Template.Scripts.Services;
using Template.Scripts.Services.Analytics;
using Whereabouts.Progression.Record;
using Whereabouts.Progression.Review;
using Whereabouts.Services;

namespace Whereabouts.Progression.Levels;

/// <summary>Lays out the boot scene, build index 0: the system object and the boot component.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Build(Scene scene)
    {
        SystemObject();
        new SceneObject("FirstScene").AddComponent<FirstScene>();
    }

    /// <summary>
    /// The system object every injected scene carries: the container and the framework's services.
    /// The game's process services come from the engine; any the composition left out are stood in for.
    /// </summary>
    public static SceneObject SystemObject()
    {
        GameServices.AddMissing(Host.Runtime.Engine.Current);
        var system = new SceneObject("System");
        system.AddComponent<MonoDI>();
        system.AddComponent<WaitSystem>();
        system.AddComponent<MoneySystem>();
        system.AddComponent<SceneProgression>();
        system.AddComponent<AnalyticsHandler>();
        system.AddComponent<LevelResultSource>();
        system.AddComponent<PlayRecorder>();
        system.AddComponent<CampaignRoute>();
        return system;
    }
}
