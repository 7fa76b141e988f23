/*
 * Checks the queue that carries work to the frame thread. Pieces posted from several threads run
 * on the thread that steps the host, in the order each poster gave them, and a piece posted while
 * the queue runs waits for the next frame. A piece that throws is logged and the rest go on, and
 * disposing the host runs what is left.
 */
using Host.Headless;
using Host.Logging;
using Host.SceneGraph;
using Host.Scheduling;
using Host.Tests.Support;

namespace Host.Tests;

public class FrameSchedulerTests
{
    [Fact]
    public void WorkPostedFromManyThreadsRunsOnceEachOnTheFrameThreadInEachPostersOrder()
    {
        using var host = new HeadlessHost();
        var scheduler = host.Engine.Scheduler;
        const int posters = 4, each = 500;
        var ran = new List<(int Poster, int Piece, int Thread)>();
        var threads = Enumerable.Range(0, posters).Select(p => new Thread(() =>
        {
            for (var i = 0; i < each; i++)
            {
                // A for loop's variable is shared by the closures made in it, so without this copy
                // a piece could report a later number than its own.
                var piece = i;
                scheduler.Post(() => ran.Add((p, piece, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        // Frames run while the posters post: the list is touched by the frame thread only.
        Assert.True(host.RunUntil(() => threads.All(t => !t.IsAlive), maxFrames: 10_000_000), "The posters never finished.");
        // A poster can add its last pieces after the queue ran in the final frame of the wait;
        // this step takes them.
        host.Step();

        Assert.True(scheduler.IsIdle);
        Assert.All(ran, r => Assert.Equal(Environment.CurrentManagedThreadId, r.Thread));
        // Comparing with 0 to 499 in sequence catches a lost piece, a doubled one and a swapped
        // pair alike.
        for (var p = 0; p < posters; p++)
            Assert.Equal(Enumerable.Range(0, each), ran.Where(r => r.Poster == p).Select(r => r.Piece));
    }

    [Fact]
    public void WorkPostedWhileTheQueueRunsWaitsForTheNextFrameAndAFailureStopsNothing()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        var scheduler = host.Engine.Scheduler;
        var journal = new List<string>();
        scheduler.Post(() => journal.Add("first"));
        scheduler.Post(() => throw new InvalidOperationException("broken piece"));
        scheduler.Post(() =>
        {
            journal.Add("second");
            scheduler.Post(() => journal.Add("posted by second"));
        });

        host.Step();
        Assert.Equal(["first", "second"], journal);
        Assert.Single(log.Errors, e => e.Contains("broken piece"));
        Assert.False(scheduler.IsIdle);

        host.Step();
        Assert.Equal(["first", "second", "posted by second"], journal);
    }

    [Fact]
    public void WorkPostedInTheLastFrameRunsOnShutdown()
    {
        // Not a using declaration, because Dispose is the step under test and the flag is read
        // after it.
        var host = new HeadlessHost();
        var ran = false;
        host.Engine.Scheduler.Post(() => ran = true);
        host.Dispose();
        Assert.True(ran);
    }

    [Fact]
    public void IdleFramesAllocateNothingInTheQueue()
    {
        using var host = new HeadlessHost();
        host.Load("Idle", _ => new SceneObject("P").AddComponent(new Probe()));
        var scheduler = new FrameScheduler();
        // One round of work and ten frames come first, so that one-time allocations are over
        // before counting starts.
        scheduler.Post(() => { });
        scheduler.RunPending();
        host.Step(10);

        // The counter covers this thread only, which is also the one that runs the queue and the
        // frames.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            scheduler.RunPending();
            host.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
