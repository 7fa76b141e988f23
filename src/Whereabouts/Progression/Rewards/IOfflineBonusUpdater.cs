namespace Template.Scripts.Rewards;

/// <summary>Hears of increases of the offline balances.</summary>
public interface IOfflineBonusUpdater
{
    void OnIncreaseGold(ulong amount);

    void OnIncreaseDiamond(ulong amount);

    void OnIncreaseScore(ulong amount);
}
