using System.Numerics;
using Host.Maths;

namespace Globe.Picking;

/// <summary>
/// Decides what the aim picks, in this order: the city marker nearest the aim's ray among those it
/// touches or passes within <see cref="markerSnapPixels"/> of (with <see cref="markersYieldToLand"/>, not
/// over land of another country); the region containing the aimed point
/// (<see cref="exact"/>); over water, a country a few pixels across inside the aim's ring
/// (<see cref="tiny"/>); the country within <see cref="nearPixels"/> of it over water (<see cref="near"/>). The searches
/// are delegates, so each can be swapped, and a missing one is skipped. Allocates nothing per frame.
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
        var marker = new AimPick(AimPickSource.Marker, _bestCity, -1, -1);
        if (_bestCity >= 0 && (!markersYieldToLand || _bestCountry < 0 || !onGlobe)) return marker;
        if (!onGlobe) return AimPick.None;
        int c, r;
        // Land under the aim wins: a ring as wide as a small country must not pull the pick off it.
        if (exact(spherePoint, out c, out r))
            return _bestCity >= 0 && c == _bestCountry ? marker : new AimPick(AimPickSource.Country, -1, c, r);
        if (_bestCity >= 0) return marker;
        if (tiny != null && tiny(spherePoint, ringPixels * degreesPerPixel, out c, out r)
            && (regionExtentDegrees == null || regionExtentDegrees(c, r) <= tinyPixels * degreesPerPixel))
            return new AimPick(AimPickSource.TinyCountry, -1, c, r);
        if (near != null && near(spherePoint, KilometresPerDegree * nearPixels * degreesPerPixel, out c, out r))
            return new AimPick(AimPickSource.NearCountry, -1, c, r);
        return AimPick.None;
    }

    /// <summary>Kilometres of the Earth's surface per degree of arc.</summary>
    public const float KilometresPerDegree = (float)(Geodata.GreatCircle.EarthRadiusKm * Math.PI / 180.0);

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
