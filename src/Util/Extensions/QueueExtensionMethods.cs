namespace Template.Scripts.Utils;

/// <summary>Filling queues from lists.</summary>
public static class QueueExtensionMethods
{
    /// <summary>Appends the list's items behind those already queued.</summary>
    public static void ToQueue<T>(this Queue<T> queue, List<T> list)
    {
        foreach (var item in list) queue.Enqueue(item);
    }
}
