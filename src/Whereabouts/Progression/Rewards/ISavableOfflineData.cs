namespace Template.Scripts.Rewards;

/// <summary>The balances the offline bonus raises; the implementation also keeps them.</summary>
public interface ISavableOfflineData
{
    ulong Gold { get; set; }

    ulong Diamond { get; set; }

    ulong Score { get; set; }
}
