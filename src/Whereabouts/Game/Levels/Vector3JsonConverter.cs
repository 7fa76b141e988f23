/*
 * Converts a Vector3 to and from a flat JSON array for System.Text.Json. Read leaves the parsing
 * to FloatArrayReader and takes x, y and z by index; Write emits them in that order, so values
 * read back unswapped.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Whereabouts.Game.Levels;

/// <summary>A 3-vector as [x, y, z] in the level and config files.</summary>
public sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = FloatArrayReader.Read(ref reader, 3, 3, "a 3-vector");
        return new Vector3(v[0], v[1], v[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}
