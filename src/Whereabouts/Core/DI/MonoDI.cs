using Host.Logging;
using Host.SceneGraph;
using Template.Scripts.Signal;

namespace Template.Scripts.DI;

/// <summary>
/// The scene's container: offers the system object's components, the scene singletons and one
/// new signal bus to injected components, and starts them together on its first frame. After
/// those it offers the engine's process services (<see cref="Host.Runtime.Engine.Services"/>),
/// matched by exact type like the rest, so a scene's own entries always come first and an
/// engine with none registered offers exactly the scene's.
/// </summary>
public sealed class MonoDI : Behaviour
{
    private static MonoDI? _instance;

    private readonly List<object?> _toInject = new();
    private readonly GeneralInstaller _generalInstaller = new();
    private readonly List<InjectedMono> _injectOnStart = new();
    private readonly List<InjectedMono> _createdDuringPass = new();
    private bool _wasStart;
    private bool _initialised;
    private bool _inPass;

    /// <summary>The container in use; found in the loaded scene and initialised on first use.</summary>
    public static MonoDI Instance
    {
        get
        {
            if (_instance is { IsAlive: true }) return _instance;
            _instance = null;
            var found = Scene.Current.FindObjectOfType<MonoDI>()
                ?? throw new NullReferenceException("No active MonoDI container in the loaded scene.");
            _instance = found;
            found.Init();
            return found;
        }
    }

    /// <summary>The bus this container created, once initialised.</summary>
    public SignalBus? SignalBus { get; private set; }

    internal IReadOnlyList<object?> Injectables => _toInject;

    internal IReadOnlyList<InjectedMono> Pending => _injectOnStart;

    /// <summary>True once the synchronised start pass has run; components created after it are started at once.</summary>
    public bool WasStart => _wasStart;

    /// <summary>Forgets the class-wide container, so a test starts from a clean lookup.</summary>
    internal static void ResetForTests() => _instance = null;

    private void Init()
    {
        if (_initialised) return;
        _initialised = true;

        var own = new List<Component>();
        CollectScriptComponents(SceneObject, own);
        foreach (var c in own)
        {
            _toInject.Add(c);
            c.Destroyed += OnOfferedDestroyed;
        }
        foreach (var c in own)
        {
            if (c is not SingleMono) continue;
            Log.Error($"Scene singleton {c.GetType().Name} is placed on the system object \"{Name}\"; a scene singleton must not sit there, use a plain component instead.");
            break;
        }
        foreach (var single in SceneObjectUtils.Find<SingleMono>())
        {
            _toInject.Add(single);
            single.Destroyed += OnOfferedDestroyed;
        }
        SignalBus = new SignalBus();
        _toInject.Add(SignalBus);
        // Process services, made by the composition root, outlive the scene; they come last.
        foreach (var service in Engine.Services.All) _toInject.Add(service);
    }

    /// <summary>Injects the component and starts it now, after the current pass, or with the scene's pass, whichever comes first.</summary>
    public void FixDependencies(InjectedMono injectedMono)
    {
        _generalInstaller.Inject(injectedMono, _toInject);
        if (_inPass)
        {
            // Created by a start call of the pass: it gets its calls once the pass is over.
            _createdDuringPass.Add(injectedMono);
            return;
        }
        if (!_wasStart)
        {
            _injectOnStart.Add(injectedMono);
            injectedMono.Destroyed += OnPendingDestroyed;
            return;
        }
        StartNow(injectedMono);
    }

    /// <summary>The synchronised pass: every pending component gets OnSyncStart, then every one gets OnSyncAfterStart.</summary>
    protected override void Start()
    {
        _inPass = true;
        var count = _injectOnStart.Count;
        for (var i = 0; i < count; i++)
            if (_injectOnStart[i].IsAlive) Call(_injectOnStart[i], afterStart: false);
        for (var i = 0; i < count; i++)
            if (_injectOnStart[i].IsAlive) Call(_injectOnStart[i], afterStart: true);
        _inPass = false;
        _wasStart = true;
        foreach (var c in _injectOnStart) c.Destroyed -= OnPendingDestroyed;
        _injectOnStart.Clear();

        for (var i = 0; i < _createdDuringPass.Count; i++)
            if (_createdDuringPass[i].IsAlive) StartNow(_createdDuringPass[i]);
        _createdDuringPass.Clear();
    }

    /// <summary>Lets go of the class-wide container when it is the one being destroyed.</summary>
    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    private static void StartNow(InjectedMono c)
    {
        Call(c, afterStart: false);
        if (c.IsAlive) Call(c, afterStart: true);
    }

    private static void Call(InjectedMono c, bool afterStart)
    {
        // One component's failure must not keep the rest of the scene from starting.
        try
        {
            if (afterStart) c.OnSyncAfterStart();
            else c.OnSyncStart();
        }
        catch (Exception ex) { Log.Exception(ex); }
    }

    private void OnOfferedDestroyed(Component c) => _toInject.Remove(c);

    private void OnPendingDestroyed(Component c)
    {
        if (!_inPass) _injectOnStart.Remove((InjectedMono)c);
    }

    /// <summary>Script components of the object and its active descendants, in hierarchy order.</summary>
    private static void CollectScriptComponents(SceneObject o, List<Component> results)
    {
        foreach (var c in o.Components)
            if (c.IsAlive && IsScriptComponent(c)) results.Add(c);
        foreach (var child in o.Transform.Children)
            if (child.SceneObject.ActiveInHierarchy) CollectScriptComponents(child.SceneObject, results);
    }

    // The host's own components (camera, light, canvas, bodies...) are not offered.
    private static bool IsScriptComponent(Component c) => c.GetType().Assembly != typeof(Component).Assembly;
}
