/*
 * Checks when WaitSystem runs delayed and next-frame callbacks, and when it drops them. Build
 * gives a host with 0.1 second frames, the system and a Target that notes the frame number of each
 * hit. Tests queue callbacks, step the host and compare those frame numbers.
 */
using Host.Headless;
using Host.Logging;
using Host.SceneGraph;
using Template.Scripts.Services;

namespace Whereabouts.Tests.Core;

public sealed class WaitSystemTests
{
    private sealed class Target : Behaviour
    {
        public List<int> Frames = new();

        public void Hit() => Frames.Add(Engine.Time.FrameCount);

        public void Fail() => throw new InvalidOperationException("callback broke");
    }

    /// <summary>
    /// Static, so it outlives a single test and has to be reset before use.
    /// </summary>
    private static int _freeCalls;

    private static void Free() => _freeCalls++;

    private static (HeadlessHost, WaitSystem, Target) Build()
    {
        var host = new HeadlessHost(deltaTime: 0.1f);
        WaitSystem? wait = null;
        Target? target = null;
        host.Load("wait", scene =>
        {
            wait = new SceneObject("system").AddComponent<WaitSystem>();
            target = new SceneObject("target").AddComponent<Target>();
        });
        return (host, wait!, target!);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-5f, 1)]
    [InlineData(0.1f, 1)]
    [InlineData(0.25f, 3)]
    [InlineData(1f, 10)]
    public void Runs_the_callback_on_the_first_frame_the_delay_has_passed_never_inside_the_call(float seconds, int frame)
    {
        // With 0.1 second frames, 0.25 has not passed after frame 2 (0.2) but has after frame 3
        // (0.3). Zero and negative delays still wait for frame 1.
        var (host, wait, target) = Build();
        using var _ = host;

        wait.WaitRoutine(seconds, target.Hit);
        Assert.Empty(target.Frames);
        // Twelve frames go past the longest delay, so a callback that ran twice would show as a
        // second entry.
        host.Step(12);

        Assert.Equal(new[] { frame }, target.Frames);
    }

    [Fact]
    public void Next_frame_callbacks_run_once_on_the_next_frame()
    {
        var (host, wait, target) = Build();
        using var _ = host;
        host.Step(2);

        wait.WaitFrameRoutine(target.Hit);
        host.Step(3);

        Assert.Equal(new[] { 3 }, target.Frames);
    }

    [Fact]
    public void Free_functions_are_skipped_silently_and_a_failing_callback_does_not_stop_the_others()
    {
        var (host, wait, target) = Build();
        using var _ = host;
        using var capture = Log.Capture();
        _freeCalls = 0;

        // A delegate to a static method has no target object. It must neither run nor log, which
        // is why exactly one error, from Fail, is expected below.
        wait.WaitRoutine(0.1f, Free);
        wait.WaitRoutine(0.1f, target.Fail);
        wait.WaitRoutine(0.1f, target.Hit);
        host.Step(2);

        Assert.Equal(0, _freeCalls);
        Assert.Single(target.Frames);
        var error = Assert.Single(capture.Errors);
        Assert.Contains(nameof(Target.Fail), error);
    }

    [Fact]
    public void Pending_callbacks_die_with_their_scene_or_their_target()
    {
        var (host, wait, target) = Build();
        using var _ = host;
        Target? other = null;
        host.Scene.BeginBuild().Dispose();
        other = new SceneObject("other", scene: host.Scene).AddComponent<Target>();

        wait.WaitRoutine(0.5f, other.Hit);
        // The callback is queued first and its target destroyed afterwards, while 0.5 seconds are
        // still to run.
        Component.Destroy(other.SceneObject);
        wait.WaitRoutine(0.5f, target.Hit);
        host.Step();
        host.Load("next", scene => { });
        // Ten frames make a full second, well past both delays, so an empty list means dropped and
        // not merely late.
        host.Step(10);

        Assert.Empty(other.Frames);
        Assert.Empty(target.Frames);
    }
}
