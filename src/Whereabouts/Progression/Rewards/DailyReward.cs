namespace Template.Scripts.Rewards;

/// <summary>What is offered on one day number, counted from the last collection.</summary>
public readonly record struct DailyReward(int Day, ulong Gold, ulong Diamonds, ulong Score);
