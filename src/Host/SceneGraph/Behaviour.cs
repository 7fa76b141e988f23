namespace Host.SceneGraph;

/// <summary>A component that can be switched off; a disabled behaviour gets no per-frame calls.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>Whether the component takes part in updates; a disabled one keeps its state and gets OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsDestroyed || !Awoken || !SceneObject.ActiveInHierarchy) return;
            if (value) SceneObject.Lifecycle.Enable(this);
            else SceneObject.Lifecycle.Disable(this);
        }
    }

    /// <inheritdoc/>
    public override bool IsActiveAndEnabled => _enabled && base.IsActiveAndEnabled;
}
