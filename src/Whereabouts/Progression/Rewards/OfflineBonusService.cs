using Template.Scripts.Time;

namespace Template.Scripts.Rewards;

/// <summary>Turns seconds spent away into gold, diamonds and score at fixed rates per second.</summary>
public sealed class OfflineBonusService : IMissingHandler
{
    private readonly OfflineBonusConfig _config;
    private readonly ISavableOfflineData _savable;

    public OfflineBonusService(OfflineBonusConfig config, ISavableOfflineData savable)
    {
        _config = config;
        _savable = savable;
    }

    public void OnMissing(double secondMissing)
    {
        if (secondMissing < 0) return;
        float seconds = (float)secondMissing;
        _savable.Gold = Add(_savable.Gold, Bonus(seconds, _config.GoldPerMissingSeconds));
        _savable.Diamond = Add(_savable.Diamond, Bonus(seconds, _config.DiamondPerMissingSeconds));
        _savable.Score = Add(_savable.Score, Bonus(seconds, _config.ScorePerMissingSeconds));
    }

    /// <summary>Seconds times rate in single precision, to the nearest whole amount, halves to even.</summary>
    internal static int Bonus(float seconds, ulong rate)
    {
        float product = seconds * (float)(double)rate;
        float rounded = MathF.Round(product, MidpointRounding.ToEven);
        // A long absence at a high rate must not wrap round to a negative or tiny bonus.
        if (float.IsNaN(rounded)) return 0;
        return rounded >= 2147483648f ? int.MaxValue : (int)rounded;
    }

    private static ulong Add(ulong balance, int bonus)
    {
        ulong sum = balance + (ulong)bonus;
        return sum < balance ? ulong.MaxValue : sum;
    }
}
