using Host.Collections;
using Host.Logging;
using Host.Maths;
using Host.Rendering;
using Host.Routines;
using Host.Runtime;
using Host.Tweens;

namespace Host.SceneGraph;

/// <summary>One loaded scene: its root objects, the components the loop calls, its routines and tweens.</summary>
public sealed class Scene
{
    [ThreadStatic] private static Scene? _building;

    private readonly List<SceneObject> _roots = new();
    private readonly List<Component> _components = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private List<Component> _pendingStarts = new();
    private List<Component> _startsRunning = new();
    private bool _needsCompaction;

    /// <summary>An empty scene; the engine gives it when loading, tests may build one alone.</summary>
    public Scene(string name, int buildIndex = -1, Engine? engine = null)
    {
        Name = name;
        BuildIndex = buildIndex;
        Engine = engine;
        Lifecycle = new Lifecycle(this);
        Destroyer = new Destroyer(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
    }

    /// <summary>The scene being built on this thread, else the engine's active scene.</summary>
    public static Scene Current =>
        _building ?? Engine.CurrentOrNull?.Scenes.ActiveScene ??
        throw new InvalidOperationException("No scene is being built or active on this thread.");

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>Its index in the scene list, or -1 for a scene built by name.</summary>
    public int BuildIndex { get; }

    /// <summary>The engine that loaded it.</summary>
    public Engine? Engine { get; internal set; }

    /// <summary>True once unloaded; it gets no more frames.</summary>
    public bool IsUnloaded { get; private set; }

    /// <summary>The sky drawn behind everything.</summary>
    public SkyMaterial Sky { get; set; } = SkyMaterial.Daylight();

    /// <summary>The light every lit surface gets besides the directional lights.</summary>
    public Color AmbientColor { get; set; } = new(0.35f, 0.37f, 0.42f);

    /// <summary>The root objects in order, as a view without a copy.</summary>
    public ListView<SceneObject> RootObjects => new(_roots);

    internal Lifecycle Lifecycle { get; }

    internal Destroyer Destroyer { get; }

    /// <summary>The routines of the scene's components.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>The tweens running in the scene.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>Every live component, in creation order.</summary>
    public ListView<Component> AllComponents => new(_components);

    /// <summary>Makes new objects land in this scene while the returned scope is open, and defers their Awake to its end.</summary>
    public IDisposable BeginBuild() => new BuildScope(this);

    /// <summary>All components of type T on active objects (or all objects), roots in order, depth-first.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in _roots) root.GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The first component of type T on the scene's objects, roots in order, depth-first; or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first object with this name, roots in order, depth-first; or null.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindIn(root, name);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindIn(SceneObject o, string name)
    {
        if (o.Name == name && o.IsAlive) return o;
        foreach (var c in o.Transform.Children)
        {
            var f = FindIn(c.SceneObject, name);
            if (f != null) return f;
        }
        return null;
    }

    internal void AddRoot(SceneObject o) => _roots.Add(o);

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o);

    internal void SetRootIndex(SceneObject o, int index)
    {
        _roots.Remove(o);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }

    internal void Register(Component c)
    {
        _components.Add(c);
        if ((c.Hooks & ComponentHooks.Update) != 0) _updaters.Add(c);
        if ((c.Hooks & ComponentHooks.FixedUpdate) != 0) _fixedUpdaters.Add(c);
        if ((c.Hooks & ComponentHooks.LateUpdate) != 0) _lateUpdaters.Add(c);
    }

    internal void Unregister(Component c)
    {
        _components.Remove(c);
        _updaters.Remove(c);
        _fixedUpdaters.Remove(c);
        _lateUpdaters.Remove(c);
    }

    internal void QueueStart(Component c) => _pendingStarts.Add(c);

    internal void MarkForCompaction() => _needsCompaction = true;

    internal void RunStarts()
    {
        while (_pendingStarts.Count > 0)
        {
            (_pendingStarts, _startsRunning) = (_startsRunning, _pendingStarts);
            for (var i = 0; i < _startsRunning.Count; i++)
            {
                var c = _startsRunning[i];
                if (c.Started || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                try { c.Start(); }
                catch (Exception ex) { Log.Exception(ex); }
            }
            _startsRunning.Clear();
        }
    }

    internal void RunUpdate() => Run(_updaters, ComponentHooks.Update);

    internal void RunFixedUpdate() => Run(_fixedUpdaters, ComponentHooks.FixedUpdate);

    internal void RunLateUpdate() => Run(_lateUpdaters, ComponentHooks.LateUpdate);

    private static void Run(List<Component> list, ComponentHooks hook)
    {
        // Components added during the walk are appended and run from the next frame, once started.
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (hook)
                {
                    case ComponentHooks.Update: c.Update(); break;
                    case ComponentHooks.FixedUpdate: c.FixedUpdate(); break;
                    default: c.LateUpdate(); break;
                }
            }
            catch (Exception ex) { Log.Exception(ex); }
        }
    }

    /// <summary>Drops destroyed components from the loop lists, without allocating.</summary>
    internal void Compact()
    {
        if (!_needsCompaction) return;
        _needsCompaction = false;
        _components.RemoveAll(IsDead);
        _updaters.RemoveAll(IsDead);
        _fixedUpdaters.RemoveAll(IsDead);
        _lateUpdaters.RemoveAll(IsDead);
    }

    private static readonly Predicate<Component> IsDead = c => c.IsDestroyed;

    /// <summary>Destroys every object now; used when the scene is replaced.</summary>
    internal void Unload()
    {
        Routines.StopAllNow();
        Tweens.Clear();
        for (var i = _roots.Count - 1; i >= 0; i--) Destroyer.DestroyNow(_roots[i]);
        _roots.Clear();
        IsUnloaded = true;
        Compact();
    }

    private sealed class BuildScope : IDisposable
    {
        private readonly Scene _scene;
        private readonly Scene? _outer;
        private bool _done;

        public BuildScope(Scene scene)
        {
            _scene = scene;
            _outer = _building;
            _building = scene;
            scene.Lifecycle.BeginDefer();
        }

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            _building = _outer;
            _scene.Lifecycle.EndDefer();
        }
    }
}
