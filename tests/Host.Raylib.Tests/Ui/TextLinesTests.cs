using Host.Raylib.Ui;
using Host.Resources;

namespace Host.Raylib.Tests.Ui;

public sealed class TextLinesTests
{
    // A label is updated and reshaped every frame it is drawn; once it holds its text, that must cost nothing.
    [Theory]
    [InlineData("LEVEL 3")]
    [InlineData("$1.2K")]
    [InlineData("koshary shop \"كشري\"\nand a second line")]
    [InlineData("ร้านขายยา")]
    public void A_steady_text_is_encoded_and_shaped_once_and_then_allocates_nothing(string text)
    {
        using var shaper = new InterfaceShaper(AssetPaths.Find("Fonts"));
        var lines = new TextLines();
        lines.Update(text);
        lines.Reshape(text, shaper);
        var shaped = lines.Shaped;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
        {
            lines.Update(text);
            lines.Reshape(text, shaper);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(shaped, lines.Shaped);
        Assert.Equal(InterfaceShaper.NeedsShaping(text), shaped != null);
    }
}
