/*
 * Builds a small scene that exercises lit, vertex-coloured, unlit and transparent materials
 * together with interface shapes, text and a button. Build sets the sky and ambient light on the
 * scene it is given, then creates the camera, the sun and the meshes, and ends with the panel.
 * Renderer and Element are the two factories behind the meshes and the interface elements. The
 * only state that outlives the build outside the scene's objects is the click counter held by the
 * button's listener. The public constants and colours are the same values the build uses, so a
 * test can compare against them.
 */
using System.Numerics;
using Host.Maths;
using Host.Rendering;
using Host.SceneGraph;
using Host.UI;

namespace TestSupport.Fixtures;

/// <summary>
/// What the window tests draw: a lit turning sphere over a checkered floor, an orbit of lines,
/// a glass pane, and a panel whose button changes its label.
/// </summary>
public static class RendererFixtureScene
{
    public const string Name = "renderer fixture";

    public const string Greeting = "Hello from Whereabouts";

    /// <summary>
    /// The sphere and the orbit are both placed here, so moving it keeps the ring centred on the
    /// ball. With a radius of 1, the sphere's lowest point is 0.1 above the floor.
    /// </summary>
    public static readonly Vector3 SpherePosition = new(-0.6f, 1.1f, 0f);

    public static readonly Color SphereColor = new(0.95f, 0.48f, 0.32f);

    public static readonly Color LabelColor = new(0.97f, 0.97f, 1f);

    public static void Build(Scene scene)
    {
        // The sky's sun direction and the angles of the light below are separate values; changing
        // one does not move the other.
        scene.Sky = new SkyMaterial
        {
            Name = "fixture daylight",
            Kind = SkyKind.Gradient,
            Top = new Color(0.16f, 0.38f, 0.78f),
            Horizon = new Color(0.80f, 0.88f, 0.96f),
            Bottom = new Color(0.55f, 0.58f, 0.6f),
            SunDirection = Vector3.Normalize(new Vector3(-0.5f, 0.25f, 0.8f)),
            SunSize = 0.035f,
        };
        scene.AmbientColor = new Color(0.32f, 0.35f, 0.42f);

        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Transform.Position = new Vector3(0.6f, 2.1f, -6.2f);
        camera.Transform.LookAt(new Vector3(0f, 1.5f, 0f));

        var light = new SceneObject("Sun").AddComponent<Light>();
        light.Transform.EulerAngles = new Vector3(40f, 35f, 0f);
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 1.05f;

        // The texture repeats 7 times over 14 units, so one repeat covers 2 units and each of its
        // 2 cells covers 1. The UVs run up to 7, which relies on the checker being a repeating
        // texture.
        var ground = Renderer("Ground", FixtureMeshes.Ground(14f, 7f), new Material(ShaderKind.Lit, "ground")
        {
            Color = Color.White,
            Texture = FixtureTextures.Checker(256, 2, new Color(0.46f, 0.66f, 0.52f), new Color(0.40f, 0.60f, 0.47f), new Color(0.36f, 0.52f, 0.42f)),
        });
        ground.Transform.Position = Vector3.Zero;

        var sphere = Renderer("Sphere", FixtureMeshes.Sphere(1f), new Material(ShaderKind.Lit, "sphere") { Color = SphereColor });
        sphere.Transform.Position = SpherePosition;
        sphere.AddComponent<Spinner>().DegreesPerSecond = 40f;

        // A radius of 1.55 leaves the ring 0.55 clear of the unit sphere. The line colours come
        // from the mesh's vertices, hence the vertex colour shader.
        var orbit = Renderer("Orbit", FixtureMeshes.Circle(1.55f, 96, new Color(1f, 0.85f, 0.25f), new Color(0.3f, 0.9f, 1f)),
            new Material(ShaderKind.VertexColor, "orbit") { LineWidth = 2f });
        orbit.Transform.Position = SpherePosition;
        orbit.Transform.EulerAngles = new Vector3(-18f, 0f, 12f);
        // The negative rate turns the ring against the sphere's spin.
        orbit.AddComponent<Spinner>().DegreesPerSecond = -25f;

        // An alpha of 0.42 lets what is behind show through, and being double-sided keeps the pane
        // visible from its back as well.
        var glass = Renderer("Glass", FixtureMeshes.Quad(1.5f, 1.9f), new Material(ShaderKind.Unlit, "glass")
        {
            Color = new Color(0.35f, 0.7f, 1f, 0.42f),
            Transparent = true,
            DoubleSided = true,
        });
        glass.Transform.Position = new Vector3(1.55f, 1.15f, -0.4f);
        glass.Transform.EulerAngles = new Vector3(0f, -25f, 0f);

        BuildPanel();
    }

