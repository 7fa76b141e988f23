using System.Numerics;
using Host.Maths;

namespace Globe.Picking;

/// <summary>
/// Decides what the aim picks, in this order: the city marker nearest the aim's ray among those it
/// touches or passes within <see cref="markerSnapPixels"/> of, outright where markers do not yield
/// (<see cref="markersYieldToLand"/>); a country smaller than the aim's dot with the dot on it
/// (<see cref="dotPixels"/>), over land, sea or a marker of another country; the region containing
/// the aimed point (<see cref="exact"/>), which a marker of another country beats unless that land
/// is a tiny country itself; over water, the country within <see cref="nearPixels"/> of it
/// (<see cref="near"/>), else a country a few pixels across inside the aim's ring (<see cref="tiny"/>). The searches are delegates, so each can be swapped, and a missing one is
/// skipped. Pixel sizes are the interface's, scaled by <see cref="pixelScale"/>. Allocates nothing per frame.
/// </summary>
public sealed class AimPickResolver
{
    /// <summary>The region containing a sphere point.</summary>
    public CountryAtPoint exact;
    /// <summary>The smallest region within a radius; null skips the rule.</summary>
    public TinyCountryNearPoint? tiny;
    /// <summary>The region nearest within a distance; null skips the rule.</summary>
    public CountryNearPoint? near;
    /// <summary>A region's size in degrees of arc, to tell a tiny country; null counts every found one as tiny.</summary>
    public RegionExtent? regionExtentDegrees;

    /// <summary>
    /// Set where a marker stands for its country (a country level): land of another country under the
    /// aim then wins over the marker, so the Brussels marker drawn over Luxembourg does not take it.
    /// </summary>
    public bool markersYieldToLand;

    /// <summary>A marker this many pixels beyond its own edge still takes the aim.</summary>
    public float markerSnapPixels = 6f;
    /// <summary>Radius of the aim's ring on screen.</summary>
    public float ringPixels = 22f;
    /// <summary>A region no wider than this on screen counts as tiny.</summary>
    public float tinyPixels = 12f;
    /// <summary>Over water, a coast this close on screen still picks its country.</summary>
    public float nearPixels = 8f;
    /// <summary>
    /// Radius of the aim's dot: a country no wider than <see cref="dotCountryPixels"/> whose outline
    /// comes this close to the aimed point is picked over the land, the sea or a marker around it.
    /// Kept to the dot, not the ring, so the land beside a city-state stays the neighbour's.
    /// </summary>
    public float dotPixels = 3f;
    /// <summary>A country no wider than this on screen is too small to aim at by its land alone.</summary>
    public float dotCountryPixels = 2.5f;
    /// <summary>Screen pixels per interface pixel: the aim's ring and dot grow with the window's height.</summary>
    public float pixelScale = 1f;

    private int _bestCity = -1;
    private int _bestCountry = -1;
    private float _bestPixels = float.PositiveInfinity;

    /// <summary>A resolver over the exact search alone; set the other searches to add their rules.</summary>
    public AimPickResolver(CountryAtPoint exact) => this.exact = exact;

    /// <summary>Starts a frame's marker candidates.</summary>
    public void BeginMarkers()
    {
        _bestCity = -1;
        _bestCountry = -1;
        _bestPixels = float.PositiveInfinity;
    }

    /// <summary>
    /// A visible marker whose centre lies <paramref name="pixelsFromAim"/> from the aim's ray on screen;
    /// <paramref name="countryIndex"/> is its country, or -1 when unknown.
    /// </summary>
    public void OfferMarker(int cityIndex, float pixelsFromAim, float markerRadiusPixels, int countryIndex = -1)
    {
        if (pixelsFromAim > markerRadiusPixels + markerSnapPixels || pixelsFromAim >= _bestPixels) return;
        _bestCity = cityIndex;
        _bestCountry = countryIndex;
        _bestPixels = pixelsFromAim;
    }

    /// <summary>The pick for this frame's markers and the aimed sphere point (none when the aim misses the globe).</summary>
    public AimPick Resolve(bool onGlobe, Vector3 spherePoint, float degreesPerPixel)
    {
        var hasMarker = _bestCity >= 0;
        var marker = new AimPick(AimPickSource.Marker, _bestCity, -1, -1);
        if (!onGlobe) return hasMarker ? marker : AimPick.None;
        // Where a marker is the place itself (a city level), it wins wherever it stands.
        if (hasMarker && !markersYieldToLand) return marker;
        var pixel = degreesPerPixel * pixelScale;
        var onLand = exact(spherePoint, out var c, out var r);
        int tc, tr;
        if (tiny != null && tiny(spherePoint, dotPixels * pixel, out tc, out tr) && IsTiny(tc, tr, dotCountryPixels * pixel)
            && (!onLand || (tc != c && !IsTiny(c, r, dotCountryPixels * pixel))) && !(hasMarker && tc == _bestCountry))
            return new AimPick(AimPickSource.TinyCountry, -1, tc, tr);
        if (onLand)
        {
            // A marker stands for its country over a neighbour's land, unless that land is a tiny country of its own.
            if (hasMarker && (_bestCountry < 0 || c == _bestCountry || !IsTiny(c, r, tinyPixels * pixel))) return marker;
            return new AimPick(AimPickSource.Country, -1, c, r);
        }
        if (hasMarker) return marker;
        // The nearest coast first: among islands a smaller one farther off in the ring must not win.
        if (near != null && near(spherePoint, KilometresPerDegree * nearPixels * pixel, out c, out r))
            return new AimPick(AimPickSource.NearCountry, -1, c, r);
        if (tiny != null && tiny(spherePoint, ringPixels * pixel, out tc, out tr) && IsTiny(tc, tr, tinyPixels * pixel))
            return new AimPick(AimPickSource.TinyCountry, -1, tc, tr);
        return AimPick.None;
    }

    private bool IsTiny(int country, int region, float maxDegrees) =>
        regionExtentDegrees == null || regionExtentDegrees(country, region) <= maxDegrees;

    /// <summary>Kilometres of the Earth's surface per degree of arc.</summary>
    public const float KilometresPerDegree = (float)(Globe.Geodata.GreatCircle.EarthRadiusKm * Math.PI / 180.0);

    /// <summary>
    /// Degrees of arc one screen pixel covers where the aim meets the globe, for a camera with the
    /// given vertical field of view and screen height, the hit that far from the camera, and a globe
    /// of that radius.
    /// </summary>
    public static float DegreesPerPixel(float fieldOfViewDegrees, int screenHeight, float hitDistance, float globeRadius)
    {
        if (screenHeight <= 0 || globeRadius <= 0f) return 0f;
        var worldPerPixel = 2f * hitDistance * MathF.Tan(fieldOfViewDegrees * 0.5f * Mathf.Deg2Rad) / screenHeight;
        return worldPerPixel / globeRadius * Mathf.Rad2Deg;
    }
}
