using Template.Scripts.Savable;
using Template.Scripts.Time;

namespace Template.Scripts.Rewards;

/// <summary>The configured rewards that belong to the whole days since the last collection.</summary>
public sealed class DailyRewardService
{
    private readonly DailyDetector _detector;
    private readonly DailyRewardConfig _config;

    public DailyRewardService(SavableAPI savable, ushort saveId, DailyRewardConfig config)
    {
        _detector = new DailyDetector(savable, saveId);
        _config = config;
    }

    /// <summary>A new array of the rewards for the current day number, in configuration order.</summary>
    public DailyReward[] GetRewards(DateTime now)
    {
        int day = _detector.GetCurrentDay(now);
        return Array.FindAll(_config.Rewards, r => r.Day == day);
    }

    public void GotReward(DateTime now) => _detector.SetCurrentDay(now);
}
