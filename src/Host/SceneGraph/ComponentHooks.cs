namespace Host.SceneGraph;

/// <summary>Which per-frame hooks a component class overrides, so the loop skips the rest.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}

