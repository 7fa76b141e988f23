/*
 * Turns a JSON array into floats for converters such as ColorJsonConverter, throwing a
 * JsonException that names the value being read when the shape, a number or the count is wrong.
 */
using System.Text.Json;

namespace Whereabouts.Game.Levels;

internal static class FloatArrayReader
{
    /// <summary>A JSON array of finite numbers with a length in [min, max].</summary>
    public static float[] Read(ref Utf8JsonReader reader, int min, int max, string what)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"Expected {what} as an array of numbers.");
        var values = new List<float>(max);
        // Stops on the closing bracket, where a converter must leave the reader.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"Expected {what} as an array of numbers.");
            var f = reader.GetSingle();
            // A literal too large for a float, such as 1e39, can arrive as infinity.
            if (!float.IsFinite(f)) throw new JsonException($"{what} holds a number that is not finite.");
            values.Add(f);
        }
        // Counted after the loop, so the message gives the full length found.
        if (values.Count < min || values.Count > max)
            throw new JsonException($"Expected {what} with {min}{(min == max ? "" : $" to {max}")} numbers, found {values.Count}.");
        return values.ToArray();
    }
}
