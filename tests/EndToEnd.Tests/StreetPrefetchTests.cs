using _Project.Scripts.Levels;
using _Project.Scripts.Street;
using TestSupport;

namespace EndToEnd.Tests;

/// <summary>The next level's street, prepared while the finish screen shows and taken by the next level.</summary>
[Collection("Engine")]
public sealed class StreetPrefetchTests
{
    [Fact]
    public void The_finish_screen_prepares_the_next_street_and_the_next_level_takes_it()
    {
        using var session = GameSession.Boot(reachedLevel: 1);
        var prefetch = StreetPrefetch.Of(session.Host.Engine.Resources);
        var runs = 0;
        // Run at once on this thread, where the window hands the work to the thread pool.
        prefetch.Runner = work => { runs++; work(); };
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
        var prefetch = new StreetPrefetch();
        prefetch.Ahead(first);
        Assert.False(prefetch.HasReady(first));
        Assert.Equal(StreetBuilder.Prepare(first).VertexCount, prefetch.Take(first).VertexCount);

        prefetch.Runner = work => work();
        prefetch.Ahead(first);
        var other = prefetch.Take(second);
        Assert.Same(second, other.Description);
        Assert.True(prefetch.HasReady(first));
        Assert.Same(first, prefetch.Take(first).Description);
        Assert.False(prefetch.HasReady(first));
    }
}
