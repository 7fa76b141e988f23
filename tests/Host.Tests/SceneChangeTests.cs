/*
 * Checks how one scene gives way to another. LoadScene only notes the request, whether by build
 * index or by a name with a builder, and the change is made at the end of the frame, when the old
 * scene's objects, routines and tweens end and the new objects wake. Probes record the callbacks,
 * and each test steps the host to bring the change about. Requests that cannot be met and builders
 * that throw must end in the log, with the host still able to step.
 */
using System.Collections;
using System.Numerics;
using Host.Headless;
using Host.Logging;
using Host.SceneGraph;
using Host.Scenes;
using Host.Tests.Support;
using Host.Tweens;
using Host.UI;

namespace Host.Tests;

public class SceneChangeTests
{
    [Fact]
    public void LoadingASceneReplacesTheOldOneAtTheEndOfTheFrameAndStopsItsRoutinesAndTweens()
    {
        var journal = new List<string>();
        var scenes = new SceneList()
            .Add("Old", _ => new SceneObject("OldObject").AddComponent(new Probe { Journal = journal }))
            .Add("New", _ => new SceneObject("NewObject").AddComponent(new Probe { Journal = journal }));
        using var host = new HeadlessHost(scenes);
        var old = host.Load(0);
        var oldProbe = old.FindObject("OldObject")!.GetComponent<Probe>()!;
        // Made outside the scene's builder, yet it belongs to the current scene and must go with
        // it.
        var fader = new SceneObject("Fader").AddComponent<Image>();
        host.Step();
        var routineSteps = 0;
        // This routine has no end of its own, so only the scene change can stop it, and the
        // counter shows whether it ran on.
        IEnumerator Forever()
        {
            while (true) { routineSteps++; yield return null; }
        }

        var routine = oldProbe.StartRoutine(Forever());
        // Ten seconds is far more than the few frames stepped here, so the tweens cannot pass the
        // test by simply finishing.
        Tween.Move(oldProbe.Transform, new Vector3(0f, 100f, 0f), 10f);
        Tween.Fade(fader, 0f, 10f);
        var sceneSeenInLateUpdate = "";
        oldProbe.OnUpdate = _ => host.Engine.Scenes.LoadScene(1);
        // Its LateUpdate comes after the Update that asks for the change, so the name it sees
        // proves that the old scene lasts through the frame.
        var watcher = new SceneObject("Watcher").AddComponent(new Probe
        {
            OnLateUpdate = _ => sceneSeenInLateUpdate = host.Scene.Name,
        });
        journal.Clear();
        using var log = Log.Capture();

        host.Step();

        Assert.Equal("Old", sceneSeenInLateUpdate);
        Assert.Equal("New", host.Scene.Name);
        Assert.Equal(1, host.Scene.BuildIndex);
        Assert.True(old.IsUnloaded);
        Assert.False(oldProbe.IsAlive);
        Assert.False(oldProbe.SceneObject.IsAlive);
        Assert.False(watcher.IsAlive);
        Assert.False(fader.IsAlive);
        Assert.Empty(old.RootObjects);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, old.Routines.Count);
        Assert.Equal(0, old.Tweens.Count);
        Assert.Contains("OldObject:OnDestroy", journal);
        // Everything before the first "New" entry is skipped, and what remains must be just these
        // two. So Start does not run in the frame of the change, and no old object is called after
        // the new one wakes.
        Assert.Equal(["NewObject:Awake", "NewObject:OnEnable"], journal.SkipWhile(e => !e.StartsWith("New", StringComparison.Ordinal)));

        var stepsAtChange = routineSteps;
        // The destroyed probe's transform can still be read, which lets the test see that the
        // tween no longer moves it.
        var positionAtChange = oldProbe.Transform.Position;
        journal.Clear();
        host.Step(3);

