/*
 * Queues objects and components for destruction and tears them down when Flush runs. Schedule
 * drops repeats through DestroyPending, and Flush drains the queue before the scene compacts its
 * loop lists. DestroyNow for an object also serves callers that cannot wait; it takes children
 * first, then components, then the object itself.
 */
using Host.Logging;

namespace Host.SceneGraph;

/// <summary>Holds destruction requests until the end of the frame, then carries them out.</summary>
internal sealed class Destroyer
{
    private readonly Scene _scene;
    private List<object> _pending = new();
    private List<object> _running = new();

    public Destroyer(Scene scene) => _scene = scene;

    public void Schedule(SceneObject o)
    {
        if (o.IsDestroyed || o.DestroyPending) return;
        o.DestroyPending = true;
        _pending.Add(o);
    }

    public void Schedule(Component c)
    {
        if (c.IsDestroyed || c.DestroyPending) return;
        c.DestroyPending = true;
        _pending.Add(c);
    }

    public void Flush()
    {
        // OnDestroy may schedule more; that lands in the other list, so the list being walked
        // stays unchanged and the loop repeats until both are empty.
        while (_pending.Count > 0)
        {
            (_pending, _running) = (_running, _pending);
            foreach (var item in _running)
            {
                if (item is SceneObject o) DestroyNow(o);
                else DestroyNow((Component)item);
            }
            _running.Clear();
        }
        _scene.Compact();
    }

    public void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        var wasActive = o.ActiveInHierarchy;
        // Backwards, because each child's own DestroyNow ends by detaching it from this transform.
        for (var i = o.Transform.ChildCount - 1; i >= 0; i--) DestroyNow(o.Transform.GetChild(i).SceneObject);
        for (var i = o.Components.Count - 1; i >= 0; i--) DestroyComponent(o.Components[i], wasActive);
        o.IsDestroyed = true;
        if (o.Transform.Parent != null) o.Transform.Parent.DetachChild(o.Transform);
        else _scene.RemoveRoot(o);
    }

    private void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        DestroyComponent(c, c.SceneObject.ActiveInHierarchy);
        c.SceneObject.RemoveComponent(c);
    }

    private void DestroyComponent(Component c, bool wasActive)
    {
        if (c.IsDestroyed) return;
        _scene.Routines.StopAll(c);
        if (wasActive) _scene.Lifecycle.Disable(c);
        if (c.Awoken)
        {
            try { c.OnDestroy(); }
            catch (Exception ex) { Log.Exception(ex); }
        }
        // Set only after the hooks, so OnDisable and OnDestroy still see a live component, while
        // Destroyed handlers see a dead one.
        c.IsDestroyed = true;
        _scene.MarkForCompaction();
        try { c.RaiseDestroyed(); }
        catch (Exception ex) { Log.Exception(ex); }
    }
}
