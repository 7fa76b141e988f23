using _Project.Scripts.Street.Data;
using Host.Rendering;
using Host.Resources;
using Host.SceneGraph;

namespace _Project.Scripts.Street.Sample;

/// <summary>The kit's showcase: the streets of assets/Streets, one at a time (keys 1 to 9), dragged to look around.</summary>
public static class StreetSample
{
    public const string Name = "street";

    public static void Build(Scene scene)
    {
        var files = Directory.GetFiles(AssetPaths.Find("Streets"), "*.json").Order(StringComparer.Ordinal).ToArray();
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 62f;
        camera.NearClipPlane = 0.2f;
        camera.FarClipPlane = 2000f;
        var light = new SceneObject("Sun").AddComponent<Light>();
        var holder = new SceneObject("Streets");
        holder.AddComponent(new StreetSampleController { Files = files, Camera = camera, Sun = light });
    }
}
