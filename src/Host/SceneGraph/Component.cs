using System.Collections;
using Host.Inputs;
using Host.Routines;
using Host.Runtime;

namespace Host.SceneGraph;

/// <summary>
/// A piece of behaviour or data on a scene object. The host calls the lifecycle hooks:
/// Awake on creation, Start before the first Update, then Update, FixedUpdate and LateUpdate,
/// OnEnable/OnDisable and OnDestroy.
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;

    /// <summary>The object this component sits on; throws when it is not attached.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    /// <summary>The object's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The object's name.</summary>
    public string Name => SceneObject.Name;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive => !IsDestroyed;

    /// <summary>True once destroyed; a destroyed component gets no more calls.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool EnableCalled { get; set; }

    internal bool DestroyPending { get; set; }

    internal ComponentHooks Hooks { get; private set; } = ComponentHooks.None;

    /// <summary>The engine of the component's scene, or the current one.</summary>
    public Engine Engine => SceneObject.Scene.Engine ?? Engine.Current;

    /// <summary>The engine's frame time.</summary>
    public GameTime Time => Engine.Time;

    /// <summary>This frame's input.</summary>
    public InputSnapshot Input => Engine.Input;

    /// <summary>Raised once when the component is destroyed, after OnDestroy.</summary>
    public event Action<Component>? Destroyed;

    internal void Attach(SceneObject owner)
    {
        _sceneObject = owner;
        Hooks = ComponentHooksCache.For(GetType());
    }

    internal void RaiseDestroyed() => Destroyed?.Invoke(this);

    /// <summary>Whether the host should call this component's per-frame hooks now.</summary>
    public virtual bool IsActiveAndEnabled => IsAlive && SceneObject.ActiveInHierarchy;

    /// <summary>Called once when the component first becomes active, before any Start.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called once before the component's first Update.</summary>
    protected internal virtual void Start() { }

    /// <summary>Called every frame while active and enabled.</summary>
    protected internal virtual void Update() { }

    /// <summary>Called every physics step while active and enabled.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Called every frame after all Update calls.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Called each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called once when the component is destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>The first component of type T on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>The first component of type T on this object or below it, or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a frame routine owned by this component; its first step runs now.</summary>
    public Routine StartRoutine(IEnumerator routine) => SceneObject.Scene.Routines.Start(this, routine);

    /// <summary>Stops the routine; null does nothing.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines() => SceneObject.Scene.Routines.StopAll(this);

    /// <summary>Destroys the component at the end of the frame.</summary>
    public static void Destroy(Component? component) => component?.SceneObject.Scene.Destroyer.Schedule(component);

    /// <summary>Destroys the object at the end of the frame; null does nothing.</summary>
    public static void Destroy(SceneObject? sceneObject) => SceneObject.Destroy(sceneObject);

    /// <inheritdoc/>
    public override string ToString() => _sceneObject == null ? GetType().Name : $"{_sceneObject.Name} ({GetType().Name})";
}
