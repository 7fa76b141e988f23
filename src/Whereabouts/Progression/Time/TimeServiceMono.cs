using Host.SceneGraph;

namespace Template.Scripts.Time;

/// <summary>Drives its own <see cref="TimeService"/> with the frame time step; the service is not handed out.</summary>
public sealed class TimeServiceMono : Behaviour
{
    private readonly TimeService _timeService = new();

    public void Register(IUpdater obj) => _timeService.Register(obj);

    public void UnRegister(IUpdater obj) => _timeService.UnRegister(obj);

    protected override void Update() => _timeService.UpdateFromMono(Time.DeltaTime);
}
