using Template.Scripts.Savable;

namespace Template.Scripts.Time;

/// <summary>
/// Stamps the clock into the save store every frame; a gap of more than a second since the last
/// stamp is reported to the handlers as missing time.
/// </summary>
public sealed class MissingDetector : IUpdater
{
    private const double SecondsPerTick = 1e-7;
    private const double ReportedAbove = 1.0;

    private readonly SavableAPI _savableApi;
    private readonly ushort _id;
    private readonly Func<DateTime> _clock;
    private readonly List<IMissingHandler> _list = new();

    public MissingDetector(SavableAPI savableApi, TimeService timeService, ushort saveId)
        : this(savableApi, timeService, saveId, LocalClock.Now)
    {
    }

    public MissingDetector(SavableAPI savableApi, TimeService timeService, ushort saveId, Func<DateTime> clock)
    {
        _savableApi = savableApi;
        _id = saveId;
        _clock = clock;
        timeService.Register(this);
    }

    public void Register(IMissingHandler handler) => _list.Add(handler);

    public void UnRegister(IMissingHandler handler) => _list.Remove(handler);

    public void OnUpdate(ref float deltaTime)
    {
        long now = _clock().Ticks;
        long last = _savableApi.GetLong(_id, now);
        double seconds = TickSpan.Between(last, now) * SecondsPerTick;
        // A clock set back gives a negative gap, which is not missing time.
        if (seconds > ReportedAbove) FireMissingEvent(seconds);
        _savableApi.SaveLong(_id, now);
    }

    public void FireMissingEvent(double secondsMissing)
    {
        for (int i = 0; i < _list.Count; i++) _list[i].OnMissing(secondsMissing);
    }
}
