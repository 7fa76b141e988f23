namespace Template.Scripts.Rewards;

/// <summary>All daily rewards in the creator's order; several may share a day.</summary>
public readonly record struct DailyRewardConfig(DailyReward[] Rewards);
