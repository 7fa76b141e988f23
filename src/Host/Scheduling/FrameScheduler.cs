using Host.Logging;

namespace Host.Scheduling;

/// <summary>
/// The one way back to the frame loop: work posted from any thread runs on the loop's thread at
/// one fixed step of the frame, in the order it was posted. Posting pushes onto a lock-free stack;
/// the frame takes the whole stack with one exchange, so the loop never locks, and an idle frame
/// reads one field and allocates nothing.
/// </summary>
public sealed class FrameScheduler
{
    private Node? _posted;

    /// <summary>True when nothing waits for the next run.</summary>
    public bool IsIdle => Volatile.Read(ref _posted) == null;

    /// <summary>Queues work for the frame loop's next run; safe from any thread.</summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var node = new Node(work);
        var head = Volatile.Read(ref _posted);
        while (true)
        {
            node.Next = head;
            var seen = Interlocked.CompareExchange(ref _posted, node, head);
            if (seen == head) return;
            head = seen;
        }
    }

    /// <summary>
    /// Runs what was posted before this call, oldest first, on the calling thread (the frame loop's).
    /// Work posted while it runs waits for the next run, so one run always ends; a failing piece is
    /// logged and the rest still run.
    /// </summary>
    public void RunPending()
    {
        if (Volatile.Read(ref _posted) == null) return;
        var taken = Interlocked.Exchange(ref _posted, null);
        // The stack holds the newest first; turn it round so work runs in the order posted.
        Node? oldest = null;
        while (taken != null)
        {
            var next = taken.Next;
            taken.Next = oldest;
            oldest = taken;
            taken = next;
        }
        for (var node = oldest; node != null; node = node.Next)
        {
            try { node.Work(); }
            catch (Exception ex) { Log.Exception(ex); }
        }
    }

    private sealed class Node(Action work)
    {
        public readonly Action Work = work;
        public Node? Next;
    }
}
