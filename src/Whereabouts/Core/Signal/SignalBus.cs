using Host.Logging;
using Host.SceneGraph;

namespace Template.Scripts.Signal;

/// <summary>Typed publish/subscribe for the components of one scene; the payload type is the channel.</summary>
public sealed class SignalBus : IDisposable
{
    private readonly Dictionary<Type, object> _dictionary = new();

    /// <summary>Adds a callback for payloads of type T; the same callback may be added more than once.</summary>
    public SignalBus Sub<T>(Action<T> callBack) where T : struct
    {
        var list = GetList<T>();
        var items = list.Items;
        var next = new Action<T>?[items.Length + 1];
        Array.Copy(items, next, items.Length);
        next[^1] = callBack;
        list.Items = next;
        return this;
    }

    /// <summary>Removes the first registration of the callback.</summary>
    public SignalBus UnSub<T>(Action<T> callBack) where T : struct
    {
        var list = GetList<T>();
        var items = list.Items;
        var i = Array.IndexOf(items, callBack);
        if (i < 0) return this;
        var next = new Action<T>?[items.Length - 1];
        Array.Copy(items, 0, next, 0, i);
        Array.Copy(items, i + 1, next, i, next.Length - i);
        list.Items = next;
        return this;
    }

    /// <summary>Delivers a copy of the record to every callback of its type, in subscription order.</summary>
    public SignalBus Fire<T>(T data) where T : struct
    {
        var items = GetList<T>().Items;
        for (var i = 0; i < items.Length; i++)
        {
            var callBack = items[i];
            // Free functions are never called; neither is a component that has been destroyed.
            if (callBack?.Target is not { } target) continue;
            if (target is Component { IsAlive: false }) continue;
            try { callBack(data); }
            catch (Exception ex) { Log.Error(ex.StackTrace ?? ex.ToString()); }
        }
        return this;
    }

    /// <summary>Removes every callback of every payload type.</summary>
    public void Clear() => _dictionary.Clear();

    /// <summary>Same as Clear: the bus holds nothing that needs freeing.</summary>
    public void Dispose() => Clear();

    /// <summary>Number of registrations for a payload type (diagnostics and tests).</summary>
    public int CountOf<T>() where T : struct =>
        _dictionary.TryGetValue(typeof(T), out var list) ? ((SignalCallbacks<T>)list).Items.Length : 0;

    private SignalCallbacks<T> GetList<T>() where T : struct
    {
        if (_dictionary.TryGetValue(typeof(T), out var list)) return (SignalCallbacks<T>)list;
        var created = new SignalCallbacks<T>();
        _dictionary.Add(typeof(T), created);
        return created;
    }
}
