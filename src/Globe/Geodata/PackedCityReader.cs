/*
 * Turns the packed city text into City objects in text order, failing as a whole on the first
 * damaged piece. Each piece is split into fields, its numbers are parsed by the two helpers, and
 * its country name becomes an index through the caller's lookup. The helpers signal bad values
 * with FormatException, which Read rethrows as GeodataFormatException with the resource and piece.
 */
using System.Globalization;
using System.Numerics;

namespace Globe.Geodata;

/// <summary>Reads the packed city text: cities split by "|", six fields by "$" (name, country, population, x, y, z).</summary>
internal static class PackedCityReader
{
    public static List<City> Read(string text, string resource, Func<string, int> countryIndexOf)
    {
        // Empty pieces are dropped, so a trailing "|" adds no city, and empty text gives an empty
        // list.
        var pieces = text.Split('|', StringSplitOptions.RemoveEmptyEntries);
        var cities = new List<City>(pieces.Length);
        for (var i = 0; i < pieces.Length; i++)
        {
            var fields = pieces[i].Split('$', StringSplitOptions.RemoveEmptyEntries);
            var where = $"city piece {i} {GeodataFormatException.Quote(pieces[i])}";
            if (fields.Length < 6)
                throw new GeodataFormatException(resource, where, "needs six fields: name, country, population, x, y, z");
            try
            {
                if (fields[0].Length > PackedCountryReader.MaxNameLength || fields[1].Length > PackedCountryReader.MaxNameLength)
                    throw new FormatException($"a name longer than {PackedCountryReader.MaxNameLength} characters");
                var population = ParsePopulation(fields[2]);
                // NaN fails every comparison, so the negated <= below rejects it too.
                var location = new Vector3(Coordinate(fields[3]), Coordinate(fields[4]), Coordinate(fields[5]));
                // Points lie on the globe of radius 0.5; anything far off it is damage.
                if (!(location.Length() <= 1f)) throw new FormatException($"the point {location} lies off the globe");
                cities.Add(new City(fields[0], countryIndexOf(fields[1]), location, population));
            }
            catch (FormatException ex)
            {
                throw new GeodataFormatException(resource, where, ex.Message, ex);
            }
        }
        return cities;
    }

    /// <summary>
    /// Signs parse, so the n &gt;= 0 test is what refuses "-5"; "1.5" and values above int.MaxValue
    /// fail in TryParse.
    /// </summary>
    private static int ParsePopulation(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0
            ? n
            : throw new FormatException($"population \"{text}\" is not a whole number");

    private static float Coordinate(string packed) => (float)(GeoMath.ParsePacked(packed) / GeoMath.MAP_PRECISION);
}
