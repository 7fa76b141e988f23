/*
 * Checks how DailyDetector counts days from a stamp that it keeps as ticks in a Long entry of the
 * store. Times are passed in or come from a ManualClock, so no result depends on the real date.
 */
using Template.Scripts.Savable;
using Template.Scripts.Time;
using Whereabouts.Tests.Persistence;

namespace Whereabouts.Tests.Progression;

public class DailyDetectorTests
{
    private const ushort StampId = 41;
    private static readonly DateTime Stamp = new(2026, 3, 1, 8, 0, 0);

    [Theory]
    [InlineData(0.4, 0)]
    [InlineData(0.5, 0)] // halves go to the even day
    [InlineData(1.5, 2)]
    [InlineData(2.5, 2)]
    [InlineData(-1.2, -1)] // a stamp in the future
    public void DaysSinceTheStampRoundToNearestEven(double daysAgo, int expected)
    {
        using var store = new SavableAPI(SaveFiles.Context, new MemoryFileInterface());
        var detector = new DailyDetector(store, StampId);
        detector.SetCurrentDay(Stamp);

        Assert.Equal(expected, detector.GetCurrentDay(Stamp + TimeSpan.FromDays(daysAgo)));
    }

    [Fact]
    public void WithoutAStampTheDayIsZeroAndNowIsKeptInMemory()
    {
        using var store = new SavableAPI(SaveFiles.Context, new MemoryFileInterface());
        var clock = new ManualClock(Stamp);
        var detector = new DailyDetector(store, StampId, clock.Read);

        Assert.Equal(0, detector.GetCurrentDay());
        Assert.Equal(Stamp.Ticks, store.GetLong(StampId, 0));
        // The first read stored the current time without counting a save, and that stamp is what
        // the later call measures three days from.
        Assert.Equal(0ul, store.SavedTimes);
        clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal(3, detector.GetCurrentDay());
    }
}
