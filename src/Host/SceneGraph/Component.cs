using System.Collections;
using Host.Routines;
using Host.Inputs;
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

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive => !IsDestroyed;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool EnableCalled { get; set; }

    internal bool DestroyPending { get; set; }

    internal ComponentHooks Hooks { get; private set; } = ComponentHooks.None;

    public Engine Engine => SceneObject.Scene.Engine ?? Engine.Current;

    public GameTime Time => Engine.Time;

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

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a frame routine owned by this component; its first step runs now.</summary>
    public Routine StartRoutine(IEnumerator routine) => SceneObject.Scene.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => SceneObject.Scene.Routines.StopAll(this);

    /// <summary>Destroys the component at the end of the frame.</summary>
    public static void Destroy(Component? component) => component?.SceneObject.Scene.Destroyer.Schedule(component);

    public static void Destroy(SceneObject? sceneObject) => SceneObject.Destroy(sceneObject);

    public override string ToString() => _sceneObject == null ? GetType().Name : $"{_sceneObject.Name} ({GetType().Name})";
}
