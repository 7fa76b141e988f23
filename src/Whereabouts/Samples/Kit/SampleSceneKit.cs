using System.Numerics;
using Host.Maths;
using Host.Physics;
using Host.Rendering;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.DI;

namespace Template.Scripts.Samples;

/// <summary>The pieces every sample scene is laid out from.</summary>
public static class SampleSceneKit
{
    public static readonly Color Blue = new(0.2f, 0.45f, 0.95f);
    public static readonly Color Orange = new(0.95f, 0.55f, 0.15f);
    public static readonly Color Green = new(0.3f, 0.8f, 0.4f);

    /// <summary>The system object with the container and the way back to the sample menu.</summary>
    public static SceneObject AddSystem()
    {
        var system = new SceneObject("System");
        system.AddComponent<MonoDI>();
        system.AddComponent<SampleEscape>();
        return system;
    }

    /// <summary>A camera ten units in front of the xy plane, a little above and looking down at it, and a light.</summary>
    public static Camera AddCameraAndLight()
    {
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 2f, -10f);
        cameraObject.Transform.EulerAngles = new Vector3(11f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.12f, 0.14f, 0.18f);

        var lightObject = new SceneObject("Light");
        lightObject.Transform.EulerAngles = new Vector3(55f, 30f, 0f);
        lightObject.AddComponent<Light>();
        return camera;
    }

    public static SceneObject AddCube(string name, Vector3 position, Color color, Transform? parent = null)
    {
        var cube = new SceneObject(name, parent);
        cube.Transform.Position = position;
        cube.AddComponent<MeshFilter>().Mesh = CubeMesh.Create();
        cube.AddComponent<MeshRenderer>().Material = new Material(ShaderKind.Lit, name) { Color = color };
        cube.AddComponent<BoxCollider>();
        return cube;
    }

    public static Canvas AddCanvas()
    {
        var canvasObject = new SceneObject("Canvas");
        return canvasObject.AddComponent<Canvas>();
    }

    /// <summary>The help text along the top of the screen.</summary>
    public static Text AddHelp(Canvas canvas, string text)
    {
        var label = AddLabel(canvas.Transform, "Help", text, 26f);
        label.RectTransform.Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(1200f, 90f));
        return label;
    }

    public static Text AddLabel(Transform parent, string name, string text, float fontSize)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>();
        var label = o.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        return label;
    }

    /// <summary>A rounded button with a centred caption, anchored at the screen's centre.</summary>
    public static Button AddButton(Canvas canvas, string name, string caption, Vector2 position, Vector2 size, Action onClick)
    {
        var o = new SceneObject(name, canvas.Transform);
        o.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, size);
        var image = o.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.Color = new Color(0.22f, 0.36f, 0.62f);
        var button = o.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var label = AddLabel(o.Transform, "Caption", caption, 28f);
        label.RectTransform.Stretch();
        return button;
    }
}
