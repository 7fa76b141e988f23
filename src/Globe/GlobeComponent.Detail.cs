using Globe.Geodata;
using Host.Rendering;
using Host.SceneGraph;

namespace Globe;

public sealed partial class GlobeComponent
{
    // Switches a little either side of the threshold, so a globe resting on it does not flicker.
    private const float DetailHysteresis = 0.05f;

    /// <summary>
    /// Coarser outlines (a geography resource) that draw the land and borders while the globe is
    /// small on screen; the globe's own outlines still answer the aim, highlight and draw when
    /// larger. None draws the globe's own outlines at every size.
    /// </summary>
    public string? coarseCountriesResource;

    /// <summary>The globe's radius on screen, in pixels, below which the coarse outlines draw.</summary>
    public float coarseBelowPixels = 280f;

    private SceneObject? _fineLand;
    private SceneObject? _coarseLand;
    private SceneObject? _coarseFrontiers;

    /// <summary>Whether the coarse outlines draw now (see <see cref="coarseCountriesResource"/>).</summary>
    public bool showingCoarse { get; private set; }

    /// <summary>The globe's radius on the main camera's screen, in pixels; 0 without a camera or in front of it.</summary>
    public float ScreenRadius()
    {
        var camera = Camera.Main;
        if (camera == null || camera.PixelHeight <= 0) return 0f;
        var radius = 0.5f * MathF.Abs(Transform.LossyScale.X);
        var distance = (camera.Transform.Position - Transform.Position).Length();
        if (distance <= radius) return float.PositiveInfinity;
        var half = MathF.Asin(radius / distance);
        return MathF.Tan(half) / MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f) * camera.PixelHeight * 0.5f;
    }

    private void DrawCoarseLand(SceneObject fine, Material material, Host.Maths.Color[] palette)
    {
        _fineLand = fine;
        _coarseLand = null;
        if (coarseCountriesResource == null || data.geography is not { } shared) return;
        var coarse = GeographyModel.Load(Engine.Resources, coarseCountriesResource);
        _coarseLand = GlobeObjects.CreateChild("LandCoarse", _earth!.Transform);
        _coarseLand.Transform.LocalScale = fine.Transform.LocalScale;
        var land = shared.CoarseLand(coarse, palette, MaxLandVertices);
        for (var k = 0; k < land.Parts.Count; k++)
            GlobeObjects.AddMesh(GlobeObjects.CreateChild("LandPart", _coarseLand.Transform), land.CreateMesh(k), material);
        ApplyDetail();
    }

    private void DrawCoarseFrontiers()
    {
        SceneObject.DestroyImmediate(Transform.Find("FrontiersCoarse")?.SceneObject);
        _coarseFrontiers = null;
        if (coarseCountriesResource == null || !frontiersByPlace || data.geography is not { } shared) return;
        var placed = shared.CoarseFrontiers(GeographyModel.Load(Engine.Resources, coarseCountriesResource));
        _coarseFrontiers = GlobeObjects.CreateChild("FrontiersCoarse", Transform);
        for (var k = 0; k < placed.Vertices.Length; k++)
            GlobeObjects.AddMesh(GlobeObjects.CreateChild("flayer", _coarseFrontiers.Transform), placed.CreateMesh(k), _frontiersMaterial);
        ApplyDetail();
    }

    /// <summary>Picks the outlines for the globe's size on screen; nothing allocates.</summary>
    private void UpdateDetail()
    {
        if (_coarseLand == null && _coarseFrontiers == null) return;
        var pixels = ScreenRadius();
        var coarse = showingCoarse
            ? pixels < coarseBelowPixels * (1f + DetailHysteresis)
            : pixels < coarseBelowPixels * (1f - DetailHysteresis);
        if (coarse == showingCoarse) return;
        showingCoarse = coarse;
        ApplyDetail();
    }

    private void ApplyDetail()
    {
        var coarse = showingCoarse;
        if (_coarseLand is { IsDestroyed: false })
        {
            _coarseLand.SetActive(coarse);
            if (_fineLand is { IsDestroyed: false }) _fineLand.SetActive(!coarse);
        }
        if (_coarseFrontiers is { IsDestroyed: false })
        {
            _coarseFrontiers.SetActive(_showFrontiers && coarse);
            if (frontiersLayer != null) _frontiersLayer!.SetActive(_showFrontiers && !coarse);
        }
    }
}
