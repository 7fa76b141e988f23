using System.Numerics;
using global::Globe;
using Host.Maths;
using Host.Rendering;
using Host.SceneGraph;
using Host.UI;

namespace Template.Scripts.Samples.Globe;

/// <summary>
/// The globe on its own: drag to turn it; the country or city under the screen centre is
/// highlighted and named. N turns to the next city, B blinks the pick green, R red.
/// </summary>
public static class GlobeSampleScene
{
    public const string Name = "globe";
    /// <summary>Distance from the camera to the globe's centre.</summary>
    public const float CameraDistance = 1.9f;

    public static void Build(Scene scene)
    {
        scene.Sky = SkyMaterial.Space();
        scene.AmbientColor = new Color(0.28f, 0.30f, 0.36f);

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = EulerMath.FromEuler(25f, -30f, 0f);
        sun.AddComponent(new Light { Intensity = 1.05f, Color = new Color(1f, 0.97f, 0.92f) });

        var rig = new SceneObject("CameraRig");
        var camera = new SceneObject("Main Camera", rig.Transform);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -CameraDistance);
        camera.AddComponent(new Camera { FieldOfView = 50f, NearClipPlane = 0.05f, FarClipPlane = 100f });

        var space = new SceneObject("Space");
        space.Transform.Rotation = global::Globe.Aiming.GlobeAiming.RotationFacing(0, 15);
        var globe = space.AddComponent(new GlobeComponent
        {
            autoRotationSpeed = 0.05f,
            data = { countriesResource = global::Globe.Geodata.GeodataResource.Countries50 },
        });

        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent(new Canvas());
        var label = AddText(canvasObject, "PickLabel", new Vector2(0.5f, 0f), new Vector2(0f, 40f), 36f);
        var help = AddText(canvasObject, "Help", new Vector2(0.5f, 1f), new Vector2(0f, -28f), 18f);
        help.Value = "Drag to turn the globe.  N: next city.  B / R: blink the pick green / red.";
        help.Color = new Color(0.8f, 0.84f, 0.9f);
        AddAim(canvasObject);

        canvasObject.AddComponent(new GlobeSampleController { globe = globe, label = label });
    }

    private static Text AddText(SceneObject canvas, string name, Vector2 anchor, Vector2 position, float size)
    {
        var o = new SceneObject(name, canvas.Transform);
        o.AddComponent<RectTransform>().Set(anchor, new Vector2(0.5f, 0.5f), position, new Vector2(1200f, 50f));
        return o.AddComponent(new Text { FontSize = size, Color = Color.White });
    }

    private static void AddAim(SceneObject canvas)
    {
        // A small cross of two thin bars with a gap at the centre, so the aimed point stays visible.
        AddBar(canvas, new Vector2(-11f, 0f), new Vector2(10f, 2f));
        AddBar(canvas, new Vector2(11f, 0f), new Vector2(10f, 2f));
        AddBar(canvas, new Vector2(0f, -11f), new Vector2(2f, 10f));
        AddBar(canvas, new Vector2(0f, 11f), new Vector2(2f, 10f));
    }

    private static void AddBar(SceneObject canvas, Vector2 position, Vector2 size)
    {
        var o = new SceneObject("Aim", canvas.Transform);
        o.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, size);
        o.AddComponent(new Image { Color = new Color(1f, 1f, 1f, 0.9f), RaycastTarget = false });
    }
}
