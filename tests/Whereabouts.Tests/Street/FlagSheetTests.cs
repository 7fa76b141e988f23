/*
 * Checks the shipped flag sheet, which pairs one image with a text index of cells, and the street
 * atlas that mixes its flags with painted ones. Colour tests turn fractions of a flag into pixels
 * of its cell. The damage tests alter a copy of the shipped PNG, or give short index texts to the
 * parser, and compare the error messages. The tests share one resource store, for which
 * FlagSheet.Load keeps returning the same sheet.
 */
using Globe.Facts;
using Host.Resources;
using Street.Data;
using Street.Flags;
using Street.Textures;

namespace Whereabouts.Tests.Street;

/// <summary>The real flags baked from SVG: where their colours are, their shapes, and the street atlas that copies them.</summary>
public class FlagSheetTests
{
    private static readonly ResourceStore Shipped = new(null);
    private static FlagSheet Sheet => FlagSheet.Load(Shipped)!;

    public static TheoryData<string, float, float, string> Samples => new()
    {
        // code, across, down (0..1 of the flag), colour "#RRGGBB" or "clear"
        { "JPN", 0.5f, 0.5f, "#BC002D" }, { "JPN", 0.05f, 0.05f, "#FFFFFF" },
        { "FRA", 0.15f, 0.5f, "#000091" }, { "FRA", 0.5f, 0.5f, "#FFFFFF" }, { "FRA", 0.85f, 0.5f, "#E1000F" },
        { "DEU", 0.5f, 0.15f, "#000000" }, { "DEU", 0.5f, 0.5f, "#FF0000" }, { "DEU", 0.5f, 0.85f, "#FFCC00" },
        { "BRA", 0.05f, 0.05f, "#229E45" }, { "BRA", 0.5f, 0.2f, "#F8E509" }, { "BRA", 0.5f, 0.5f, "#2B49A3" },
        { "GBR", 0.5f, 0.5f, "#C8102E" }, { "GBR", 0.3f, 0.1f, "#012169" },
        { "USA", 0.8f, 0.03f, "#BD3D44" }, { "USA", 0.8f, 0.1f, "#FFFFFF" },
        { "CAN", 0.1f, 0.5f, "#D52B1E" }, { "CAN", 0.5f, 0.2f, "#FFFFFF" },
        { "KOR", 0.05f, 0.05f, "#FFFFFF" }, { "KOR", 0.5f, 0.4f, "#CD2E3A" }, { "KOR", 0.5f, 0.6f, "#0047A0" },
        { "SAU", 0.05f, 0.05f, "#165D31" },
        { "MEX", 0.15f, 0.5f, "#006847" }, { "MEX", 0.85f, 0.5f, "#CE1126" },
        // Nepal's pennants leave the cell's far upper corner clear.
        { "NPL", 0.9f, 0.1f, "clear" }, { "NPL", 0.02f, 0.5f, "#600035" },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_flag_has_its_colour_where_it_belongs(string code, float across, float down, string expected)
    {
        var cell = Sheet.Cell(code);
        // Fractions are scaled by the cell's size and cut down to whole pixels, then moved by the
        // cell's corner. Rows count downwards from the top.
        var pixel = Sheet.Image.GetPixel(cell.X + (int)(across * cell.Width), cell.Y + (int)(down * cell.Height));
        if (expected == "clear")
        {
            Assert.True(pixel.A < 0.05f, $"{code}: alpha {pixel.A}");
            return;
        }
        Assert.Equal(1f, pixel.A);
        var want = Convert.FromHexString(expected[1..]);
        float[] got = [pixel.R * 255f, pixel.G * 255f, pixel.B * 255f];
        // Allows 24 levels either way for smoothing and scaling: red BC is 188, so 164 to 212
        // passes. The bounds are floats, so a wanted 0 gives -24 and does not wrap.
        for (var i = 0; i < 3; i++) Assert.InRange(got[i], want[i] - 24f, want[i] + 24f);
    }

    [Fact]
    public void Every_country_of_the_facts_has_a_flag_and_only_Nepal_has_a_shape_of_its_own()
    {
        var facts = CountryFactsTable.Load(Shipped);
        // Both the three-letter and the two-letter code must find the flag, because street files
        // may use either.
        Assert.All(facts.Rows, r => Assert.True(Sheet.Has(r.Cca3) && Sheet.Has(r.Cca2), r.CommonName));
        Assert.Equal(["NPL"], facts.Rows.Where(r => Sheet.Cell(r.Cca3).Shaped).Select(r => r.Cca3));
        Assert.True(Sheet.Image.Mipmapped);
        Assert.Same(Sheet, FlagSheet.Load(Shipped));
    }

    [Fact]
    public void A_street_flag_with_a_country_is_the_real_flag_and_one_without_is_painted()
    {
        var atlas = new FlagAtlas { Sheet = Sheet };
        // The green stripes would be painted if the country were ignored, so this shows that
        // Country comes before Layout and Colors.
        var real = atlas.Add(new FlagDescription { Country = "JP", Layout = FlagLayout.HorizontalStripes, Colors = ["#00FF00"] });
        var painted = atlas.Add(new FlagDescription { Layout = FlagLayout.HorizontalStripes, Colors = ["#00FF00"] });
        var texture = atlas.Build();
        Assert.True(texture.Mipmapped);
        Assert.Equal(4f / 3f, atlas.AspectOf(new FlagDescription { Country = "JPN" }), 3);
        Assert.Equal(1.5f, atlas.AspectOf(new FlagDescription()), 3);
        // The offset of 64 and 48 is the middle of a 128 by 96 cell, which has the 4:3 shape
        // asserted above.
        Assert.Equal(Sheet.Image.GetPixel(Sheet.Cell("JPN").X + 64, Sheet.Cell("JPN").Y + 48), Centre(real));
        Assert.Equal(new Host.Maths.Color(0f, 1f, 0f), Centre(painted));
        Assert.False(atlas.HasShaped);

        Host.Maths.Color Centre(int index)
        {
            // Texture coordinates run upwards while pixel rows run downwards, so the vertical
            // middle is flipped: 0.25 in a texture 400 high is row 300.
            var (min, max) = atlas.UvOf(index);
            return texture.GetPixel((int)((min.X + max.X) / 2f * texture.Width), (int)((1f - (min.Y + max.Y) / 2f) * texture.Height));
        }
    }

    /// <summary>
    /// A positive number is how many leading bytes are kept. Zero and the negative numbers only
    /// select another kind of damage in the switch below.
    /// </summary>
    [Theory]
    [InlineData(0, "is not a PNG file")]
    [InlineData(200, "runs past its end")]
    [InlineData(-1, "does not inflate")]
    [InlineData(-2, "header chunk of 5 bytes, not 13")]
    [InlineData(-3, "unusable size 20000×20000")]
    public void A_damaged_sheet_image_is_refused_with_its_name(int keep, string problem)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Shipped.AssetsRoot, FlagSheet.ImagePath));
        byte[] damaged = keep switch
        {
            0 => [1, 2, 3],
            -1 => Damaged(bytes),
            -2 => WithHeader(bytes, [0, 0, 0, 8, 0]),
            -3 => WithHeader(bytes, [0, 0, 0x4E, 0x20, 0, 0, 0x4E, 0x20, 8, 6, 0, 0, 0]),
            _ => bytes[..keep],
        };
        // The name given to the decoder must open the message, so that a player's log tells which
        // image is broken.
        var ex = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(damaged, "flags.png"));
        Assert.StartsWith("flags.png: ", ex.Message);
        Assert.Contains(problem, ex.Message);
    }

    // The shipped file's signature followed by a header chunk with other data (a short one, or one claiming a huge size).
    private static byte[] WithHeader(byte[] png, byte[] data)
    {
        // A PNG chunk is a four-byte length with the high byte first, a type, the data and a
        // checksum. Only the last length byte is filled, so data must stay under 256 bytes. The
        // checksum is left at zero, so the header's own problem has to be reported first.
        byte[] length = [0, 0, 0, (byte)data.Length];
        return [.. png[..8], .. length, .. "IHDR"u8, .. data, 0, 0, 0, 0];
    }

    // The chunks stay whole but the compressed image data inside the first one is wiped.
    private static byte[] Damaged(byte[] png)
    {
        var copy = (byte[])png.Clone();
        // The search finds the chunk's type, and the four letters are skipped to reach its data.
        // The first ten bytes are kept and the next 2000 wiped, so the chunk must hold at least
        // 2010 bytes or the wipe would reach the next one.
        var data = copy.AsSpan().IndexOf("IDAT"u8) + 4;
        copy.AsSpan(data + 10, 2000).Clear();
        return copy;
    }

    [Theory]
    [InlineData("whereabouts-flags 1 cell 8 6 gutter 1 columns 2\nFRA FR 0 0 rect", null)]
    [InlineData("not a sheet", "Flags/flags.txt: line 1: header: is not a flag sheet header.")]
    [InlineData("whereabouts-flags 1 cell 0 6 gutter 1 columns 2", "Flags/flags.txt: line 1: cell width: \"0\" is not a whole number from 1 to 65536.")]
    [InlineData("whereabouts-flags 1 cell 8 6 gutter 1 columns 2\nFRA FR 0 0", "Flags/flags.txt: line 2: row: is not \"CCA3 CC column row rect|shaped\".")]
    [InlineData("whereabouts-flags 1 cell 8 6 gutter 1 columns 2\nfra FR x 0 round",
        "Flags/flags.txt: line 2: cca3: \"fra\" is not three capital letters.\nFlags/flags.txt: line 2: column: \"x\" is not a whole number from 0 to 65536.\nFlags/flags.txt: line 2: shape: \"round\" is not rect or shaped.")]
    [InlineData("whereabouts-flags 1 cell 8 6 gutter 1 columns 2\nFRA FR 2 0 rect", "Flags/flags.txt: line 2: column/row: cell 2,0 lies outside the 20×16 image.")]
    [InlineData("whereabouts-flags 1 cell 8 6 gutter 1 columns 2\nFRA FR 0 0 rect\n\nFRA FX 1 0 rect\nDEU DE 99999999999 0 rect",
        "Flags/flags.txt: line 4: cca3/cca2: repeats a code of line 2.\nFlags/flags.txt: line 5: column: \"99999999999\" is not a whole number from 0 to 65536.")]
    public void A_bad_index_row_or_field_is_named_by_file_line_and_field(string index, string? expected)
    {
        // A cell of 8 by 6 with a gutter of 1 on each side takes 10 by 8, so this image holds
        // exactly two columns and two rows. Column 2 therefore lies outside.
        var image = new Host.Rendering.Texture2D(20, 16, "sheet");
        if (expected == null)
        {
            Assert.Equal(1, FlagSheet.Parse(image, index).Count);
            return;
        }
        // The whole message is compared. Faults are gathered, one per line, instead of stopping at
        // the first, and blank lines still count in the line numbers.
        Assert.Equal(expected, Assert.Throws<InvalidDataException>(() => FlagSheet.Parse(image, index)).Message);
    }
}
