using Host.Rendering;
using Host.SceneGraph;

namespace Whereabouts.Samples.Street;

/// <summary>The kit's showcase: the streets of assets/Streets, one at a time (keys 1 to 9), dragged to look around.</summary>
public static class StreetSample
{
    public const string Name = "street";

    public static void Build(Scene scene)
    {
        var files = (scene.Engine ?? Host.Runtime.Engine.Current).Resources.ListAssets("Streets", ".json").ToArray();
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 62f;
        camera.NearClipPlane = 0.2f;
        camera.FarClipPlane = 2000f;
        var light = new SceneObject("Sun").AddComponent<Light>();
        var holder = new SceneObject("Streets");
        holder.AddComponent(new StreetSampleController { Files = files, Camera = camera, Sun = light });
    }
}
