/*
 * Drives iterator-based routines for a scene. Start queues a routine and runs it at once to its
 * first yield; Advance, called once per frame, then steps those whose wait is over. Step runs the
 * body to its next yield and records what it waits for, which IsReady tests on later frames.
 * Stopping only marks a routine ended, and its entry stays in the shared list until Advance sweeps
 * it out.
 */
using System.Collections;
using Host.Logging;
using Host.SceneGraph;

namespace Host.Routines;

/// <summary>Advances the frame routines of one scene, once per frame.</summary>
public sealed class RoutineRunner
{
    // A hair of slack so a wait of exactly N frame deltas is not pushed a frame late by rounding.
    private const double TimeSlack = 1e-6;

    private readonly Scene _scene;
    private readonly List<Routine> _routines = new();

    internal RoutineRunner(Scene scene) => _scene = scene;

    /// <summary>How many routines are running.</summary>
    public int Count => _routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Error($"Routine cannot start: \"{owner.SceneObject.Name}\" is inactive or destroyed.");
            routine.Finish();
            return routine;
        }
        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }

    internal void StopAllNow()
    {
        foreach (var r in _routines) r.Stop();
        _routines.Clear();
    }

    /// <summary>Resumes every routine whose wait is over. Routines started meanwhile wait for a later frame.</summary>
    internal void Advance()
    {
        // Steps may append routines through Start, so the count is taken first; removal waits
        // until after the loop to keep indices valid.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning && IsReady(r)) Step(r);
        }
        _routines.RemoveAll(Ended);
    }

    private static readonly Predicate<Routine> Ended = r => !r.IsRunning;

    private bool IsReady(Routine r)
    {
        var time = _scene.Engine?.Time;
        var frame = time?.FrameCount ?? 0;
        // An inactive owner ends the routine for good; reactivating the object does not resume it.
        if (!r.Owner.IsAlive || !r.Owner.SceneObject.ActiveInHierarchy) { r.Stop(); return false; }
        // A routine stepped in frame 7 is not resumed before frame 8, even if its wait is already
        // over.
        if (frame <= r.LastStepFrame) return false;
        return r.Waiting switch
        {
            null => true,
            WaitForSeconds => (time?.TimeAsDouble ?? 0) + TimeSlack >= r.ResumeAt,
            Routine other => !other.IsRunning,
            WaitUntil until => until.Condition(),
            _ => true,
        };
    }

    private void Step(Routine r)
    {
        var time = _scene.Engine?.Time;
        r.LastStepFrame = time?.FrameCount ?? 0;
        bool more;
        try { more = r.Body.MoveNext(); }
        catch (Exception ex)
        {
            Log.Exception(ex);
            r.Stop();
            return;
        }
        // The body may have stopped its own routine during MoveNext, so a yielded value is then
        // ignored.
        if (!more || !r.IsRunning) { r.Finish(); return; }

        var current = r.Body.Current;
        switch (current)
        {
            case WaitForSeconds w:
                // Yielding 0.5 seconds at time 2.0 gives 2.5, met by the first later frame
                // reaching that time within TimeSlack.
                r.ResumeAt = (time?.TimeAsDouble ?? 0) + w.Seconds;
                r.Waiting = w;
                break;
            case IEnumerator nested:
                // The child takes its first step here and may already have ended; the parent still
                // resumes on a later frame.
                r.Child = Start(r.Owner, nested);
                r.Waiting = r.Child;
                break;
            default:
                r.Waiting = current;
                break;
        }
    }
}
