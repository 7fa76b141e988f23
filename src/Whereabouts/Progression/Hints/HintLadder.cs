using Template.Scripts.Money;

namespace Whereabouts.Progression.Hints;

/// <summary>The hints of one level: each buy takes the next one's price off the balance, if it covers it.</summary>
public sealed class HintLadder(HintPrices prices)
{
    public const int Count = 3;

    private readonly List<HintKind> _used = new();

    public IReadOnlyList<HintKind> Used => _used;

    /// <summary>The next hint to buy, or null once all are bought.</summary>
    public HintKind? Next => _used.Count < Count ? (HintKind)_used.Count : null;

    public int? NextPrice => Next is { } kind ? prices.Of(kind) : null;

    /// <summary>Buys the next hint; false, with the balance unchanged, when none is left or the money does not cover it.</summary>
    public bool TryBuy(MoneySystem money, out HintKind bought)
    {
        bought = default;
        if (Next is not { } kind) return false;
        var price = prices.Of(kind);
        if (!money.IsPurchasable(price)) return false;
        if (price > 0 && !money.Decrement(price)) return false;
        _used.Add(kind);
        bought = kind;
        return true;
    }
}
