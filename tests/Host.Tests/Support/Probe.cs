using Host.SceneGraph;

namespace Host.Tests.Support;

/// <summary>
/// A behaviour that writes each lifecycle call to a journal as "Name:Hook" and then runs the
/// action given for that hook, so a test can watch and steer the loop from outside.
/// </summary>
public sealed class Probe : Behaviour
{
    public List<string>? Journal { get; init; }

    public Action<Probe>? OnAwake { get; init; }

    public Action<Probe>? OnStart { get; init; }

    public Action<Probe>? OnUpdate { get; set; }

    public Action<Probe>? OnFixedUpdate { get; init; }

    public Action<Probe>? OnLateUpdate { get; init; }

    public Action<Probe>? OnDestroyed { get; init; }

    public int Updates { get; private set; }

    protected internal override void Awake() => Run("Awake", OnAwake);

    protected internal override void OnEnable() => Run("OnEnable", null);

    protected internal override void Start() => Run("Start", OnStart);

    protected internal override void FixedUpdate() => Run("FixedUpdate", OnFixedUpdate);

    protected internal override void Update()
    {
        Updates++;
        Run("Update", OnUpdate);
    }

    protected internal override void LateUpdate() => Run("LateUpdate", OnLateUpdate);

    protected internal override void OnDisable() => Run("OnDisable", null);

    protected internal override void OnDestroy() => Run("OnDestroy", OnDestroyed);

    private void Run(string hook, Action<Probe>? action)
    {
        Journal?.Add($"{Name}:{hook}");
        action?.Invoke(this);
    }
}
