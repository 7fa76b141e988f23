namespace Template.Scripts.Time;

/// <summary>Calls its updaters once per pass, in registration order.</summary>
public sealed class TimeService
{
    private readonly List<IUpdater> _list = new();

    public void Register(IUpdater obj) => _list.Add(obj);

    public void UnRegister(IUpdater obj) => _list.Remove(obj);

    public void UpdateFromMono(float deltaTime)
    {
        float shared = deltaTime;
        // By index, with the length read afresh: an updater registered during the pass runs in it.
        for (int i = 0; i < _list.Count; i++) _list[i].OnUpdate(ref shared);
    }
}
