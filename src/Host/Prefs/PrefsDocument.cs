/*
 * Turns the preference file's JSON bytes into three typed dictionaries and back. Parse sends each
 * known section through ReadSection, whose reader either stores the value and returns null or
 * returns a problem text, which is recorded in Dropped. PreferenceStore then edits the
 * dictionaries directly and calls Serialize for a snapshot to write. After loading, it checks
 * Dropped to decide whether the original file must be kept aside before a rewrite.
 */
using System.Text;
using System.Text.Json;

namespace Host.Prefs;

/// <summary>
/// The preference file's contents, read key by key: a bad value drops only its key, members this
/// version does not know are kept so they are written back unchanged.
/// </summary>
internal sealed class PrefsDocument
{
    /// <summary>
    /// These names serve both reading and writing. Changing one would send the section in existing
    /// files to Unknown, and its values would no longer be found.
    /// </summary>
    private const string IntsMember = "Ints";
    private const string FloatsMember = "Floats";
    private const string StringsMember = "Strings";

    /// <summary>
    /// A key lives in at most one of the three dictionaries: ReadSection checks HasKey first, and
    /// the store's setters remove the key from all three before adding it.
    /// </summary>
    public Dictionary<string, int> Ints { get; } = new();

    public Dictionary<string, float> Floats { get; } = new();

    public Dictionary<string, string> Strings { get; } = new();

    /// <summary>Top-level members of another version, in file order.</summary>
    public List<KeyValuePair<string, JsonElement>> Unknown { get; } = new();

    /// <summary>What was left out, each naming its member and key.</summary>
    public List<string> Dropped { get; } = new();

    /// <exception cref="JsonException">The text is no JSON object at all.</exception>
    public static PrefsDocument Parse(ReadOnlySpan<byte> bytes)
    {
        // The JSON parser rejects a byte order mark in a byte buffer, so it is cut off first.
        var bom = Encoding.UTF8.Preamble;
        if (bytes.StartsWith(bom)) bytes = bytes[bom.Length..];
        using var json = JsonDocument.Parse(bytes.ToArray());
        // Valid JSON such as an array throws the same exception type as malformed text, so the
        // store's Load handles both by moving the file aside.
        if (json.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"the document is {json.RootElement.ValueKind}, not an object");
        var doc = new PrefsDocument();
        foreach (var member in json.RootElement.EnumerateObject())
        {
            if (NameOf(member) is not { } name)
            {
                doc.Dropped.Add("<undecodable-member> (not valid UTF-8)");
                continue;
            }
            switch (name)
            {
                case IntsMember: doc.ReadSection(member, ReadInt); break;
                case FloatsMember: doc.ReadSection(member, ReadFloat); break;
                case StringsMember: doc.ReadSection(member, ReadString); break;
                // The clone outlives the parsed JSON, which is disposed when this method returns.
                default: doc.Unknown.Add(new(member.Name, member.Value.Clone())); break;
            }
        }
        return doc;
    }

    public bool HasKey(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    public byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        // The writer buffers its output, so it must be disposed before the stream is copied below.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(IntsMember);
            foreach (var (k, v) in Ints) writer.WriteNumber(k, v);
            writer.WriteEndObject();
            writer.WriteStartObject(FloatsMember);
            // WriteNumber throws on NaN or infinity; ReadFloat and the store's SetFloat keep both
            // out.
            foreach (var (k, v) in Floats) writer.WriteNumber(k, v);
            writer.WriteEndObject();
            writer.WriteStartObject(StringsMember);
            foreach (var (k, v) in Strings) writer.WriteString(k, v);
            writer.WriteEndObject();
            foreach (var (name, value) in Unknown)
            {
                writer.WritePropertyName(name);
                value.WriteTo(writer);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void ReadSection(JsonProperty section, Func<PrefsDocument, string, JsonElement, string?> read)
    {
        // A null section counts as empty and is not reported as dropped.
        if (section.Value.ValueKind == JsonValueKind.Null) return;
        if (section.Value.ValueKind != JsonValueKind.Object)
        {
            Dropped.Add($"{section.Name} (a {section.Value.ValueKind}, not an object)");
            return;
        }
        foreach (var entry in section.Value.EnumerateObject())
        {
            if (NameOf(entry) is not { } key)
            {
                Dropped.Add($"{section.Name}.<undecodable-key> (not valid UTF-8)");
                continue;
            }
            string? problem;
            // The first value read for a key wins, and a repeat is dropped, even within the same
            // section.
            try { problem = HasKey(key) ? "the key is already held with another type" : read(this, key, entry.Value); }
            // Invalid UTF-8 or a lone surrogate escape has no text form.
            catch (InvalidOperationException) { problem = "a text that is not valid UTF-8"; }
            if (problem != null) Dropped.Add($"{section.Name}.{key} ({problem})");
        }
    }

    // Null for a name that does not decode, so one bad key never costs the rest.
    private static string? NameOf(JsonProperty property)
    {
        try { return property.Name; }
        catch (InvalidOperationException) { return null; }
    }

    private static string? ReadInt(PrefsDocument doc, string key, JsonElement value)
    {
        // Nothing is rounded or clamped: 1.5 and 3000000000 are both dropped.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var i)) return "not a 32-bit integer";
        doc.Ints[key] = i;
        return null;
    }

    private static string? ReadFloat(PrefsDocument doc, string key, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var d)) return "not a number";
        // A number too large for a float becomes infinity in this cast, so 1E39 is dropped below.
        var f = (float)d;
        if (!float.IsFinite(f)) return "beyond single precision";
        doc.Floats[key] = f;
        return null;
    }

    private static string? ReadString(PrefsDocument doc, string key, JsonElement value)
    {
        // This also turns away a JSON null, so GetString below cannot return null.
        if (value.ValueKind != JsonValueKind.String) return "not a text";
        doc.Strings[key] = value.GetString()!;
        return null;
    }
}
