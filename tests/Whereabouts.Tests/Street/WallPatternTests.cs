
/*
 * Checks that building styles map to distinct wall surfaces and that the half-timber texture has
 * beams and infill where expected, by reading single pixels.
 */
using Street.Data;
using Street.Pieces;
using Street.Textures;

namespace Whereabouts.Tests.Street;

public sealed class WallPatternTests
{
    [Fact]
    public void Every_wall_material_but_glass_has_a_pattern_of_its_own()
    {
        // Glass is left out because the test asks nothing of its surface; every other style must
        // have one that no other style shares.
        var surfaces = Enum.GetValues<BuildingStyle>().Where(s => s != BuildingStyle.Glass).Select(BuildingPiece.SurfaceOf).ToList();
        Assert.Equal(surfaces.Count, surfaces.Distinct().Count());
        Assert.DoesNotContain(Surface.Plain, surfaces);
    }

    [Fact]
    public void Half_timbering_draws_dark_beams_on_pale_infill()
    {
        var t = PatternTextures.Create(Surface.HalfTimber);
        var size = PatternTextures.Size;
        // A rail along the top edge, a post at the side, a brace on the diagonal, infill between.
        Assert.True(t.GetPixel(size / 2, 2).R < 0.4f);
        Assert.True(t.GetPixel(1, size / 2).R < 0.4f);
        Assert.True(t.GetPixel(size / 2, size / 2).R < 0.4f);
        // A quarter across and three quarters along lies off the diagonal and the edges, so it
        // must be pale.
        Assert.True(t.GetPixel(size / 4, size * 3 / 4).R > 0.9f);
    }
}
