using System.Globalization;
using System.Numerics;
using Globe.Geodata;
using Globe.Picking;
using Host.Maths;
using Host.Physics;
using Host.Rendering;

namespace Globe;

public sealed partial class GlobeComponent
{
    /// <summary>Half the width of a marker's hit box, in its own units.</summary>
    private const float MarkerHalfWidth = 0.6f;

    /// <summary>The window height the interface is laid out for; the aim is drawn that many pixels tall at it.</summary>
    private const float InterfaceReferenceHeight = 720f;

    /// <summary>
    /// When set, the aim picks through this resolver (nearest marker, tiny countries, the coast near
    /// open water) instead of the first marker hit and the exact region search.
    /// </summary>
    public AimPickResolver? pickResolver;

    /// <summary>What the aim picked on the last frame it looked.</summary>
    public AimPick aimPick = AimPick.None;

    /// <summary>The aim's ray met the globe on the last frame it looked; <see cref="cursorLocation"/> is that point.</summary>
    public bool aimOnGlobe;

    /// <summary>Degrees of arc a screen pixel covered at the aim on the last frame it looked.</summary>
    public float aimDegreesPerPixel;

    /// <summary>A resolver over this globe's own exact search, with the region sizes it needs.</summary>
    public AimPickResolver CreatePickResolver() => new(ExactSearch)
    {
        regionExtentDegrees = RegionExtentDegrees,
        near = data.FindCountryNear,
        tiny = data.FindSmallestCountryNear,
    };

    private bool ExactSearch(Vector3 spherePoint, out int countryIndex, out int regionIndex) =>
        data.GetCountryUnderMouse(spherePoint, countryHighlightedIndex, countryRegionHighlightedIndex, out countryIndex, out regionIndex);

    // A country is as small as its main region: a big country's island (Madeira, the Izu islands) is no tiny country.
    private float RegionExtentDegrees(int countryIndex, int regionIndex)
    {
        var country = countries[countryIndex];
        var region = country.regions[country.mainRegionIndex >= 0 && country.mainRegionIndex < country.regions.Count ? country.mainRegionIndex : regionIndex];
        var latSpan = region.minMaxLat.Y - region.minMaxLat.X;
        var midLat = (region.minMaxLat.X + region.minMaxLat.Y) * 0.5f;
        var lonSpan = (region.minMaxLon.Y - region.minMaxLon.X) * MathF.Cos(midLat * Host.Maths.Mathf.Deg2Rad);
        return MathF.Max(latSpan, lonSpan);
    }

    private void CheckAimWithResolver(AimPickResolver resolver, Camera camera, Ray ray)
    {
        var origin = camera.Transform.Position;
        var sphereDistance = float.PositiveInfinity;
        var sphereHit = Vector3.Zero;
        for (var i = 0; i < _hits.Count; i++)
            if (_hits[i].Collider == _sphere && _hits[i].Distance < sphereDistance)
                (sphereDistance, sphereHit) = (_hits[i].Distance, _hits[i].Point);
        aimOnGlobe = sphereDistance < float.PositiveInfinity;
        var radius = 0.5f * Transform.LossyScale.X;
        aimDegreesPerPixel = AimPickResolver.DegreesPerPixel(camera.FieldOfView, Input.ScreenHeight,
            aimOnGlobe ? sphereDistance : Vector3.Distance(origin, Transform.Position) - radius, radius);

        // The aim's ring and dot are interface sizes, which grow with the window's height.
        resolver.pixelScale = Input.ScreenHeight > 0 ? Input.ScreenHeight / InterfaceReferenceHeight : 1f;
        resolver.BeginMarkers();
        OfferVisibleMarkers(resolver, camera, origin);
        if (aimOnGlobe) cursorLocation = Transform.InverseTransformPoint(sphereHit);
        var pick = resolver.Resolve(aimOnGlobe && enableCountryHighlight, cursorLocation, aimDegreesPerPixel);
        aimPick = pick;

        if (pick.IsMarker)
        {
            AimAtCity(pick.CityIndex, citiesLayer!.Transform.GetChild(MarkerChild(pick.CityIndex)).SceneObject);
            return;
        }
        ClearCityHighlight();
        if (!pick.IsCountry)
        {
            ClearCountryHighlight();
            return;
        }
        if (pick.CountryIndex != countryHighlightedIndex || pick.RegionIndex != countryRegionHighlightedIndex
            || countryRegionHighlightedObj is not { ActiveSelf: true, IsDestroyed: false })
            HighlightCountryRegion(pick.CountryIndex, pick.RegionIndex, false, showOutline);
    }

    // Markers on the far side of the globe are hidden by it.
    private void OfferVisibleMarkers(AimPickResolver resolver, Camera camera, Vector3 origin)
    {
        var layer = citiesLayer;
        if (layer == null || !layer.ActiveInHierarchy) return;
        var centre = new Vector2(Input.ScreenWidth / 2, Input.ScreenHeight / 2);
        var g = Transform.Position;
        var tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * Host.Maths.Mathf.Deg2Rad);
        var children = layer.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var marker = children[i];
            if (!marker.SceneObject.ActiveSelf || !TryCityIndex(marker.SceneObject.Name, out var cityIndex)) continue;
            var p = marker.Position;
            if (Vector3.Dot(p - g, origin - p) <= 0f) continue;
            var screen = camera.WorldToScreenPoint(p);
            if (screen.Z <= 0f || Input.ScreenHeight <= 0) continue;
            var worldPerPixel = 2f * screen.Z * tanHalf / Input.ScreenHeight;
            var radiusPixels = MarkerHalfWidth * marker.LossyScale.X / worldPerPixel;
            resolver.OfferMarker(cityIndex, Vector2.Distance(new Vector2(screen.X, screen.Y), centre), radiusPixels, cities[cityIndex].countryIndex);
        }
    }

    private int MarkerChild(int cityIndex)
    {
        var children = citiesLayer!.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (TryCityIndex(children[i].SceneObject.Name, out var c) && c == cityIndex) return i;
        return -1;
    }

    private bool TryCityIndex(string name, out int cityIndex) =>
        int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out cityIndex) && cityIndex >= 0 && cityIndex < cities.Count;
}
