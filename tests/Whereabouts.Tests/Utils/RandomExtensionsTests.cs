/*
 * Checks random picks and random colours, seeding the host's generator first so that each run
 * draws the same values. Classes in one xUnit collection do not run in parallel, so others in
 * "Engine" cannot draw from the shared generator between the seeding and the checks.
 */
using Host.Maths;
using Template.Scripts.Utils;

namespace Whereabouts.Tests.Utils;

// The host's generator is one per process.
[Collection("Engine")]
public sealed class RandomExtensionsTests
{
    [Fact]
    public void RemoveRandomItem_removes_the_item_it_returns()
    {
        GameRandom.InitState(7);
        var list = new List<int> { 1, 2, 3, 4 };
        var removed = list.RemoveRandomItem();
        Assert.Equal(3, list.Count);
        // The four values are distinct, so the absence of this one proves that the returned item
        // was the one removed.
        Assert.DoesNotContain(removed, list);
        Assert.Contains(list.GetRandomItem(), list);
    }

    [Fact]
    public void Random_picks_reach_every_index_and_only_those()
    {
        GameRandom.InitState(1);
        var list = new List<int> { 0, 1, 2 };
        // Each item equals its own index, so the set of values seen is the set of indexes reached.
        var seen = Enumerable.Range(0, 200).Select(_ => list.GetRandomItem()).ToHashSet();
        Assert.Equal([0, 1, 2], seen.Order());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    [InlineData(0.9f)]
    public void MakeRandomColor_is_opaque_with_every_channel_between_the_floor_and_one(float minClamp)
    {
        GameRandom.InitState(3);
        for (var i = 0; i < 100; i++)
        {
            var c = Color.Black.MakeRandomColor(minClamp);
            Assert.Equal(1f, c.A);
            foreach (var channel in new[] { c.R, c.G, c.B }) Assert.InRange(channel, minClamp, 1f);
        }
    }
}
