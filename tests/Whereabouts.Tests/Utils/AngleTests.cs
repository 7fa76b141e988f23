/*
 * Pins the exact results of the angle helpers, including those that differ from usual
 * normalisation.
 */
using Template.Scripts.Utils;

namespace Whereabouts.Tests.Utils;

public sealed class AngleTests
{
    /// <summary>
    /// Just one turn is added or taken: 800 becomes 440 within 0 to 720, and -720 becomes -360.
    /// </summary>
    [Theory]
    [InlineData(-400f, -180f, 180f, -40f)]
    [InlineData(800f, 0f, 720f, 440f)]
    [InlineData(370f, 0f, 90f, 10f)]
    [InlineData(-30f, 0f, 90f, 0f)]
    [InlineData(45f, 0f, 90f, 45f)]
    [InlineData(-720f, -400f, 400f, -360f)]
    // min > max: max wins whichever side of the two the angle lies.
    [InlineData(5f, 10f, 0f, 0f)]
    [InlineData(20f, 10f, 0f, 0f)]
    [InlineData(-5f, 10f, 0f, 0f)]
    public void ClampAngle_adds_or_takes_one_turn_then_clamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, angle.ClampAngle(min, max), 4);

    /// <summary>
    /// The remainder of 540 is 180 and stays, 181 folds to -179, and -190 is left as it is.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(540f, 180f)]
    [InlineData(-190f, -190f)]
    [InlineData(180f, 180f)]
    [InlineData(181f, -179f)]
    [InlineData(720f, 0f)]
    public void WrapAngle_folds_only_remainders_above_180(float angle, float expected) =>
        Assert.Equal(expected, MathUtils.WrapAngle(angle), 4);

    /// <summary>
    /// A negative angle gives its remainder plus 360: -450 leaves -90 and becomes 270, while -360
    /// leaves 0 and becomes 360. 720 is not reduced.
    /// </summary>
    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(-360f, 360f)]
    [InlineData(720f, 720f)]
    [InlineData(0f, 0f)]
    [InlineData(-450f, 270f)]
    public void UnwrapAngle_lifts_negative_angles_only(float angle, float expected) =>
        Assert.Equal(expected, MathUtils.UnwrapAngle(angle), 4);
}
