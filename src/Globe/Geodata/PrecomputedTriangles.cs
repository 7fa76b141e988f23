using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Globe.Geodata;

/// <summary>
/// The land triangulation of a countries resource, written ahead by tools/GeoData so a process's
/// first globe need not triangulate. A text file: a header stamped with the hash of the outlines
/// it was made from, then base64 of, per country its region count and per region, its distinct vertices (float
/// bits) and the triangle list's indices into them. Reading checks the stamp, the counts and a
/// hash of the payload, so a stale, truncated or damaged file is refused whole, never half used.
/// </summary>
public static class PrecomputedTriangles
{
    /// <summary>Appended to the countries resource's name: "Geodata/countries50.tri".</summary>
    public const string Suffix = ".tri";

    /// <summary>Raised when the triangulator's output changes, so files made by the old one are refused.</summary>
    public const int Version = 1;

    private const string Magic = "whereabouts-triangles";
    private const string End = "end";
    private const int LineLength = 120;

    /// <summary>FNV-1a (64 bits) of the packed text's characters, carriage returns skipped so a checkout's line endings do not matter.</summary>
    public static ulong Stamp(string packed)
    {
        ArgumentNullException.ThrowIfNull(packed);
        var hash = 14695981039346656037UL;
        foreach (var ch in packed)
        {
            if (ch == '\r') continue;
            hash = (hash ^ ch) * 1099511628211UL;
        }
        return hash;
    }

    /// <summary>The file's text for the triangle lists of every region (country by country, region by region).</summary>
    public static string Write(string packed, IReadOnlyList<IReadOnlyList<Vector3[]>> triangles, string resource)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        var payload = new MemoryStream();
        var map = new Dictionary<(uint, uint, uint), int>();
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        long vertexTotal = 0, indexTotal = 0, regionTotal = 0;
        Span<byte> bits = stackalloc byte[4];
        foreach (var country in triangles)
        {
            WriteCount(payload, country.Count);
            foreach (var list in country)
            {
                map.Clear();
                vertices.Clear();
                indices.Clear();
                foreach (var p in list)
                {
                    // Keyed by bits, so -0 and 0 stay apart and the copy is exact.
                    var key = (Bits(p.X), Bits(p.Y), Bits(p.Z));
                    if (!map.TryGetValue(key, out var v))
                    {
                        v = vertices.Count;
                        map[key] = v;
                        vertices.Add(p);
                    }
                    indices.Add(v);
                }
                WriteCount(payload, vertices.Count);
                foreach (var p in vertices)
                {
                    foreach (var f in (ReadOnlySpan<float>)[p.X, p.Y, p.Z])
                    {
                        BinaryPrimitives.WriteUInt32LittleEndian(bits, Bits(f));
                        payload.Write(bits);
                    }
                }
                WriteCount(payload, indices.Count);
                foreach (var i in indices) WriteCount(payload, i);
                vertexTotal += vertices.Count;
                indexTotal += indices.Count;
                regionTotal++;
            }
        }

        var bytes = payload.ToArray();
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        text.Append(inv, $"{Magic} {Version}\n");
        text.Append(inv, $"# The land triangulation of {resource}; made by tools/GeoData (see its README), not edited by hand.\n");
        text.Append(inv, $"outlines {Stamp(packed):x16}\n");
        text.Append(inv, $"countries {triangles.Count} regions {regionTotal} vertices {vertexTotal} indices {indexTotal}\n");
        text.Append(inv, $"payload {bytes.Length} {Hash(bytes):x16}\n");
        var base64 = Convert.ToBase64String(bytes);
        for (var i = 0; i < base64.Length; i += LineLength)
            text.Append(base64.AsSpan(i, Math.Min(LineLength, base64.Length - i))).Append('\n');
        text.Append(End).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// The triangle lists, when the text is whole and was made from outlines with this stamp and
    /// these region counts per country; otherwise false and the reason, nothing half read.
    /// </summary>
    public static bool TryRead(string text, ulong stamp, IReadOnlyList<int> regionCounts, out Vector3[][][] triangles, out string problem)
    {
        triangles = [];
        try
        {
            problem = Read(text, stamp, regionCounts, out triangles);
        }
        catch (Exception ex) when (ex is FormatException or OverflowException or ArgumentException or IndexOutOfRangeException)
        {
            problem = "damaged: " + ex.Message;
        }
        if (problem.Length == 0) return true;
        triangles = [];
        return false;
    }

