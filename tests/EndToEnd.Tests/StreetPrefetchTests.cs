using Host.Scheduling;
using Street;
using TestSupport;
using Whereabouts.Game.Levels;

namespace EndToEnd.Tests;

/// <summary>The next level's street, prepared while the finish screen shows and taken by the next level.</summary>
[Collection("Engine")]
public sealed class StreetPrefetchTests
{
    [Fact]
    public void The_finish_screen_prepares_the_next_street_and_the_next_level_takes_it()
    {
        using var session = GameSession.Boot(reachedLevel: 1);
        var runs = 0;
        // Run at once on this thread, where the window hands the work to the thread pool.
        var prefetch = new StreetPrefetch(session.Host.Engine.Scheduler, work => { runs++; work(); });
        session.Host.Engine.Services.Add(prefetch);
        var next = session.Files.Streets[1];

        session.PlayToGlobeSelect();
        LevelPlay.PickAnswer(session);
        LevelPlay.WaitForFinishScreen(session);
        Assert.Equal(1, runs);
        Assert.True(prefetch.HasReady(next));

        session.Click(session.FinishButton(session.Finish._success, "NextButton"));
        Assert.True(session.RunUntil(() => session.Scene.BuildIndex == 2, 10), "Next did not open level 2.");
        Assert.False(prefetch.HasReady(next));
        Assert.Equal(1, runs);
        // The street the level shows is the prepared one, whole.
        var built = StreetBuilder.Prepare(next);
        var street = session.LevelData.StreetEnvironement!.Transform.Find("Street")!;
        Assert.Equal(built.Meshes.Count, street.ChildCount);
    }

    [Fact]
    public void Without_a_runner_or_for_another_street_the_level_prepares_its_own()
    {
        var files = GameSession.Shipped.Value;
        var (first, second) = (files.Streets[0], files.Streets[1]);
        var scheduler = new FrameScheduler();
        var idle = new StreetPrefetch(scheduler, runner: null);
        idle.Ahead(first);
        scheduler.RunPending();
        Assert.False(idle.HasReady(first));
        Assert.Equal(StreetBuilder.Prepare(first).VertexCount, idle.Take(first).VertexCount);

        var prefetch = new StreetPrefetch(scheduler, work => work());
        prefetch.Ahead(first);
        // The worker's result reaches the prefetch only when the frame runs the scheduler.
        Assert.False(prefetch.HasReady(first));
        scheduler.RunPending();
        var other = prefetch.Take(second);
        Assert.Same(second, other.Description);
        Assert.True(prefetch.HasReady(first));
        Assert.Same(first, prefetch.Take(first).Description);
        Assert.False(prefetch.HasReady(first));
    }

    [Fact]
    public void A_street_taken_before_its_preparation_came_back_drops_the_late_result()
    {
        var first = GameSession.Shipped.Value.Streets[0];
        var scheduler = new FrameScheduler();
        var prefetch = new StreetPrefetch(scheduler, work => work());
        prefetch.Ahead(first);
        Assert.Same(first, prefetch.Take(first).Description);
        scheduler.RunPending();
        Assert.False(prefetch.HasReady(first));
    }
}
