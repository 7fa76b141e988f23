namespace Template.Scripts.Rewards;

/// <summary>Amounts added per second spent away.</summary>
public readonly record struct OfflineBonusConfig(ulong GoldPerMissingSeconds, ulong DiamondPerMissingSeconds, ulong ScorePerMissingSeconds);
