using Host.Collections;
using Host.Runtime;

namespace Host.SceneGraph;

/// <summary>A node of the scene hierarchy: a name, an active flag, a layer, tags, a transform and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private readonly HashSet<string> _tags = new();
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>A new object under the parent, or a root of the scene (the current one when not given).</summary>
    public SceneObject(string name, Transform? parent = null, Scene? scene = null)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = parent?.SceneObject.Scene ?? scene ?? Scene.Current;
        Scene.AddRoot(this);
        if (parent != null) Transform.SetParent(parent, keepWorld: false);
    }

    /// <summary>The object's name, used by Find.</summary>
    public string Name { get; set; }

    /// <summary>The object's place, turn and scale, and its children.</summary>
    public Transform Transform { get; }

    /// <summary>The scene the object belongs to.</summary>
    public Scene Scene { get; private set; }

    /// <summary>The components in the order they were added, as a view without a copy.</summary>
    public ListView<Component> Components => new(_components);

    /// <summary>Whether the object itself is set active.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Whether the object and all its parents are active and it is not destroyed.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent == null || Transform.Parent.SceneObject.ActiveInHierarchy) && !IsDestroyed;

    /// <summary>True until the object is destroyed.</summary>
    public bool IsAlive => !IsDestroyed;

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyPending { get; set; }

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
            _layer = value;
        }
    }

    /// <summary>The first tag, or "Untagged".</summary>
    public string Tag
    {
        get
        {
            foreach (var t in _tags) return t;
            return "Untagged";
        }
        set { _tags.Clear(); if (value != "Untagged") _tags.Add(value); }
    }

    /// <summary>The object's tags.</summary>
    public IReadOnlyCollection<string> Tags => _tags;

    /// <summary>Whether the object has the tag.</summary>
    public bool HasTag(string tag) => _tags.Contains(tag);

    /// <summary>Adds a tag; adding it again does nothing.</summary>
    public void AddTag(string tag) => _tags.Add(tag);

    internal Lifecycle Lifecycle => Scene.Lifecycle;

    /// <summary>Activates or deactivates the object; its components get OnEnable or OnDisable as their state changes.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        var was = ActiveInHierarchy;
        _activeSelf = value;
        OnHierarchyActiveMaybeChanged(was);
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now == wasActive) return;
        Lifecycle.HierarchyActiveChanged(this, now);
    }

    /// <summary>Adds a new component of type T; it wakes at once when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a new component of the type, which needs a parameterless constructor.</summary>
    public Component AddComponent(Type type) =>
        AddComponent((Component)(Activator.CreateInstance(type) ?? throw new ArgumentException($"Cannot create {type}.")));

    /// <summary>Attaches a component built by the caller (fields may be set before its Awake runs in a deferred build).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed \"{Name}\".");
        component.Attach(this);
        _components.Add(component);
        Scene.Register(component);
        Lifecycle.Added(component);
        return component;
    }

    /// <summary>The first component of type T (or derived), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    /// <summary>The first component of the type (or derived), or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && c.IsAlive) return c;
        return null;
    }

    /// <summary>Whether a component of type T is here, and the first one.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>A new list of every component of type T on the object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>Adds every component of type T on the object to the list, without allocating a new one.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.IsAlive) results.Add(t);
    }

    /// <summary>This object first, then descendants depth-first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentInChildren(typeof(T), includeInactive) as T;

    /// <summary>The first component of the type (or derived): this object first, then descendants depth-first.</summary>
    public Component? GetComponentInChildren(Type type, bool includeInactive = false)
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent(type);
        if (own != null) return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren(type, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>A new list of every T on this object and below, depth-first; inactive ones only when asked.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Adds every T on this object and below to the list, depth-first; inactive ones only when asked.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first T on this object or its parents, nearest first; or null.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Destroys the object and its descendants at the end of the frame.</summary>
    public static void Destroy(SceneObject? sceneObject) => sceneObject?.Scene.Destroyer.Schedule(sceneObject);

    /// <summary>Destroys the object and its descendants now, for callers that rebuild in place and must not find the old one again this frame.</summary>
    public static void DestroyImmediate(SceneObject? sceneObject)
    {
        if (sceneObject == null || sceneObject.IsDestroyed) return;
        sceneObject.Scene.Destroyer.DestroyNow(sceneObject);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void MoveToScene(Scene scene)
    {
        if (Scene == scene) return;
        foreach (var c in _components) { Scene.Unregister(c); scene.Register(c); }
        Scene = scene;
        foreach (var child in Transform.Children) child.SceneObject.MoveToScene(scene);
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
