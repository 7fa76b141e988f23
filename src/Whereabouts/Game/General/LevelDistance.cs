using System.Numerics;
using Globe;
using Globe.Geodata;

namespace Whereabouts.Game.General;

/// <summary>How far the aim's point lies from the level's answer: the answer country's outline, or the answer city's point.</summary>
public static class LevelDistance
{
    /// <summary>
    /// Kilometres from the aimed point to the answer, with the two ends in the globe's space (radius
    /// 0.5); null when there is no aimed point or no such answer in the globe's data.
    /// </summary>
    public static double? Measure(GlobeComponent globe, string answer, bool isCity, out Vector3 from, out Vector3 to)
    {
        from = to = Vector3.Zero;
        if (!AimPoint(globe, out from)) return null;
        if (isCity)
        {
            var city = AnswerCity(globe, answer);
            if (city == null) return null;
            to = city.sphereLocation;
            return GreatCircle.DistanceKm(from, to);
        }
        var index = globe.data.GetCountryIndex(answer);
        if (index < 0) return null;
        var km = GreatCircle.DistanceToCountryKm(from, globe.countries[index], out var nearest);
        to = GreatCircle.ToSpherePoint(nearest);
        return double.IsInfinity(km) ? null : km;
    }

    /// <summary>The answer city, the one with a marker first.</summary>
    public static City? AnswerCity(GlobeComponent globe, string answer)
    {
        City? any = null;
        foreach (var city in globe.cities)
        {
            if (city.name != answer) continue;
            if (city.blinker != null) return city;
            any ??= city;
        }
        return any;
    }

    /// <summary>The aimed point in the globe's space (radius 0.5), or a highlighted marker's at the globe's rim.</summary>
    public static bool AimPoint(GlobeComponent globe, out Vector3 point)
    {
        if (globe.aimOnGlobe)
        {
            point = Vector3.Normalize(globe.cursorLocation) * 0.5f;
            return true;
        }
        // The ray may miss the globe while a marker at its rim still takes the aim.
        if (globe.cityHighlighted is { } city)
        {
            point = city.sphereLocation;
            return true;
        }
        point = Vector3.Zero;
        return false;
    }
}
