/*
 * Turns changes of active state into Awake, OnEnable and OnDisable calls, with flags on each
 * component to prevent repeats. Outside a build, Added wakes a component on an active object at
 * once; inside one, it waits for the outermost EndDefer. Enable also queues Start, which
 * Scene.RunStarts carries out later. Exceptions from these hooks are logged and do not reach the
 * caller.
 */
using Host.Logging;

namespace Host.SceneGraph;

/// <summary>Runs Awake, OnEnable and OnDisable at the right moments, and queues Start.</summary>
internal sealed class Lifecycle
{
    private readonly Scene _scene;
    private readonly List<Component> _deferred = new();
    private int _deferDepth;

    public Lifecycle(Scene scene) => _scene = scene;

    public void BeginDefer() => _deferDepth++;

    public void EndDefer()
    {
        // With two builds open, the first call leaves the depth at 1 and returns; the second
        // reaches 0 and wakes the list.
        if (--_deferDepth > 0) return;
        // Awakes may add components; those join the list and are awoken in turn.
        for (var i = 0; i < _deferred.Count; i++)
        {
            var c = _deferred[i];
            if (c.IsAlive && !c.Awoken && c.SceneObject.ActiveInHierarchy) Awaken(c);
        }
        _deferred.Clear();
    }

    public void Added(Component c)
    {
        if (_deferDepth > 0) _deferred.Add(c);
        else if (c.SceneObject.ActiveInHierarchy) Awaken(c);
    }

    public void Enable(Component c)
    {
        if (c.EnableCalled || c.IsDestroyed) return;
        c.EnableCalled = true;
        try { c.OnEnable(); }
        catch (Exception ex) { Log.Exception(ex); }
        // Queued again on a later enable if Start has not run, since RunStarts drops components
        // that are inactive at that moment.
        if (!c.Started) _scene.QueueStart(c);
    }

    public void Disable(Component c)
    {
        if (!c.EnableCalled) return;
        c.EnableCalled = false;
        try { c.OnDisable(); }
        catch (Exception ex) { Log.Exception(ex); }
    }

    public void HierarchyActiveChanged(SceneObject o, bool active)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (active)
            {
                if (!c.Awoken)
                {
                    if (_deferDepth == 0) Awaken(c);
                }
                else if (IsEnabled(c)) Enable(c);
            }
            else
            {
                _scene.Routines.StopAll(c);
                Disable(c);
            }
        }
        // A child that is itself switched off is skipped with its whole subtree, which was
        // inactive before and stays so.
        foreach (var child in o.Transform.Children)
            if (child.SceneObject.ActiveSelf) HierarchyActiveChanged(child.SceneObject, active);
    }

    private void Awaken(Component c)
    {
        c.Awoken = true;
        try { c.Awake(); }
        catch (Exception ex) { Log.Exception(ex); }
        // Checked again because Awake may have destroyed, disabled or deactivated its own
        // component.
        if (c.IsAlive && IsEnabled(c) && c.SceneObject.ActiveInHierarchy) Enable(c);
    }

    private static bool IsEnabled(Component c) => c is not Behaviour b || b.Enabled;
}
