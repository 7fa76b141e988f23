using _Project.Scripts.General;
using Whereabouts.Game.General;

namespace Whereabouts.Tests.Game;

public sealed class LevelScoreTests
{
    [Theory]
    // right pick, km off (NaN: no pick) -> score
    [InlineData(true, 0.0, 5000)]
    [InlineData(true, 120.0, 5000)]     // a right pick is full marks wherever in the country
    [InlineData(false, 0.0, 4999)]      // only a right pick makes 5,000
    [InlineData(false, 1.0, 4998)]
    [InlineData(false, 342.0, 4214)]
    [InlineData(false, 1000.0, 3033)]
    [InlineData(false, 2000.0, 1839)]
    [InlineData(false, 5000.0, 410)]
    [InlineData(false, 20015.0, 0)]     // the antipodes
    [InlineData(false, -3.0, 4999)]     // a rounding error below zero counts as zero
    [InlineData(false, double.NaN, 0)]  // nothing picked
    public void The_score_is_full_for_a_right_pick_and_falls_with_the_distance(bool win, double km, int score) =>
        Assert.Equal(score, LevelScore.For(win, double.IsNaN(km) ? null : km));

    [Fact]
    public void The_score_never_rises_with_the_distance()
    {
        var last = LevelScore.For(false, 0);
        for (var km = 10; km <= 20100; km += 10)
        {
            var score = LevelScore.For(false, km);
            Assert.InRange(score, 0, last);
            last = score;
        }
    }
}
