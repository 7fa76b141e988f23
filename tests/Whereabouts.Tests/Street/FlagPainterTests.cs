using Host.Rendering;
using Street.Data;
using Street.Textures;

namespace Whereabouts.Tests.Street;

public sealed class FlagPainterTests
{
    private const int Height = 120;

    private static Texture2D Painted(FlagDescription flag)
    {
        var t = new Texture2D((int)(Height * flag.Aspect), Height);
        FlagPainter.Paint(new PixelCanvas(t, 0, 0, t.Width, t.Height), flag);
        return t;
    }

    // where (in flag heights from the top left, y down), and whether the pixel there is white (else red)
    [Theory]
    [InlineData(1.35f, 0.1f, false)] // the upper half
    [InlineData(1.35f, 0.9f, true)] // the lower half
    [InlineData(0.1f, 0.75f, true)]
    [InlineData(0.11f, 0.25f, true)] // the crescent's back
    [InlineData(0.25f, 0.095f, true)] // its upper arm
    [InlineData(0.25f, 0.405f, true)] // its lower arm
    [InlineData(0.05f, 0.25f, false)] // outside it towards the hoist
    [InlineData(0.335f, 0.25f, false)] // the ring's middle, between the stars
    [InlineData(0.335f, 0.165f, true)] // the top star
    [InlineData(0.335f, 0.135f, true)] // its upward point
    [InlineData(0.32f, 0.145f, false)] // the notch beside that point
    [InlineData(0.416f, 0.224f, true)] // the star towards the fly
    [InlineData(0.385f, 0.319f, true)] // the lower stars
    [InlineData(0.285f, 0.319f, true)]
    [InlineData(0.254f, 0.224f, true)] // the star towards the hoist
    [InlineData(0.405f, 0.173f, false)] // on the ring between two stars
    [InlineData(0.6f, 0.25f, false)] // past the stars towards the fly
    public void The_crescent_and_stars_flag_has_red_over_white_and_a_white_crescent_and_five_stars_in_the_upper_hoist(float x, float y, bool white)
    {
        var t = Painted(new FlagDescription { Layout = FlagLayout.CrescentAndStars, Colors = ["#EF3340", "#FFFFFF"], Aspect = 1.5f });
        var c = t.GetPixel((int)(x * Height), (int)(y * Height));
        Assert.True(white ? c.G > 0.95f : c.G < 0.3f && c.R > 0.9f, $"({x}, {y}) is {c}, expected {(white ? "white" : "red")}");
    }
}
