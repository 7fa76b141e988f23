/*
 * Flattens countries and cities into one string each, with '|' between records and '$' between
 * fields. Outlines nest further: '*' parts regions, ';' points and ',' latitude from longitude.
 * Names pass through Checked, coordinates through Number, and a bad name throws before a string is
 * returned.
 */
using System.Globalization;
using System.Text;
using Globe.Geodata;

namespace GeoData;

/// <summary>Writes the two packed texts the globe reads.</summary>
internal static class PackedWriter
{
    public static string Countries(IEnumerable<OutputCountry> countries)
    {
        var sb = new StringBuilder();
        foreach (var c in countries)
        {
            // A non-empty builder means a record came before, because Checked refuses an empty
            // name.
            if (sb.Length > 0) sb.Append('|');
            sb.Append(Checked(c.Name)).Append('$').Append(Checked(c.Continent)).Append('$');
            for (var r = 0; r < c.Regions.Count; r++)
            {
                if (r > 0) sb.Append('*');
                var ring = c.Regions[r];
                for (var i = 0; i < ring.Count; i++)
                {
                    if (i > 0) sb.Append(';');
                    sb.Append(Number(ring[i].Lat)).Append(',').Append(Number(ring[i].Lon));
                }
            }
        }
        return sb.ToString();
    }

    public static string Cities(IEnumerable<OutputCity> cities)
    {
        var sb = new StringBuilder();
        foreach (var c in cities)
        {
            if (sb.Length > 0) sb.Append('|');
            // The same sphere point the globe computes, then packed like every coordinate.
            var p = GeoMath.GetSpherePointFromLatLon2(c.Lat, c.Lon);
            sb.Append(Checked(c.Name)).Append('$').Append(Checked(c.Country)).Append('$')
                .Append(c.Population.ToString(CultureInfo.InvariantCulture)).Append('$')
                .Append(Number(p.X)).Append('$').Append(Number(p.Y)).Append('$').Append(Number(p.Z));
        }
        return sb.ToString();
    }

    /// <summary>
    /// Scales and rounds to a whole number with the same RingCleaner.Packed that the ring cleaning
    /// uses, so points kept as distinct there are judged by the values written here.
    /// </summary>
    private static string Number(double v) => RingCleaner.Packed(v).ToString(CultureInfo.InvariantCulture);

    private static string Checked(string text)
    {
        // The format has no escaping, so a separator inside a name would shift the fields after
        // it.
        if (text.Length == 0 || text.IndexOfAny(['|', '$', '*', ';']) >= 0)
            throw new InvalidDataException($"\"{text}\" is empty or holds a separator of the packed format");
        return text;
    }
}
