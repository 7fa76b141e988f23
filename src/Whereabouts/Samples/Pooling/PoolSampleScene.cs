/*
 * Sets up the pool demo and leaves the running of it to PoolController. Build registers the cube
 * template under its name, lays out the shared scene parts, then gives the controller that name
 * and the status label. The controller instantiates the template by name when the pool has no
 * object to hand out.
 */
using System.Numerics;
using Host.SceneGraph;
using Host.UI;

namespace Template.Scripts.Samples.Pooling;

/// <summary>Lays out the pool sample: space shows a pooled cube for two seconds.</summary>
public static class PoolSampleScene
{
    public const string TemplateName = "Samples/PoolObject";

    public const string Help = "Pool sample: press Space to show a cube for 2 seconds.\nHidden cubes go back to the pool and are shown again, oldest first.";

    public static void Build(Scene scene)
    {
        var engine = scene.Engine ?? Host.Runtime.Engine.Current;
        // Building the scene again on the same engine finds the template already there and skips
        // adding it.
        if (!engine.Resources.HasTemplate(TemplateName)) engine.Resources.AddTemplate(TemplateName, BuildTemplate);

        SampleSceneKit.AddSystem();
        SampleSceneKit.AddCameraAndLight();
        var canvas = SampleSceneKit.AddCanvas();
        SampleSceneKit.AddHelp(canvas, Help);
        var status = SampleSceneKit.AddLabel(canvas.Transform, "Status", "", 26f);
        status.RectTransform.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(1000f, 50f));

        var controller = new SceneObject("PoolController").AddComponent<PoolController>();
        controller.Template = TemplateName;
        // Copies step along +x by the controller's 1.5 spacing, so the fourth stands at x = 0 and
        // the seventh at 4.5.
        controller.FirstPosition = new Vector3(-4.5f, 0f, 0f);
        controller.Status = status;
    }

    private static SceneObject BuildTemplate(Transform? parent)
    {
        var cube = SampleSceneKit.AddCube("PoolObject", Vector3.Zero, SampleSceneKit.Orange, parent);
        // Must sit on the root: the controller looks for it there and throws when it is absent.
        cube.AddComponent<PoolObjectMono>();
        return cube;
    }
}
