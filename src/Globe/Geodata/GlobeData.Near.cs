using System.Numerics;

namespace Globe.Geodata;

// The forgiving searches: by distance to the outlines, for points just off a coast and for
// countries too small to hit.
public sealed partial class GlobeData
{
    private OutlineDistanceIndex? _distanceIndex;

    /// <summary>
    /// The region under a sphere point of the globe's local space, or, when the point lies in none,
    /// the region whose outline is nearest by great-circle distance on an Earth of radius
    /// 6,371 km, if that outline comes within <paramref name="maxDistanceKm"/>.
    /// </summary>
    /// <param name="spherePoint">A point of the sphere (any length but zero; only its direction counts).</param>
    /// <param name="maxDistanceKm">How far off the outline a point may lie; 0 or less asks for the exact region only.</param>
    /// <param name="countryIndex">The country found, or −1.</param>
    /// <param name="regionIndex">Its region found, or −1.</param>
    /// <returns>Whether a region was found.</returns>
    /// <remarks>
    /// The exact part answers as <see cref="GetCountryUnderMouse(Vector3, out int, out int)"/> does with
    /// <see cref="countryHighlightMinSize"/> 0, whatever that size is set to. The first call after a
    /// read builds an index of the outlines; every later call allocates nothing.
    /// </remarks>
    public bool FindCountryNear(Vector3 spherePoint, float maxDistanceKm, out int countryIndex, out int regionIndex)
    {
        var index = DistanceIndex();
        if (FindExact(index.ExactGrid, spherePoint, out countryIndex, out regionIndex)) return true;
        if (!(maxDistanceKm > 0f)) return false;
        var result = new NearestEdges(OutlineDistanceIndex.ChordSquared(maxDistanceKm / OutlineDistanceIndex.EarthRadiusKm), smallest: false);
        return SearchOutlines(index, spherePoint, maxDistanceKm / OutlineDistanceIndex.EarthRadiusKm, ref result,
            out countryIndex, out regionIndex);
    }

    /// <summary>
    /// The smallest region (by area) whose outline comes within <paramref name="radiusDegrees"/> of arc
    /// of a sphere point, such as the aim's point with the radius that a few pixels of the screen
    /// cover, so that a country too small to hit can still be picked. Equal areas go to the region
    /// the exact search tries first.
    /// </summary>
    /// <param name="spherePoint">A point of the sphere (any length but zero; only its direction counts).</param>
    /// <param name="radiusDegrees">The radius in degrees of arc; 0 or less finds nothing.</param>
    /// <param name="countryIndex">The country found, or −1.</param>
    /// <param name="regionIndex">Its region found, or −1.</param>
    /// <returns>Whether some outline comes within the radius.</returns>
    /// <remarks>A point inside a large country whose outline lies farther than the radius finds nothing;
    /// the caller then keeps the exact search's answer. Allocates nothing after the first call.</remarks>
    public bool FindSmallestCountryNear(Vector3 spherePoint, float radiusDegrees, out int countryIndex, out int regionIndex)
    {
        countryIndex = regionIndex = -1;
        if (!(radiusDegrees > 0f)) return false;
        var radians = radiusDegrees * (Math.PI / 180);
        var result = new NearestEdges(OutlineDistanceIndex.ChordSquared(radians), smallest: true);
        return SearchOutlines(DistanceIndex(), spherePoint, radians, ref result, out countryIndex, out regionIndex);
    }

    private static bool SearchOutlines(OutlineDistanceIndex index, Vector3 spherePoint, double radians,
        ref NearestEdges result, out int countryIndex, out int regionIndex)
    {
        var length = (double)spherePoint.Length();
        countryIndex = regionIndex = -1;
        if (!(length > 0)) return false;
        var latLon = GeoMath.GetLatLonFromSpherePoint(spherePoint / (float)(2 * length));
        index.Nearest(spherePoint.X / length, spherePoint.Y / length, spherePoint.Z / length, latLon.X, latLon.Y,
            radians, ref result);
        (countryIndex, regionIndex) = (result.Country, result.Region);
        return countryIndex >= 0;
    }

    private bool FindExact(RegionRectGrid grid, Vector3 spherePoint, out int countryIndex, out int regionIndex)
    {
        var latLon = GeoMath.GetLatLonFromSpherePoint(spherePoint);
        var b = GeoMath.SphereToBillboardCoordinates(spherePoint);
        foreach (var w in grid.EntriesAt(b))
        {
            (countryIndex, regionIndex) = (grid.WalkCountry[w], grid.WalkRegion[w]);
            if (grid.WalkRect[w].Contains(b) && _edgeIndex[countryIndex][regionIndex].Contains(latLon.X, latLon.Y)) return true;
        }
        countryIndex = regionIndex = -1;
        return false;
    }

    private OutlineDistanceIndex DistanceIndex()
    {
        // The copies of a shared geography share its outlines, so they share its index too.
        if (geography != null) return geography.DistanceIndex;
        if (_distanceIndex == null || _distanceIndex.Countries != countries)
            _distanceIndex = new OutlineDistanceIndex(countries, _walkOrder);
        return _distanceIndex;
    }
}
