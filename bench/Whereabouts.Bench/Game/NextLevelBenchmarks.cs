using BenchmarkDotNet.Attributes;
using Host.Headless;
using Template.Scripts.DI;
using Template.Scripts.Levels;
using Template.Scripts.UI.WinLose;
using Whereabouts.Game.Levels;

namespace Whereabouts.Bench.Game;

/// <summary>
/// The shipped game on a headless host: from pressing Next in a level's finish view to the end of
/// the next level's first frame (the scene load and its synchronised start).
/// </summary>
[MemoryDiagnoser]
[InvocationCount(LoadsPerIteration)]
public class NextLevelBenchmarks
{
    private const int LoadsPerIteration = 8;
    private HeadlessHost _host = null!;
    private string _dir = "";
    private int _lastLevel;

    [GlobalSetup]
    public void Setup()
    {
        MonoDI.ResetForTests();
        _dir = Path.Combine(Path.GetTempPath(), "whereabouts-bench-" + Guid.NewGuid().ToString("N"));
        var levels = LevelFiles.Load().SceneBuilders();
        _lastLevel = levels.Count;
        _host = new HeadlessHost(Whereabouts.Progression.Levels.GameSceneList.Build(levels), dataDirectory: _dir);
        _host.Load(0);
        if (!_host.RunUntil(() => _host.Scene.BuildIndex > 0, 20)) throw new InvalidOperationException("The boot scene never handed over to a level.");
        _host.Step();
    }

    /// <summary>The last level's Next leads to no level, so the tour starts over when an iteration would reach it (outside the timing).</summary>
    [IterationSetup]
    public void StartOverBeforeTheLast()
    {
        if (_host.Scene.BuildIndex + LoadsPerIteration <= _lastLevel) return;
        // The progression remembers the level reached, and Next would go back there.
        _host.Engine.Prefs.SetInt(SceneProgression.CurrentSceneKey, 1);
        _host.Load(1);
        _host.Step();
        _host.Step();
    }

    [Benchmark]
    public int PressNextToFirstFrame()
    {
        var scene = _host.Scene;
        var finish = scene.FindObjectOfType<FinishLevelHandler>(includeInactive: true)
            ?? throw new InvalidOperationException("The level has no finish handler.");
        finish.OnPressNext();
        // The load runs at the end of this frame; the next frame is the new level's first.
        _host.Step();
        _host.Step();
        if (ReferenceEquals(scene, _host.Scene)) throw new InvalidOperationException($"Next did not load another level from {scene.Name}.");
        return _host.Scene.BuildIndex;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        MonoDI.ResetForTests();
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