        Assert.Equal(stepsAtChange, routineSteps);
        Assert.Equal(positionAtChange, oldProbe.Transform.Position);
        Assert.Equal("NewObject:Start", journal[0]);
        Assert.DoesNotContain(journal, e => e.StartsWith("Old", StringComparison.Ordinal));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void ObjectsMadeAfterTheChangeLandInTheNewScene()
    {
        var scenes = new SceneList().Add("A", _ => new SceneObject("a")).Add("B", _ => new SceneObject("b"));
        using var host = new HeadlessHost(scenes);
        host.Load(0);
        host.Engine.Scenes.LoadScene(1);
        // No frame has run since the request, so it must still be waiting here; the step below
        // clears the flag.
        Assert.True(host.Engine.Scenes.HasPendingLoad);
        host.Step();

        var made = new SceneObject("made");

        Assert.Same(host.Scene, made.Scene);
        Assert.Contains(made, host.Scene.RootObjects);
        Assert.NotNull(host.Scene.FindObject("b"));
        Assert.False(host.Engine.Scenes.HasPendingLoad);
    }

    /// <summary>
    /// The list has the indexes 0 and 1, so these two lie just outside either end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void LoadingAnUnknownBuildIndexIsLoggedAndKeepsTheScene(int buildIndex)
    {
        var scenes = new SceneList().Add("A", _ => new SceneObject("a")).Add("B", _ => new SceneObject("b"));
        using var host = new HeadlessHost(scenes);
        var a = host.Load(0);
        using var log = Log.Capture();

        // A bad index does not throw. It leaves one error in the log over the call and the frame
        // together.
        host.Engine.Scenes.LoadScene(buildIndex);
        host.Step();

        Assert.Same(a, host.Scene);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void ASceneMadeInPlayLoadsAtTheEndOfTheFrameAndTheLastAskWins()
    {
        var scenes = new SceneList().Add("A", _ => new SceneObject("a")).Add("B", _ => new SceneObject("b"));
        using var host = new HeadlessHost(scenes);
        var a = host.Load(0);
        var nameSeenInUpdate = "";
        new SceneObject("asker").AddComponent(new Probe
        {
            OnUpdate = _ =>
            {
                // The two kinds of request share one pending place: here the named scene replaces
                // the indexed one, and further down the order is turned round.
                host.Engine.Scenes.LoadScene(1);
                host.Engine.Scenes.LoadScene("made-1", _ => new SceneObject("one"));
                nameSeenInUpdate = host.Scene.Name;
            },
        });

        host.Step();

        Assert.Equal("A", nameSeenInUpdate);
        Assert.True(a.IsUnloaded);
        Assert.Equal("made-1", host.Scene.Name);
        // A scene that does not come from the list has the build index -1.
        Assert.Equal(-1, host.Scene.BuildIndex);
        Assert.NotNull(host.Scene.FindObject("one"));
        Assert.False(host.Engine.Scenes.HasPendingLoad);

        host.Engine.Scenes.LoadScene("made-2", _ => new SceneObject("two"));
        host.Engine.Scenes.LoadScene(1);
        host.Step();

        Assert.Equal("B", host.Scene.Name);
    }

    [Fact]
    public void ASceneMadeInPlayThatFailsToBuildIsLoggedAndTheFrameGoesOn()
    {
        var scenes = new SceneList().Add("A", _ => new SceneObject("a"));
        using var host = new HeadlessHost(scenes);
        host.Load(0);
        using var log = Log.Capture();

        host.Engine.Scenes.LoadScene("broken", _ => throw new InvalidOperationException("no street"));
        host.Step();
        // The first step makes the change and meets the exception; this one shows that frames
        // still run afterwards.
        host.Step();

        // The failed scene becomes the current one all the same, and the host does not go back to
        // "A". The error must give both the scene's name and the exception's message.
        Assert.Equal("broken", host.Scene.Name);
        Assert.Contains(log.Errors, e => e.Contains("\"broken\"", StringComparison.Ordinal) && e.Contains("no street", StringComparison.Ordinal));
    }
}
