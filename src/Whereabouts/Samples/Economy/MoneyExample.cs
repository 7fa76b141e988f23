using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.Money;

namespace Template.Scripts.Samples.Economy;

/// <summary>Shows the balance and lets the player earn 10 or spend 20.</summary>
public sealed class MoneyExample : InjectedMono
{
    private const int Price = 20;

    [In] private MoneySystem _moneySystem = null!;

    public Text MoneyText = null!;

    public Button Decrement = null!;

    private int _written = -1;

    protected override void Update()
    {
        var balance = _moneySystem.PlayerMoney;
        // Formatted only when it changes, so a steady balance allocates nothing.
        if (balance != _written || MoneyText.Value.Length == 0)
        {
            _written = balance;
            MoneyText.Value = balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        Decrement.Interactable = _moneySystem.IsPurchasable(Price);
    }

    public void OnIncrepemtnWith10() => _moneySystem.Add(10);

    public void OnDecrementWith20() => _moneySystem.Decrement(Price);
}
