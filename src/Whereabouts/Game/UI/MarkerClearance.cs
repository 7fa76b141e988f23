using System.Numerics;
using _Project.Scripts.General;
using Host.Maths;
using Host.Rendering;
using Host.SceneGraph;
using Host.UI;

namespace Whereabouts.Game.UI;

/// <summary>
/// Zoomed in, the globe fills the screen and the labels over it (header, badge, prompt, name under
/// the aim) would hide the city markers below them. A label with a shown marker under it turns
/// see-through, so every marker stays in sight; it comes back once the marker has left.
/// </summary>
public sealed class MarkerClearance : Behaviour
{
    /// <summary>How much of its own alpha a label keeps while a marker lies under it.</summary>
    public const float ClearAlpha = 0.35f;

    /// <summary>Screen pixels around a marker's centre that count as the marker, at 720 pixels high.</summary>
    public const float MarkerMargin = 8f;

    public CosmoManager cosmo = null!;

    /// <summary>The areas that make way, each with the graphics drawn in it.</summary>
    internal RectTransform[] _areas = [];

    private Graphic[][] _graphics = [];
    private float[][] _rest = [];
    private float[][] _written = [];
    private bool[] _cleared = [];

    /// <summary>Whether the area at this index is see-through for a marker under it.</summary>
    public bool IsCleared(int area) => _cleared[area];

    protected override void Start()
    {
        _graphics = new Graphic[_areas.Length][];
        _rest = new float[_areas.Length][];
        _written = new float[_areas.Length][];
        _cleared = new bool[_areas.Length];
        for (var i = 0; i < _areas.Length; i++)
        {
            _graphics[i] = [.. _areas[i].SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true)];
            _rest[i] = new float[_graphics[i].Length];
            _written[i] = new float[_graphics[i].Length];
            for (var g = 0; g < _graphics[i].Length; g++) _written[i][g] = _rest[i][g] = _graphics[i][g].Alpha;
        }
    }

    // After the prompt has taken its place and text for the frame.
    protected override void LateUpdate()
    {
        for (var i = 0; i < _areas.Length; i++)
        {
            var cleared = _areas[i].SceneObject.ActiveInHierarchy && MarkerUnder(_areas[i].ScreenRect);
            _cleared[i] = cleared;
            Apply(i, cleared ? ClearAlpha : 1f);
        }
    }

    private void Apply(int area, float factor)
    {
        var graphics = _graphics[area];
        for (var g = 0; g < graphics.Length; g++)
        {
            if (!graphics[g].IsAlive) continue;
            // Someone else set the alpha since (a fade, a disabled look): that is the new resting alpha.
            if (graphics[g].Alpha != _written[area][g]) _rest[area][g] = graphics[g].Alpha;
            graphics[g].Alpha = _rest[area][g] * factor;
            _written[area][g] = graphics[g].Alpha;
        }
    }

    private bool MarkerUnder(Rect rect)
    {
        var globe = cosmo.Globe;
        var camera = Camera.Main;
        if (globe == null || globe.citiesLayer is not { ActiveInHierarchy: true } layer || camera == null) return false;
        var margin = MarkerMargin * Input.ScreenHeight / 720f;
        var area = Rect.MinMax(rect.X - margin, rect.Y - margin, rect.XMax + margin, rect.YMax + margin);
        var centre = globe.Transform.Position;
        var eye = camera.Transform.Position - centre;
        var children = layer.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var marker = children[i];
            if (!marker.SceneObject.ActiveSelf) continue;
            var at = marker.Position;
            // Markers on the far side are hidden by the globe itself.
            if (Vector3.Dot(at - centre, eye) <= 0f) continue;
            var screen = camera.WorldToScreenPoint(at);
            if (screen.Z > 0f && area.Contains(new Vector2(screen.X, screen.Y))) return true;
        }
        return false;
    }
}
