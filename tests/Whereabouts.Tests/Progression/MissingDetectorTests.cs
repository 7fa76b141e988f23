/*
 * Checks how a detector turns the gap between a stored tick stamp and a clock into reported
 * missing seconds. Setup joins a memory-backed store, a TimeService, a hand-moved clock and a
 * handler that keeps each report. A test plants a stamp or moves the clock, then calls
 * UpdateFromMono; that frame is what makes the detector compare, report and write its new stamp.
 */
using Template.Scripts.Savable;
using Template.Scripts.Time;
using Whereabouts.Tests.Persistence;

namespace Whereabouts.Tests.Progression;

public class MissingDetectorTests
{
    private const ushort StampId = 40;
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0);

    private sealed class Handler : IMissingHandler
    {
        public List<double> Seconds { get; } = new();

        public void OnMissing(double secondMissing) => Seconds.Add(secondMissing);
    }

    private static (SavableAPI Store, TimeService Service, ManualClock Clock, Handler Handler) Setup()
    {
        var store = new SavableAPI(SaveFiles.Context, new MemoryFileInterface());
        var service = new TimeService();
        var clock = new ManualClock(Start);
        // The detector is not returned: it hangs on the service given here, so only a frame on
        // that service runs it.
        var detector = new MissingDetector(store, service, StampId, clock.Read);
        var handler = new Handler();
        detector.Register(handler);
        return (store, service, clock, handler);
    }

    [Fact]
    public void FirstFrameOnEmptyStoreReportsNothingAndStamps()
    {
        var (store, service, _, handler) = Setup();
        using var _store = store;

        service.UpdateFromMono(0.016f);

        Assert.Empty(handler.Seconds);
        Assert.Equal(Start.Ticks, store.GetLong(StampId, 0));
    }

    [Fact]
    public void StampAnHourOldIsReportedOnce()
    {
        var (store, service, _, handler) = Setup();
        using var _store = store;
        store.SaveLong(StampId, Start.AddSeconds(-3600).Ticks);

        service.UpdateFromMono(0.016f);
        // The first frame moved the stamp to the present, so this one sees a gap of zero.
        service.UpdateFromMono(0.016f);

        Assert.Equal(new[] { 3600.0 }, handler.Seconds);
    }

    [Theory]
    [InlineData(10_000_000, false)] // exactly 1.0 s
    [InlineData(10_100_000, true)] // 1.01 s
    [InlineData(-50_000_000, false)] // the clock was set back 5 s
    public void GapBetweenFramesIsReportedOnlyAboveOneSecond(long gapTicks, bool reported)
    {
        var (store, service, clock, handler) = Setup();
        using var _store = store;
        // Stamps the start time, so that the next gap comes from Advance alone; the zero delta
        // shows that frame time plays no part.
        service.UpdateFromMono(0f);

        clock.Advance(TimeSpan.FromTicks(gapTicks));
        service.UpdateFromMono(0f);

        // A tick is 100 ns, so 10_100_000 ticks are expected as 1.01 s.
        double[] expected = reported ? [gapTicks * 1e-7] : [];
        Assert.Equal(expected, handler.Seconds);
        Assert.Equal(clock.Now.Ticks, store.GetLong(StampId, 0));
    }

    [Fact]
    public void CorruptStampFarInThePastIsMissingTimeNotAWrappedGap()
    {
        var (store, service, _, handler) = Setup();
        using var _store = store;
        store.SaveLong(StampId, long.MinValue);

        service.UpdateFromMono(0f);

        // The gap is about 9.86e18 ticks, more than a long can hold, so plain long subtraction
        // would turn negative; in seconds it is about 9.86e11.
        Assert.True(Assert.Single(handler.Seconds) > 9e11);
    }
}
