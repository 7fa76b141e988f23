/*
 * Checks the generated icon files by reading their bytes at the offsets the formats prescribe.
 * Byte order differs between them: the ICO directory is little-endian, while PNG and ICNS store
 * their numbers big-endian.
 */
using System.Buffers.Binary;
using System.Text;
using Host.Resources;

namespace App.Tests;

/// <summary>The icon files tools/Icon makes, as the window, Windows and macOS read them.</summary>
public sealed class IconSetTests
{
    private static string Icon(string name) => Path.Combine(AssetPaths.Assets, "Icon", name);

    [Fact]
    public void The_window_icon_is_an_rgba_picture_of_a_globe_on_a_clear_ground()
    {
        var png = PngReader.Read(AppIcon.WindowIconFile);
        Assert.Equal((AppIcon.WindowIconSize, AppIcon.WindowIconSize), (png.Width, png.Height));
        Assert.Equal(0, png.Rgba[3]);
        // Pixels take four bytes and lie row by row, with alpha last. In a 256 by 256 picture the
        // middle pixel starts at (128 * 256 + 128) * 4 = 131584.
        var middle = ((png.Height / 2) * png.Width + png.Width / 2) * 4;
        Assert.Equal(255, png.Rgba[middle + 3]);
    }

    [Fact]
    public void The_ico_holds_png_entries_from_16_to_256_pixels_that_lie_inside_the_file()
    {
        var ico = File.ReadAllBytes(Icon("whereabouts.ico"));
        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
        var sizes = new List<int>();
        for (var i = 0; i < BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)); i++)
        {
            // The directory follows a 6-byte header in entries of 16 bytes, so the second one
            // starts at 22. One byte cannot hold 256, so a size of 0 stands for it.
            var entry = ico.AsSpan(6 + 16 * i);
            var size = entry[0] == 0 ? 256 : entry[0];
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.InRange(offset + length, 0, ico.Length);
            Assert.Equal("PNG", Encoding.ASCII.GetString(ico, offset + 1, 3));
            // The width follows the 8-byte PNG signature and the 8-byte head of the first chunk.
            Assert.Equal(size, BinaryPrimitives.ReadInt32BigEndian(ico.AsSpan(offset + 16)));
            sizes.Add(size);
        }
        // Other sizes may be present too; these four are required.
        Assert.Subset(sizes.ToHashSet(), new HashSet<int> { 16, 32, 48, 256 });
    }

    [Fact]
    public void The_icns_is_one_run_of_png_entries_up_to_1024_pixels()
    {
        var icns = File.ReadAllBytes(Icon("whereabouts.icns"));
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        // An entry's length includes its own 8-byte head, so adding it lands on the next entry.
        for (var at = 8; at < icns.Length; at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))
        {
            types.Add(Encoding.ASCII.GetString(icns, at, 4));
            Assert.Equal("PNG", Encoding.ASCII.GetString(icns, at + 9, 3));
        }
        Assert.Contains("ic10", types);
        Assert.Contains("icp4", types);
    }
}
