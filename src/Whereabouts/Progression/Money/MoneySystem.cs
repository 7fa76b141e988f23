using Host.SceneGraph;

namespace Template.Scripts.Money;

/// <summary>The player's balance, kept in the preference store and written through on every change.</summary>
public sealed class MoneySystem : Component
{
    public const string PlayerMoneyPrefsId = "PlayerMoney";

    private int _playerMoney;

    public int PlayerMoney
    {
        get => _playerMoney;
        private set
        {
            if (value < 0) value = 0;
            _playerMoney = value;
            Engine.Prefs.SetInt(PlayerMoneyPrefsId, value);
        }
    }

    // Loaded here so injected readers see the balance before the container's synchronised start.
    protected override void Awake() => _playerMoney = Engine.Prefs.GetInt(PlayerMoneyPrefsId, 0);

    /// <summary>Raised after money is added, with the amount.</summary>
    public event Action<int>? Credited;

    public bool Add(int money)
    {
        if (money <= 0) return false;
        // Saturates: a wrapped negative sum would be clamped to 0 and the balance lost.
        PlayerMoney = Saturate((long)_playerMoney + money);
        Credited?.Invoke(money);
        return true;
    }

    public bool Decrement(int money)
    {
        if (_playerMoney < money) return false;
        PlayerMoney = Saturate((long)_playerMoney - money);
        return true;
    }

    public bool IsPurchasable(int price) => _playerMoney >= price;

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
