using System.Numerics;
using Host.Rendering;
using Host.SceneGraph;

namespace Globe.Cities;

/// <summary>
/// Keeps the city markers about <see cref="CITY_SIZE_ON_SCREEN"/> pixels across, measured as a
/// 60-degree camera would see them, whatever the camera's own field of view.
/// </summary>
public sealed class CityScaler : Behaviour
{
    /// <summary>Screen pixels across a marker of icon size 1, as a 60-degree camera sees it.</summary>
    public const float CITY_SIZE_ON_SCREEN = 10f;
    /// <summary>The largest marker scale the screen measure gives.</summary>
    public const float MaxSize = 0.05f;
    /// <summary>The largest scale <see cref="ScaleCities(float)"/> accepts.</summary>
    public const float MaxCustomSize = 0.005f;

    /// <summary>The globe whose <see cref="GlobeComponent.cityIconSize"/> sizes the markers; nothing is scaled without it.</summary>
    public GlobeComponent? map;

    private bool _measured;
    private Vector3 _lastLayerPosition;
    private Vector3 _lastCameraPosition;
    private float _lastIconSize;
    private float _lastCustomSize = -1f;

    /// <summary>Measures after the frame's moves, so markers match where the camera ended up.</summary>
    protected override void LateUpdate() => ScaleCities();

    /// <summary>Sizes all markers when the layer, the camera or the icon size moved since the last time.</summary>
    public void ScaleCities()
    {
        var camera = Camera.Main;
        if (map == null || camera == null) return;
        var layerPosition = Transform.Position;
        var cameraPosition = camera.Transform.Position;
        if (_measured && Near(layerPosition, _lastLayerPosition) && Near(cameraPosition, _lastCameraPosition)
            && map.cityIconSize == _lastIconSize) return;
        _measured = true;
        _lastLayerPosition = layerPosition;
        _lastCameraPosition = cameraPosition;
        _lastIconSize = map.cityIconSize;

        var fieldOfView = camera.FieldOfView;
        camera.FieldOfView = 60f;
        var s = camera.WorldToScreenPoint(layerPosition);
        var s2 = s + new Vector3(0f, CITY_SIZE_ON_SCREEN, 0f);
        if (camera.PixelWidth != 0)
        {
            var d = Vector3.Distance(camera.ScreenToWorldPoint(s), camera.ScreenToWorldPoint(s2));
            SetAll(Math.Clamp(d * map.cityIconSize, 0f, MaxSize));
        }
        camera.FieldOfView = fieldOfView;
    }

    /// <summary>Gives every marker one size, limited to 0..0.005, unless it is the size given last.</summary>
    public void ScaleCities(float customSize)
    {
        customSize = Math.Clamp(customSize, 0f, MaxCustomSize);
        if (customSize == _lastCustomSize) return;
        _lastCustomSize = customSize;
        SetAll(customSize);
    }

    private void SetAll(float size)
    {
        var scale = new Vector3(size, size, 1f);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].LocalScale = scale;
    }

    // The host's approximate vector equality.
    private static bool Near(Vector3 a, Vector3 b) => (a - b).LengthSquared() < 1e-10f;
}
