/*
 * Reads a colour through FloatArrayReader, which settles the shape and the count, then checks the
 * range here; writing gives all four components, so a three-number colour comes back out with its
 * alpha.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Host.Maths;

namespace Whereabouts.Game.Levels;

/// <summary>A colour as [r, g, b] or [r, g, b, a], each 0..1, in the level and config files.</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = FloatArrayReader.Read(ref reader, 3, 4, "a colour");
        // NaN would slip past both comparisons, but FloatArrayReader has already refused it.
        foreach (var c in v)
            if (c is < 0f or > 1f) throw new JsonException($"Colour components lie in 0..1; {c} does not.");
        // [1, 0.5, 0] becomes opaque, with alpha 1.
        return new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.R);
        writer.WriteNumberValue(value.G);
        writer.WriteNumberValue(value.B);
        writer.WriteNumberValue(value.A);
        writer.WriteEndArray();
    }
}
