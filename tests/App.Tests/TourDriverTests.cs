using _Project.Scripts.Levels;
using App.Tour;
using Host.Headless;
using Host.Logging;

namespace App.Tests;

[Collection("Engine")]
public sealed class TourDriverTests
{
    [Fact]
    public void The_tour_plays_every_shipped_level_and_asks_for_seven_pictures_each()
    {
        var files = LevelFiles.Load();
        var names = files.Levels.Select(l => l.Name).ToList();
        using var host = new HeadlessHost(Template.Scripts.Levels.GameSceneList.Build(files.SceneBuilders()));
        using var log = Log.Capture();
        var tour = new TourDriver("pictures", names, host.Input);
        var pictures = new List<string>();
        // Room for about 800 frames a level, well over what one takes.
        for (var frame = 0; frame < 800 * names.Count && !host.Engine.Application.QuitRequested; frame++)
        {
            tour.BeforeFrame(host.Engine);
            if (host.Engine.Application.QuitRequested) break;
            host.Step();
            if (tour.CapturePath(host.Engine) is { } path) pictures.Add(path);
        }

        Assert.True(host.Engine.Application.QuitRequested, "the tour never ended");
        Assert.Empty(tour.Failures);
        var views = new[] { "street-000", "street-090", "street-180", "street-270", "globe", "reveal", "finish" };
        Assert.Equal(names.SelectMany(n => views.Select(v => Path.Combine("pictures", $"{n}-{v}.png"))), pictures);
        // The globe was turned so each answer was under the aim.
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
