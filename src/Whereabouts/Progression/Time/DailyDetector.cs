using Template.Scripts.Savable;

namespace Template.Scripts.Time;

/// <summary>Whole days since a stamp kept in the save store, rounded to the nearest day.</summary>
public sealed class DailyDetector
{
    private const double DaysPerTick = 1.0 / 864_000_000_000;

    private readonly SavableAPI _savable;
    private readonly ushort _saveId;
    private readonly Func<DateTime> _clock;

    public DailyDetector(SavableAPI savable, ushort saveId)
        : this(savable, saveId, LocalClock.Now)
    {
    }

    public DailyDetector(SavableAPI savable, ushort saveId, Func<DateTime> clock)
    {
        _savable = savable;
        _saveId = saveId;
        _clock = clock;
    }

    /// <summary>Days since the stamp by this detector's clock.</summary>
    public int GetCurrentDay() => GetCurrentDay(_clock());

    /// <summary>Days from the stamp to now; 0 without a stamp, which then becomes now (in memory).</summary>
    public int GetCurrentDay(DateTime now)
    {
        long ticks = now.Ticks;
        long last = _savable.GetLong(_saveId, ticks);
        double days = TickSpan.Between(last, ticks) * DaysPerTick;
        // Rounded in single precision, halves to the even day: 0.5 gives 0 and 1.5 gives 2.
        return (int)MathF.Round((float)days, MidpointRounding.ToEven);
    }

    public void SetCurrentDay() => SetCurrentDay(_clock());

    public void SetCurrentDay(DateTime now) => _savable.SaveLong(_saveId, now.Ticks);
}
