using System.Numerics;

namespace Globe.Picking;

/// <summary>The region that contains a sphere point of the globe's local space.</summary>
public delegate bool CountryAtPoint(Vector3 spherePoint, out int countryIndex, out int regionIndex);

/// <summary>The country nearest a sphere point within a distance along the surface.</summary>
public delegate bool CountryNearPoint(Vector3 spherePoint, float maxDistanceKm, out int countryIndex, out int regionIndex);

/// <summary>The smallest region whose outline comes within a radius (degrees of arc) of a sphere point.</summary>
public delegate bool TinyCountryNearPoint(Vector3 spherePoint, float radiusDegrees, out int countryIndex, out int regionIndex);

/// <summary>How large a region is on the sphere, in degrees of arc across.</summary>
public delegate float RegionExtent(int countryIndex, int regionIndex);
