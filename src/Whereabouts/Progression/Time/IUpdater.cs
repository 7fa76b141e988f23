namespace Template.Scripts.Time;

/// <summary>A plain object that wants a call every frame from a <see cref="TimeService"/>.</summary>
public interface IUpdater
{
    /// <summary>The delta time is shared by every updater of the pass; a change here is what the next one sees.</summary>
    void OnUpdate(ref float deltaTime);
}