    /// <summary>
    /// The mesh and the material sit on separate components of one object. The object is returned
    /// so that the caller can place it or add a Spinner.
    /// </summary>
    private static SceneObject Renderer(string name, Mesh mesh, Material material)
    {
        var o = new SceneObject(name);
        o.AddComponent<MeshFilter>().Mesh = mesh;
        o.AddComponent<MeshRenderer>().Material = material;
        return o;
    }

    private static void BuildPanel()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var top = new Vector2(1f, 1f);

        // Same size, anchor and roundness as the panel but 4 units off on each axis, so a rim of
        // it shows past the panel's edge. Resize the two together.
        var shadow = Element<Image>("Panel Shadow", canvas.SceneObject);
        shadow.Color = new Color(0f, 0f, 0f, 0.22f);
        shadow.Shape = ImageShape.RoundedRectangle;
        shadow.Roundness = 0.14f;
        // The shadow is only decoration and must not catch the pointer.
        shadow.RaycastTarget = false;
        shadow.RectTransform.Set(top, top, new Vector2(-26f, -30f), new Vector2(380f, 200f));

        var panel = Element<Image>("Panel", canvas.SceneObject);
        panel.Color = new Color(0.08f, 0.11f, 0.2f, 0.82f);
        panel.Shape = ImageShape.RoundedRectangle;
        panel.Roundness = 0.14f;
        panel.RectTransform.Set(top, top, new Vector2(-30f, -26f), new Vector2(380f, 200f));

        var title = Element<Text>("Title", panel.SceneObject);
        title.Value = "Whereabouts";
        title.Bold = true;
        title.FontSize = 30f;
        title.Color = new Color(1f, 0.82f, 0.38f);
        title.Alignment = TextAlignment.Left;
        // The width of 332 is the panel's 380 less a margin of 24 on each side; the label below
        // uses the same figure.
        title.RectTransform.Set(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, -16f), new Vector2(332f, 42f));

        var label = Element<Text>("Label", panel.SceneObject);
        label.Value = Greeting;
        label.FontSize = 22f;
        label.Color = LabelColor;
        label.Alignment = TextAlignment.Left;
        label.RectTransform.Set(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, -64f), new Vector2(332f, 36f));

        var buttonImage = Element<Image>("Button", panel.SceneObject);
        buttonImage.Color = new Color(0.2f, 0.62f, 0.98f);
        buttonImage.Shape = ImageShape.RoundedRectangle;
        buttonImage.Roundness = 0.5f;
        buttonImage.RectTransform.Set(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(24f, 22f), new Vector2(180f, 52f));
        // The button goes on the image's own object, so the coloured shape is also the area to
        // click.
        var button = buttonImage.SceneObject.AddComponent<Button>();

        var caption = Element<Text>("Caption", buttonImage.SceneObject);
        caption.Value = "Click me";
        caption.FontSize = 22f;
        caption.Bold = true;
        caption.Color = Color.White;
        caption.Shadow = new Color(0f, 0.1f, 0.3f, 0.45f);
        caption.RectTransform.Stretch();

        // The listener captures this local, so each build of the scene counts from zero. The first
        // click shows "You clicked the button" and the second "You clicked 2 times".
        var clicks = 0;
        button.OnClick.AddListener(() =>
        {
            clicks++;
            label.Value = clicks == 1 ? "You clicked the button" : $"You clicked {clicks} times";
        });
    }

    /// <summary>
    /// The RectTransform is added before the graphic because callers set the graphic's rectangle as
    /// soon as they get it back.
    /// </summary>
    private static T Element<T>(string name, SceneObject parent) where T : Graphic, new()
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<RectTransform>();
        return o.AddComponent<T>();
    }
}
