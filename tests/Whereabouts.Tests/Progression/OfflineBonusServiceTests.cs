/*
 * Covers how seconds away become bonus gold, diamonds and score. Each test seeds a
 * RecordingOfflineData, calls OnMissing on a service with fixed rates, and checks either the
 * resulting balance or the exact log of reads and writes.
 */
using Template.Scripts.Rewards;

namespace Whereabouts.Tests.Progression;

public class OfflineBonusServiceTests
{
    /// <summary>
    /// The product is rounded, then capped: 2 * 10.4 = 20.8 gives 21, 3 * 0.1 = 0.3 gives 0, and
    /// 1e6 * 1e6 stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(2ul, 10.4, 21ul)]
    [InlineData(2ul, 2.25, 4ul)] // 4.5 goes to the even neighbour
    [InlineData(0ul, 10.0, 0ul)]
    [InlineData(3ul, 0.1, 0ul)]
    [InlineData(1_000_000ul, 1e6, 2_147_483_647ul)] // beyond 32 bits the bonus saturates
    public void GoldRisesBySecondsTimesRate(ulong rate, double seconds, ulong added)
    {
        var data = new RecordingOfflineData();
        data.Set(100, 0, 0);
        var service = new OfflineBonusService(new OfflineBonusConfig(rate, 0, 0), data);

        service.OnMissing(seconds);

        Assert.Equal(100 + added, data.Gold);
    }

    [Fact]
    public void AllThreeBalancesAreWrittenInOrder()
    {
        var data = new RecordingOfflineData();
        data.Set(1, 2, 3);
        var service = new OfflineBonusService(new OfflineBonusConfig(1, 1, 1), data);

        service.OnMissing(10);

        Assert.Equal(
            new[] { "get Gold", "set Gold=11", "get Diamond", "set Diamond=12", "get Score", "set Score=13" },
            data.Accesses);
    }

    [Fact]
    public void ZeroRatesStillWriteEachBalanceOnce()
    {
        var data = new RecordingOfflineData();
        data.Set(5, 6, 7);
        new OfflineBonusService(new OfflineBonusConfig(0, 0, 0), data).OnMissing(100);

        // Only writes are compared, so a zero bonus must still store the unchanged balance.
        Assert.Equal(new[] { "set Gold=5", "set Diamond=6", "set Score=7" }, data.Accesses.Where(a => a.StartsWith("set")));
    }

    [Fact]
    public void NegativeSecondsTouchNoBalance()
    {
        var data = new RecordingOfflineData();
        new OfflineBonusService(new OfflineBonusConfig(1, 1, 1), data).OnMissing(-3);

        // A negative time must return before the first read, not merely add nothing.
        Assert.Empty(data.Accesses);
    }

    [Fact]
    public void BalanceAtTheTopOfItsRangeSaturates()
    {
        var data = new RecordingOfflineData();
        data.Set(ulong.MaxValue - 1, 0, 0);
        new OfflineBonusService(new OfflineBonusConfig(5, 0, 0), data).OnMissing(10);

        // The bonus is 50; unchecked addition would wrap the balance round to 48.
        Assert.Equal(ulong.MaxValue, data.Gold);
    }
}
