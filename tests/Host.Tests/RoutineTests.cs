/*
 * Checks when routines start, resume and end relative to frames, waits, other routines and the
 * life of their owner. Spawn supplies a Probe component that has already lived through frame 1,
 * and the routines write entries stamped with the frame number into a journal. StartRoutine runs a
 * routine up to its first yield inside the call; later parts run as the host steps frames. A
 * routine ends by finishing, by throwing, by being stopped, or when its owner is deactivated or
 * destroyed, and tests read this from the handle's IsRunning and the scene's routine count.
 */
using System.Collections;
using Host.Headless;
using Host.Logging;
using Host.Routines;
using Host.SceneGraph;
using Host.Tests.Support;

namespace Host.Tests;

public class RoutineTests
{
    private static Probe Spawn(HeadlessHost host, string name = "Owner")
    {
        Probe? probe = null;
        host.Load("Routines", _ => probe = new SceneObject(name).AddComponent<Probe>());
        host.Step();
        return probe!;
    }

    /// <summary>
    /// Takes the frame as a function, because the number has to be read again when the routine
    /// resumes and not once at creation.
    /// </summary>
    private static IEnumerator Waits(List<string> journal, object? wait, Func<int> frame)
    {
        journal.Add($"before@{frame()}");
        yield return wait;
        journal.Add($"after@{frame()}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(-0.0001f)]
    public void AWaitOfZeroOrLessResumesOnALaterFrameNeverInsideTheCall(float seconds)
    {
        using var host = new HeadlessHost();
        var owner = Spawn(host);
        var journal = new List<string>();
        int Frame() => host.Engine.Time.FrameCount;
        owner.OnUpdate = p =>
        {
            // Acts in frame 2 only, so the routine is started exactly once and from inside an
            // Update, where a resume in the same frame would be possible.
            if (Frame() != 2) return;
            p.StartRoutine(Waits(journal, new WaitForSeconds(seconds), Frame));
            journal.Add("returned");
        };

        host.Step();
        // "before" precedes "returned" because the first part runs inside StartRoutine. The
        // missing "after" shows that even a negative wait gives up the rest of the frame.
        Assert.Equal(["before@2", "returned"], journal);

        host.Step();
        Assert.Equal(["before@2", "returned", "after@3"], journal);
    }

    [Fact]
    public void AWaitOfOneFrameResumesOnTheNextFrame()
    {
        using var host = new HeadlessHost();
        var owner = Spawn(host);
        var journal = new List<string>();
        int Frame() => host.Engine.Time.FrameCount;

        owner.StartRoutine(Waits(journal, null, Frame));
        host.Step(3);

        Assert.Equal(["before@1", "after@2"], journal);
    }

    // Started in frame 1's Update (time = one delta), so the wait ends at time delta + seconds.
    [Theory]
    [InlineData(0.1f, 0.3f, 4)]
    [InlineData(0.1f, 0.25f, 4)]
    [InlineData(0.25f, 0.5f, 3)]
    [InlineData(1f / 60f, 1f, 61)]
    [InlineData(0.02f, 2f, 101)]
    public void WaitingSecondsResumesOnTheFrameThatReachesThem(float delta, float seconds, int expectedFrame)
    {
        using var host = new HeadlessHost(deltaTime: delta);
        var journal = new List<string>();
        int Frame() => host.Engine.Time.FrameCount;
        // Starts the routine from OnStart rather than through Spawn, so that it begins within
        // frame 1. With a delta of 0.1 and a wait of 0.25 the end is at 0.35, which frame 3 (0.3)
        // has not reached and frame 4 (0.4) has.
        host.Load("Routines", _ => new SceneObject("Owner").AddComponent(new Probe
        {
            OnStart = p => p.StartRoutine(Waits(journal, new WaitForSeconds(seconds), Frame)),
        }));

        // Two further frames would expose a late or repeated resume.
        host.Step(expectedFrame + 2);

        Assert.Equal(["before@1", $"after@{expectedFrame}"], journal);
    }

    [Fact]
    public void ARoutineWaitingOnAnotherResumesOnlyAfterItEnds()
    {
        using var host = new HeadlessHost();
        var owner = Spawn(host);
        var journal = new List<string>();
        int Frame() => host.Engine.Time.FrameCount;

        IEnumerator Child()
        {
            journal.Add($"child starts@{Frame()}");
            yield return null;
            yield return null;
            journal.Add($"child ends@{Frame()}");
        }

        IEnumerator ParentOfNested()
        {
            // Yielding an enumerator runs it as a nested routine. The child starts in the same
            // call, at frame 1, and its two yields carry it to frame 3.
            yield return Child();
            journal.Add($"parent resumes@{Frame()}");
        }

        owner.StartRoutine(ParentOfNested());
        host.Step(5);

        Assert.Equal(3, journal.Count);
        Assert.Equal("child starts@1", journal[0]);
        Assert.Equal("child ends@3", journal[1]);
        // The parent may resume in the frame where the child ends or in the one after; the test
        // leaves that open.
        Assert.Matches("parent resumes@[34]", journal[2]);
    }

    [Fact]
    public void ARoutineCanWaitOnTheHandleOfAnother()
    {
        using var host = new HeadlessHost();
        var owner = Spawn(host);
        var journal = new List<string>();
        int Frame() => host.Engine.Time.FrameCount;
        var other = owner.StartRoutine(Waits(journal, new WaitForSeconds(0.1f), Frame));

        IEnumerator Waiter()
        {
            // Here the wait is on the handle of a routine that was started separately and is
            // already running, not on a nested enumerator.
            yield return other;
            journal.Add($"waiter resumes@{Frame()}");
        }

        owner.StartRoutine(Waiter());
        host.Step(12);

        Assert.Equal(3, journal.Count);
        Assert.StartsWith("after@", journal[1]);
        var endedAt = int.Parse(journal[1]["after@".Length..]);
        var resumedAt = int.Parse(journal[2]["waiter resumes@".Length..]);
        // Frames are compared relative to each other, so the check holds whatever the host's
        // default delta is.
        Assert.InRange(resumedAt, endedAt, endedAt + 1);
        Assert.False(other.IsRunning);
    }

    [Fact]
    public void AStoppedRoutineNeverResumesAndRunsItsCleanUp()
    {
        using var host = new HeadlessHost();
        var owner = Spawn(host);
        var journal = new List<string>();
        IEnumerator Child()
        {
            // The finally block can run only if stopping disposes the enumerator, since the loop
            // has no end of its own.
            try { while (true) { journal.Add("child"); yield return null; } }
            finally { journal.Add("child cleaned up"); }
        }

        IEnumerator Body()
        {
            try
            {
                journal.Add("step");
                yield return Child();
                journal.Add("never");
            }
            finally { journal.Add("cleaned up"); }
        }

        var routine = owner.StartRoutine(Body());
        host.Step();
        // Only the outer routine is stopped, and the nested child must go with it. The clean-up
        // runs from the inside out: the child's finally comes before the body's.
        owner.StopRoutine(routine);
        host.Step(3);

        Assert.False(routine.IsRunning);
        Assert.Equal(["step", "child", "child", "child cleaned up", "cleaned up"], journal);
        Assert.Equal(0, host.Scene.Routines.Count);
    }

    [Fact]
    public void StopAllRoutinesStopsOnlyThatComponentsRoutines()
    {
        using var host = new HeadlessHost();
        var owner = Spawn(host);
        // The second Probe sits on the same object, so stopping has to go by component and not by
        // object.
        var other = owner.SceneObject.AddComponent<Probe>();
        var a = owner.StartRoutine(Forever());
        var b = other.StartRoutine(Forever());

        owner.StopAllRoutines();
        host.Step();

        Assert.False(a.IsRunning);
        Assert.True(b.IsRunning);
    }

    [Theory]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("destroy object")]
    [InlineData("destroy component")]
    public void ARoutineStopsWhenItsObjectGoesAway(string how)
    {
        using var host = new HeadlessHost();
        Probe? owner = null;
        host.Load("Routines", _ =>
        {
            // The owner gets a parent so that one case can deactivate it indirectly, through the
            // hierarchy.
            var parent = new SceneObject("Parent");
            owner = new SceneObject("Owner", parent.Transform).AddComponent<Probe>();
        });
        host.Step();
        var steps = 0;
        IEnumerator Count()
        {
            while (true) { steps++; yield return null; }
        }

        var routine = owner!.StartRoutine(Count());
        host.Step();
        // One count comes from the part run inside StartRoutine and one from the stepped frame.
        Assert.Equal(2, steps);
        switch (how)
        {
            case "deactivate object": owner.SceneObject.SetActive(false); break;
            case "deactivate parent": owner.Transform.Parent!.SceneObject.SetActive(false); break;
            case "destroy object": SceneObject.Destroy(owner.SceneObject); break;
            default: Component.Destroy(owner); break;
        }
        host.Step(3);
        // Reactivating the objects must not bring the routine back. The destroyed cases skip this,
        // as there is nothing left to reactivate.
        if (how.StartsWith("deactivate", StringComparison.Ordinal))
        {
            owner.Transform.Parent!.SceneObject.SetActive(true);
            owner.SceneObject.SetActive(true);
            host.Step(2);
        }

        Assert.False(routine.IsRunning);
        // Allows one more resume in the frame in which the owner goes away, but none after it.
        Assert.InRange(steps, 2, 3);
        Assert.Equal(0, host.Scene.Routines.Count);
    }

    [Fact]
    public void ARoutineCannotStartOnAnInactiveObject()
    {
        using var host = new HeadlessHost();
        var owner = Spawn(host);
        owner.SceneObject.SetActive(false);
        using var log = Log.Capture();
        var ran = false;
        IEnumerator Body()
        {
            ran = true;
            yield break;
        }

        // The call doesn't throw: it logs one error and returns a handle that isn't running,
        // without executing any of the body.
        var routine = owner.StartRoutine(Body());

        Assert.False(ran);
        Assert.False(routine.IsRunning);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void AnExceptionInARoutineIsLoggedAndEndsOnlyThatRoutine()
    {
        using var host = new HeadlessHost();
        var owner = Spawn(host);
        using var log = Log.Capture();
        IEnumerator Faulty()
        {
            // Yields first so that the exception is raised while the host steps a frame and not
            // inside StartRoutine.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }

        var faulty = owner.StartRoutine(Faulty());
        var healthy = owner.StartRoutine(Forever());
        host.Step(3);

        Assert.False(faulty.IsRunning);
        Assert.True(healthy.IsRunning);
        Assert.Contains(log.Errors, e => e.Contains("routine broke", StringComparison.Ordinal));
        // The owner keeps receiving updates, so the fault did not break the frame loop either.
        Assert.True(owner.Updates >= 3);
    }

    /// <summary>
    /// Never ends by itself, so a handle that stops running must have been stopped from outside.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }
}
