using System.Globalization;
using System.Numerics;
using Globe.Cities;
using Host.SceneGraph;

namespace Globe;

public sealed partial class GlobeComponent
{
    private bool _showCities = true;
    private SceneObject? _citiesLayer;

    /// <summary>The city-marker layer ("Cities"), or none before the markers are drawn.</summary>
    public SceneObject? citiesLayer => _citiesLayer is { IsDestroyed: false } ? _citiesLayer : null;

    /// <summary>Shows or hides the city markers; drawing them when there are none yet.</summary>
    public bool showCities
    {
        get => _showCities;
        set
        {
            if (_showCities == value) return;
            _showCities = value;
            isDirty = true;
            if (citiesLayer != null) _citiesLayer!.SetActive(value);
            else DrawCities();
        }
    }

    /// <summary>Redraws the markers of the listed cities that are populous enough.</summary>
    public void DrawCities()
    {
        SceneObject.DestroyImmediate(Transform.Find("Cities")?.SceneObject);
        _citiesLayer = GlobeObjects.CreateChild("Cities", Transform);
        cityHighlightedObj = null;
        numCitiesDrawn = 0;
        var resources = Engine.Resources;
        CityMarkerTemplate.EnsureRegistered(resources);
        var list = cities;
        for (var i = 0; i < list.Count; i++)
        {
            var city = list[i];
            city.blinker = null;
            if (city.population < minPopulation * 1000 || !showCitiesList.Contains(city.name)) continue;
            var marker = resources.Instantiate(CityMarkerTemplate.Name, _citiesLayer.Transform);
            var blinker = marker.AddComponent(new CityBlinker());
            blinker.InitBlink(_citiesMaterial);
            city.blinker = blinker;
            marker.Name = i.ToString(CultureInfo.InvariantCulture);
            marker.Layer = SceneObject.Layer;
            marker.Transform.LocalPosition = city.sphereLocation;
            marker.Transform.LocalRotation = FacingCentre(city.sphereLocation);
            // About ten pixels at the usual distance, until the scaler measures the camera.
            marker.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            numCitiesDrawn++;
        }
        _citiesLayer.SetActive(_showCities);
        _citiesLayer.AddComponent(new CityScaler { map = this }).ScaleCities();
    }

    // The local turn whose forward points from the sphere point to the centre.
    private static Quaternion FacingCentre(Vector3 spherePoint)
    {
        var forward = Vector3.Normalize(-spherePoint);
        var up = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        return Host.Maths.EulerMath.LookRotation(forward, up);
    }
}
