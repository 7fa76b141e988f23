using System.Globalization;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.Money;

namespace Template.Scripts.UI.Hud;

/// <summary>Shows the balance as the scene starts; later changes in the scene are not shown.</summary>
public class MoneyText : InjectedMono
{
    [In] private MoneySystem _money = null!;

    [Get] private Text _text = null!;

    public override void OnSyncStart() => Refresh();

    /// <summary>Shows the balance again, after money was spent in the scene.</summary>
    public void Refresh() => _text.Value = _money.PlayerMoney.ToString(CultureInfo.CurrentCulture);
}
