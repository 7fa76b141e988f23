/*
 * Checks which configured rewards DailyRewardService offers after a collection. The elapsed time
 * is rounded to whole days, halves to even, and the rewards of exactly that day are returned.
 */
using Template.Scripts.Rewards;
using Template.Scripts.Savable;
using Whereabouts.Tests.Persistence;

namespace Whereabouts.Tests.Progression;

public class DailyRewardServiceTests
{
    private static readonly DateTime Collected = new(2026, 5, 10, 19, 30, 0);

    /// <summary>
    /// The first argument is the day. Day 1 has two rewards, so 1.2 days gives indices 1 and 2, 1.5
    /// rounds to day 2 and gives index 3, and 3.6 rounds to day 4, which has none.
    /// </summary>
    private static readonly DailyRewardConfig Config = new([
        new DailyReward(0, 1, 0, 0),
        new DailyReward(1, 10, 0, 0),
        new DailyReward(1, 0, 2, 0),
        new DailyReward(2, 0, 0, 50),
    ]);

    [Theory]
    [InlineData(1.2, new[] { 1, 2 })]
    [InlineData(1.5, new[] { 3 })]
    [InlineData(0.5, new[] { 0 })]
    [InlineData(3.6, new int[0])]
    public void RewardsFollowTheDaysSinceCollection(double daysLater, int[] indices)
    {
        using var store = new SavableAPI(SaveFiles.Context, new MemoryFileInterface());
        var service = new DailyRewardService(store, 7, Config);
        service.GotReward(Collected);

        var rewards = service.GetRewards(Collected + TimeSpan.FromDays(daysLater));

        Assert.Equal(indices.Select(i => Config.Rewards[i]), rewards);
    }

    [Fact]
    public void NeverCollectedOffersDayZero()
    {
        using var store = new SavableAPI(SaveFiles.Context, new MemoryFileInterface());
        var service = new DailyRewardService(store, 7, Config);

        Assert.Equal(new[] { Config.Rewards[0] }, service.GetRewards(Collected));
        // Each call must return a new collection object.
        Assert.NotSame(service.GetRewards(Collected), service.GetRewards(Collected));
    }
}
