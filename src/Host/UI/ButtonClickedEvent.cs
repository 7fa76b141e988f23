using Host.Logging;

namespace Host.UI;

/// <summary>The operations a button calls on click, in the order they were added.</summary>
public sealed class ButtonClickedEvent
{
    private Action[] _listeners = [];

    /// <summary>How many listeners are registered.</summary>
    public int Count => _listeners.Length;

    /// <summary>Adds a listener, called on every click in the order added.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes the first registration of the listener.</summary>
    public void RemoveListener(Action listener)
    {
        var i = Array.IndexOf(_listeners, listener);
        if (i < 0) return;
        var next = new Action[_listeners.Length - 1];
        Array.Copy(_listeners, 0, next, 0, i);
        Array.Copy(_listeners, i + 1, next, i, next.Length - i);
        _listeners = next;
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners = [];

    /// <summary>Calls every listener; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        var listeners = _listeners;
        foreach (var l in listeners)
        {
            try { l(); }
            catch (Exception ex) { Log.Exception(ex); }
        }
    }
}
