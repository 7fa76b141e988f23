/*
 * Checks that a stored triangulation is used only when it fits its outlines, and that
 * GeographyModel otherwise triangulates live with exactly one warning. Load reads the outlines and
 * the file beside them from a ResourceStore; Parse takes the outline text alone and so gives the
 * live result for comparison. Tests spoil the stored text, replace it in the store and load again.
 * AssertSameAsLive then compares all regions bit by bit, so a mixture of stored and live triangles
 * would be noticed.
 */
using System.Numerics;
using Globe.Geodata;
using Host.Logging;
using Host.Resources;

namespace Whereabouts.Tests.Globe;

public sealed class PrecomputedTrianglesTests
{
    private const string Resource = GeodataResource.Countries;
    /// <summary>
    /// The stored triangles are found by name alone: the outline resource with the suffix appended.
    /// </summary>
    private const string TriResource = Resource + PrecomputedTriangles.Suffix;

    [Theory]
    [InlineData(GeodataResource.Countries)]
    [InlineData(GeodataResource.Countries50)]
    public void The_shipped_triangulation_is_taken_silently_and_equals_the_live_one_bit_for_bit(string resource)
    {
        var store = new ResourceStore(null);
        // Capturing has to start before Load, since warnings are written while the model is being
        // loaded.
        using var log = Log.Capture();

        var model = GeographyModel.Load(store, resource);

        Assert.Empty(log.Warnings);
        // Without this the comparison below could pass by setting one live triangulation against
        // another.
        Assert.True(model.UsesPrecomputedTriangles);
        AssertSameAsLive(model, store.LoadText(resource)!);
    }

