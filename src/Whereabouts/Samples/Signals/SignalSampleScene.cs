using System.Numerics;
using Host.SceneGraph;

namespace Template.Scripts.Samples.Signals;

/// <summary>Lays out the signal sample: the input goes out as a signal and the cube subscribes to it.</summary>
public static class SignalSampleScene
{
    public const string Help = "Signal sample: WASD moves the cube.\nInputSignalSystem fires InputSignalData while any key is held; the cube subscribes to it.";

    public static void Build(Scene scene)
    {
        var system = SampleSceneKit.AddSystem();
        system.AddComponent<InputSignalSystem>();
        SampleSceneKit.AddCameraAndLight();
        var player = SampleSceneKit.AddCube("Player", Vector3.Zero, SampleSceneKit.Blue);
        player.AddComponent<PlayerSignalController>();
        SampleSceneKit.AddHelp(SampleSceneKit.AddCanvas(), Help);
    }
}