    private static string Read(string text, ulong stamp, IReadOnlyList<int> regionCounts, out Vector3[][][] triangles)
    {
        triangles = [];
        var lines = new LineReader(text);
        var head = lines.Next().Split(' ');
        if (head.Length != 2 || head[0] != Magic) return "not a triangulation file";
        if (head[1] != Version.ToString(CultureInfo.InvariantCulture)) return $"made by triangulator version {head[1]}, this one is {Version}";
        var outlines = Fields(lines.NextData(), "outlines", 1);
        if (outlines == null) return "no outlines stamp";
        if (ulong.Parse(outlines[0], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture) != stamp)
            return "made for other outlines (its stamp differs)";
        var counts = Fields(lines.NextData(), "countries", 7);
        if (counts == null) return "no counts line";
        var countryCount = int.Parse(counts[0], CultureInfo.InvariantCulture);
        var regionTotal = long.Parse(counts[2], CultureInfo.InvariantCulture);
        var vertexTotal = long.Parse(counts[4], CultureInfo.InvariantCulture);
        var indexTotal = long.Parse(counts[6], CultureInfo.InvariantCulture);
        if (counts[1] != "regions" || counts[3] != "vertices" || counts[5] != "indices") return "a malformed counts line";
        if (countryCount != regionCounts.Count || regionTotal != regionCounts.Sum()) return "made for other countries or regions";
        var payloadLine = Fields(lines.NextData(), "payload", 2);
        if (payloadLine == null) return "no payload line";
        var length = int.Parse(payloadLine[0], CultureInfo.InvariantCulture);
        var hash = ulong.Parse(payloadLine[1], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        var endAt = text.LastIndexOf("\n" + End, StringComparison.Ordinal);
        if (endAt < lines.Position) return "truncated (no end line)";
        var base64 = text.AsSpan(lines.Position, endAt - lines.Position);
        // A length the base64 cannot hold is refused before anything that large is allocated.
        if (length < 0 || length > base64.Length / 4 * 3) return $"truncated (fewer than {length} payload bytes)";
        var bytes = new byte[length];
        if (!Convert.TryFromBase64Chars(base64, bytes, out var written) || written != length)
            return $"truncated or damaged (the payload does not decode to {length} bytes)";
        if (Hash(bytes) != hash) return "damaged (the payload's hash differs)";

        var result = new Vector3[countryCount][][];
        var at = 0;
        long vertexSum = 0, indexSum = 0;
        for (var c = 0; c < countryCount; c++)
        {
            if (ReadCount(bytes, ref at, bytes.Length) != regionCounts[c]) return $"made for other regions (country {c})";
            result[c] = new Vector3[regionCounts[c]][];
            for (var r = 0; r < regionCounts[c]; r++)
            {
                var vertexCount = ReadCount(bytes, ref at, (bytes.Length - at) / 12);
                var vertices = new Vector3[vertexCount];
                for (var v = 0; v < vertexCount; v++, at += 12)
                {
                    vertices[v] = new Vector3(
                        Float(bytes, at), Float(bytes, at + 4), Float(bytes, at + 8));
                }
                var indexCount = ReadCount(bytes, ref at, bytes.Length - at);
                if (indexCount % 3 != 0) return $"damaged (country {c} region {r}: {indexCount} indices)";
                var list = new Vector3[indexCount];
                for (var i = 0; i < indexCount; i++) list[i] = vertices[ReadCount(bytes, ref at, vertexCount - 1)];
                result[c][r] = list;
                vertexSum += vertexCount;
                indexSum += indexCount;
            }
        }
        if (at != bytes.Length || vertexSum != vertexTotal || indexSum != indexTotal) return "damaged (the counts differ from the payload)";
        triangles = result;
        return "";
    }

    private static string[]? Fields(string line, string key, int count)
    {
        var parts = line.Split(' ');
        return parts.Length == count + 1 && parts[0] == key ? parts[1..] : null;
    }

    private static uint Bits(float f) => BitConverter.SingleToUInt32Bits(f);

    private static float Float(byte[] bytes, int at) =>
        BitConverter.UInt32BitsToSingle(BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at, 4)));

    private static ulong Hash(byte[] bytes)
    {
        var hash = 14695981039346656037UL;
        foreach (var b in bytes) hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }

    private static void WriteCount(Stream into, int value)
    {
        var v = (uint)value;
        while (v >= 0x80)
        {
            into.WriteByte((byte)(v | 0x80));
            v >>= 7;
        }
        into.WriteByte((byte)v);
    }

    // A count of at most max; a larger one, or one running off the end, is damage.
    private static int ReadCount(byte[] bytes, ref int at, int max)
    {
        uint value = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            if (at >= bytes.Length) throw new FormatException("the payload ends inside a number");
            var b = bytes[at++];
            value |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0)
            {
                if (value > (uint)Math.Max(max, 0)) throw new FormatException($"a count of {value} where at most {max} fits");
                return (int)value;
            }
        }
        throw new FormatException("a number longer than five bytes");
    }

    // Header lines; comment lines ("#") are skipped.
    private struct LineReader(string text)
    {
        public int Position { get; private set; }

        public string Next()
        {
            var end = text.IndexOf('\n', Position);
            if (end < 0) throw new FormatException("truncated header");
            var line = text[Position..end].TrimEnd('\r');
            Position = end + 1;
            return line;
        }

        public string NextData()
        {
            string line;
            do line = Next(); while (line.StartsWith('#'));
            return line;
        }
    }
}