    /// <summary>
    /// Each row pairs a label with a function that spoils the sound text. The rows hit the header,
    /// the stamp, the counts, the payload and the closing line separately. A function that changed
    /// nothing would leave a valid file, and the test would fail for lack of a warning, so the rows
    /// check themselves.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damages() => new()
    {
        { "empty", _ => "" },
        { "not ours", _ => "hello\nworld\n" },
        { "another triangulator version", t => t.Replace("whereabouts-triangles 1\n", "whereabouts-triangles 99\n") },
        { "stale stamp", t => ReplaceLine(t, "outlines ", "outlines 0123456789abcdef") },
        { "truncated in the payload", t => t[..(t.Length / 2)] },
        { "truncated after the header", t => t[..(t.IndexOf("payload ", StringComparison.Ordinal) + 20)] },
        { "cut at a line end, end line kept", t => t[..(t.Length / 2)][..(t[..(t.Length / 2)].LastIndexOf('\n') + 1)] + "end\n" },
        { "one payload character changed", t => FlipPayloadChar(t) },
        { "a stray character in the payload", t => t.Insert(t.Length / 2, "*") },
        { "counts line lies", t => ReplaceLine(t, "countries ", "countries 177 regions 287 vertices 1 indices 3") },
        { "payload length lies, too large", t => ReplaceLine(t, "payload ", "payload 2147483647 0000000000000000") },
        { "payload length lies, too small", t => ReplaceLine(t, "payload ", "payload 12 " + t.Split('\n').First(l => l.StartsWith("payload ", StringComparison.Ordinal)).Split(' ')[2]) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_gives_one_warning_and_the_whole_live_triangulation(string damage, Func<string, string> spoil)
    {
        var store = new ResourceStore(null);
        var shipped = store.LoadText(TriResource)!;
        // The sound text is read first because AddText puts the spoiled one in its place under the
        // same name.
        store.AddText(TriResource, spoil(shipped));
        using var log = Log.Capture();

        var model = GeographyModel.Load(store, Resource);

        // Exactly one warning: not one per region, and none left over from a second attempt.
        var warning = Assert.Single(log.Warnings);
        Assert.Contains(TriResource, warning);
        Assert.False(model.UsesPrecomputedTriangles, damage);
        // Covers the whole model, so triangles read before the damage was noticed may not survive
        // in the result.
        AssertSameAsLive(model, store.LoadText(Resource)!);
    }

    [Fact]
    public void A_missing_file_or_one_made_for_other_outlines_is_named_and_triangulated_live()
    {
        var store = new ResourceStore(null);
        var packed = store.LoadText(Resource)!;
        // A resource of its own name has no file beside it; an edited outline changes the stamp.
        store.AddText("Geodata/custom", packed);
        // Moves one coordinate by 100 units, or 0.00002°. The shape hardly changes, but the stamp
        // does, and that alone must make the stored triangles unusable.
        store.AddText(Resource, packed.Replace("-88145500,893592000;", "-88145600,893592000;", StringComparison.Ordinal));
        using var log = Log.Capture();

        var custom = GeographyModel.Load(store, "Geodata/custom");
        var edited = GeographyModel.Load(store, Resource);

        // Assert.Collection demands exactly two warnings in the order of the two loads, custom
        // first.
        Assert.Collection(log.Warnings,
            w => Assert.Contains("Geodata/custom.tri: missing", w),
            w => Assert.Contains(TriResource + ": made for other outlines", w));
        Assert.False(custom.UsesPrecomputedTriangles);
        Assert.False(edited.UsesPrecomputedTriangles);
        Assert.True(custom.Triangles(0, 0).Length > 0);
    }

    [Fact]
    public void A_file_for_other_region_counts_is_refused_even_with_a_sound_payload()
    {
        var packed = new ResourceStore(null).LoadText(Resource)!;
        var model = GeographyModel.Parse(packed, Resource);
        // Rebuilds the nested lists that Write takes: the outer index is the country, the inner
        // one the region.
        var lists = Enumerable.Range(0, model.CountryCount)
            .Select(c => (IReadOnlyList<Vector3[]>)Enumerable.Range(0, model.RegionCount(c)).Select(r => model.Triangles(c, r)).ToList())
            .ToList();
        // Country 0 loses a region that country 1 gains: the totals still agree.
        var multi = Enumerable.Range(0, model.CountryCount).First(c => model.RegionCount(c) > 1);
        var moved = lists[multi].ToList();
        var last = moved[^1];
        moved.RemoveAt(moved.Count - 1);
        // The giver is the first country with more than one region; the taker is country 0, or
        // country 1 if country 0 is the giver. They must differ, or the region would return to
        // where it came from.
        var other = multi == 0 ? 1 : 0;
        lists[multi] = moved;
        lists[other] = lists[other].Append(last).ToList();
        var counts = Enumerable.Range(0, model.CountryCount).Select(model.RegionCount).ToArray();

        // The file is written from the moved lists but with the right stamp, while counts holds
        // the true numbers per country. Checksum, stamp and totals all agree, so only a comparison
        // country by country can refuse it.
        var ok = PrecomputedTriangles.TryRead(PrecomputedTriangles.Write(packed, lists, Resource), PrecomputedTriangles.Stamp(packed), counts, out var read, out var problem);

        Assert.False(ok);
        Assert.Empty(read);
        Assert.Contains("other regions", problem);
    }

    /// <summary>
    /// A text that differs only in its line endings keeps its stamp, so the stored triangles stay
    /// usable. The last pair shows that order counts too, not just which characters occur.
    /// </summary>
    [Fact]
    public void The_stamp_ignores_carriage_returns_and_sees_any_other_change()
    {
        Assert.Equal(PrecomputedTriangles.Stamp("a\nb\n"), PrecomputedTriangles.Stamp("a\r\nb\r\n"));
        Assert.NotEqual(PrecomputedTriangles.Stamp("a\nb\n"), PrecomputedTriangles.Stamp("a\nc\n"));
        Assert.NotEqual(PrecomputedTriangles.Stamp("ab"), PrecomputedTriangles.Stamp("ba"));
    }

    /// <summary>
    /// Triangulates the packed text afresh and compares region by region. Differing regions are
    /// gathered as country/region, so a failure lists them all instead of stopping at the first.
    /// </summary>
    private static void AssertSameAsLive(GeographyModel model, string packed)
    {
        var live = GeographyModel.Parse(packed, model.Resource);
        var differing = new List<string>();
        for (var c = 0; c < model.CountryCount; c++)
        {
            Assert.Equal(live.RegionCount(c), model.RegionCount(c));
            for (var r = 0; r < model.RegionCount(c); r++)
                if (!SameBits(live.Triangles(c, r), model.Triangles(c, r))) differing.Add($"{c}/{r}");
        }
        Assert.Empty(differing);
    }

    /// <summary>
    /// Compares bits because float equality calls 0 and -0 equal, which would hide a stored value
    /// that differs from the live one.
    /// </summary>
    private static bool SameBits(Vector3[] a, Vector3[] b) =>
        a.Length == b.Length && a.AsSpan().SequenceEqual(b.AsSpan(), BitwiseVector3.Instance);

    /// <summary>
    /// Replaces the whole line that starts with the prefix. The search includes the line break
    /// before it, so the text may occur mid-line without matching, but the first line cannot be
    /// found. In "a\ncountries 5\nb" the line starts at 2 and ends at 13. The line needs a break
    /// after it, or the last slice throws.
    /// </summary>
    private static string ReplaceLine(string text, string prefix, string line)
    {
        var at = text.IndexOf("\n" + prefix, StringComparison.Ordinal) + 1;
        var end = text.IndexOf('\n', at);
        return text[..at] + line + text[end..];
    }

    /// <summary>
    /// Starts in the middle, which lies in the payload, and keeps the length unchanged. Line breaks
    /// are skipped to keep the layout intact, and an A is skipped because writing A over it would
    /// change nothing.
    /// </summary>
    private static string FlipPayloadChar(string text)
    {
        var at = text.Length / 2;
        while (text[at] is '\n' or 'A') at++;
        return text[..at] + 'A' + text[(at + 1)..];
    }

    /// <summary>
    /// SequenceEqual calls only Equals here; GetHashCode is present because the interface requires
    /// it.
    /// </summary>
    private sealed class BitwiseVector3 : IEqualityComparer<Vector3>
    {
        public static readonly BitwiseVector3 Instance = new();

        public bool Equals(Vector3 x, Vector3 y) =>
            BitConverter.SingleToUInt32Bits(x.X) == BitConverter.SingleToUInt32Bits(y.X)
            && BitConverter.SingleToUInt32Bits(x.Y) == BitConverter.SingleToUInt32Bits(y.Y)
            && BitConverter.SingleToUInt32Bits(x.Z) == BitConverter.SingleToUInt32Bits(y.Z);

        public int GetHashCode(Vector3 v) => v.GetHashCode();
    }
}
