/*
 * Checks that pausing holds back a waiting routine and a running tween by the paused frames and no
 * more, while unscaled time runs on. Both start after frame 1 and last one second, the pause falls
 * ten frames later, and the routine records the frame on which it finished.
 */
using System.Collections;
using System.Numerics;
using Host.Headless;
using Host.Routines;
using Host.SceneGraph;
using Host.Tweens;

namespace Host.Tests;

public class PauseTests
{
    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Negative means not finished; RunUntil below waits for a positive frame number.
        /// </summary>
        public int DoneFrame = -1;

        public IEnumerator WaitOneSecond()
        {
            yield return new WaitForSeconds(1f);
            DoneFrame = Time.FrameCount;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(30)]
    public void A_pause_delays_routines_and_tweens_by_exactly_the_paused_frames(int pausedFrames)
    {
        using var host = new HeadlessHost(deltaTime: 0.02f);
        Waiter waiter = null!;
        SceneObject mover = null!;
        host.Load("Pause", _ =>
        {
            waiter = new SceneObject("Waiter").AddComponent<Waiter>();
            mover = new SceneObject("Mover");
        });
        host.Step();
        waiter.StartRoutine(waiter.WaitOneSecond());
        Tween.Move(mover.Transform, new Vector3(10f, 0f, 0f), 1f);
        host.Step(10);
        var time = host.Engine.Time;
        var x = mover.Transform.Position.X;
        time.Paused = true;
        host.Step(pausedFrames);
        Assert.Equal(x, mover.Transform.Position.X);
        // With zero paused frames no step ran under the pause, so DeltaTime still holds a running
        // frame's value and the check is bypassed.
        Assert.Equal(0f, pausedFrames > 0 ? time.DeltaTime : 0f);
        Assert.Equal(1f, time.TimeScale);
        // Frames so far are 1 + 10 plus the paused ones: with 10 paused, 21 frames of 0.02 s make
        // 0.42 s.
        Assert.Equal(0.02f * (11 + pausedFrames), time.UnscaledTime, 4);
        time.Paused = false;
        host.RunUntil(() => waiter.DoneFrame > 0, 200);
        // Started on frame 1: one second is 50 frames of 0.02 s, plus the paused ones.
        Assert.Equal(1 + 50 + pausedFrames, waiter.DoneFrame);
        Assert.Equal(10f, mover.Transform.Position.X, 4);
    }
}
