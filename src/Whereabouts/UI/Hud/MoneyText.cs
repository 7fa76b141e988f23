using System.Globalization;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.Money;

namespace Template.Scripts.UI.Hud;

/// <summary>Shows the balance as the scene starts; with <see cref="_followBalance"/> it also follows later changes.</summary>
public class MoneyText : InjectedMono
{
    /// <summary>Rewrite the label in the frame the balance changes (after the frame's credits); false writes it once.</summary>
    internal bool _followBalance;

    [In] private MoneySystem _money = null!;

    [Get] private Text _text = null!;

    private int _shown;

    public override void OnSyncStart() => Show();

    // Late in the frame, so a credit made by a signal earlier in it shows in the same frame.
    protected override void LateUpdate()
    {
        if (_followBalance && _money != null && _money.PlayerMoney != _shown) Show();
    }

    /// <summary>Shows the balance again, after money was spent in the scene.</summary>
    public void Refresh() => Show();

    private void Show()
    {
        _shown = _money.PlayerMoney;
        _text.Value = _shown.ToString(CultureInfo.CurrentCulture);
    }
}
