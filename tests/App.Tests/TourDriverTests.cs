using App.Tour;
using Host.Headless;
using Host.Logging;
using Whereabouts.Game.Levels;

namespace App.Tests;

[Collection("Engine")]
public sealed class TourDriverTests
{
    [Fact]
    public void The_tour_plays_every_shipped_level_and_asks_for_seven_pictures_each()
    {
        using var host = Game(out var names);
        using var log = Log.Capture();
        var tour = new TourDriver("pictures", names, host.Input);
        var pictures = new List<string>();
        // Room for about 800 frames a level, well over what one takes.
        Run(tour, host, 800 * names.Count, path =>
        {
            if (path != null) pictures.Add(path);
        });

        Assert.True(host.Engine.Application.QuitRequested, "the tour never ended");
        Assert.Empty(tour.Failures);
        var views = new[] { "street-000", "street-090", "street-180", "street-270", "globe", "reveal", "finish" };
        Assert.Equal(names.SelectMany(n => views.Select(v => Path.Combine("pictures", $"{n}-{v}.png"))), pictures);
        // The globe was turned so each answer was under the aim.
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Playing_levels_follows_the_games_order_at_its_frame_rate_winning_and_missing_in_turn_without_pictures()
    {
        using var host = Game(out var names);
        using var log = Log.Capture();
        // Past the last level (reviews of the misses come in between), so the summary card and the
        // game's own pick of the following levels are played too.
        var levels = names.Count * 3 / 2;
        var tour = new TourDriver(TourPlan.Play(levels), names, host.Input);
        var scenes = new List<int>();
        Host.SceneGraph.Scene? last = null;
        var pictures = 0;
        Run(tour, host, 1200 * levels, path =>
        {
            if (path != null) pictures++;
            var scene = host.Engine.Scenes.ActiveScene;
            if (scene.BuildIndex >= 1 && scene != last) scenes.Add(scene.BuildIndex);
            last = scene;
        });

        Assert.True(host.Engine.Application.QuitRequested, $"the run never ended: {tour.Played} levels begun, {string.Join("; ", tour.Failures)}; {string.Join(",", scenes)}");
        Assert.True(tour.Failures.Count == 0, string.Join("; ", tour.Failures));
        Assert.False(tour.FixedDelta);
        Assert.Equal(0, pictures);
        // Every other new level missed; a level the game brings back is won.
        Assert.Equal(levels, scenes.Count);
        var misses = scenes.Select((index, i) => i % 2 == 1 && scenes.IndexOf(index) == i).Count(m => m);
        Assert.True(misses > 0);
        Assert.Equal((levels, levels, levels - misses, misses), (tour.Played, tour.Finished, tour.Won, tour.Lost));
        Assert.Equal(1, scenes[0]);
        Assert.InRange(scenes.IndexOf(names.Count), 1, levels - 2);
        // The game's own cap, which the picture tour lifts.
        Assert.Equal(60, host.Engine.Time.TargetFrameRate);
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    private static HeadlessHost Game(out List<string> names)
    {
        var files = LevelFiles.Load();
        names = files.Levels.Select(l => l.Name).ToList();
        return new HeadlessHost(Whereabouts.Progression.Levels.GameSceneList.Build(files.SceneBuilders()));
    }

    /// <summary>Frames as the window runs them with the tour, each frame's capture path handed on, until it quits.</summary>
    private static void Run(TourDriver tour, HeadlessHost host, int frames, Action<string?> afterFrame)
    {
        for (var frame = 0; frame < frames && !host.Engine.Application.QuitRequested; frame++)
        {
            tour.BeforeFrame(host.Engine);
            if (host.Engine.Application.QuitRequested) break;
            host.Step();
            afterFrame(tour.CapturePath(host.Engine));
        }
    }
}
