/*
 * Pins down the rules of the money balance and its copy in the engine's preferences. Load
 * optionally seeds the stored value, then builds a scene whose MoneySystem starts from it; tests
 * change the balance and compare the component with Stored. One headless host lives as long as
 * each test, so scenes loaded one after another share the same preferences.
 */
using Host.Headless;
using Host.SceneGraph;
using Template.Scripts.Money;

namespace Whereabouts.Tests.Progression.Money;

public sealed class MoneySystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private MoneySystem Load(int? stored)
    {
        // Seeding comes before the scene load, so the new component finds the value; null leaves
        // the key absent.
        if (stored is { } value) _host.Engine.Prefs.SetInt(MoneySystem.PlayerMoneyPrefsId, value);
        MoneySystem money = null!;
        _host.Load("money", _ => money = new SceneObject("System").AddComponent<MoneySystem>());
        return money;
    }

    /// <summary>
    /// The odd fallback matches no expected balance, so a missing key fails the comparison.
    /// </summary>
    private int Stored => _host.Engine.Prefs.GetInt(MoneySystem.PlayerMoneyPrefsId, -12345);

    [Fact]
    public void No_stored_key_means_a_balance_of_zero()
    {
        Assert.Equal(0, Load(null).PlayerMoney);
        Assert.False(_host.Engine.Prefs.HasKey(MoneySystem.PlayerMoneyPrefsId));
    }

    /// <summary>
    /// Add refuses zero and negative amounts, while Decrement refuses only amounts above the
    /// balance, so Decrement(-5) turns 10 into 15. Decrement(int.MinValue) would give 2,147,483,658
    /// and stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(10, "Add", 5, true, 15)]
    [InlineData(10, "Add", 0, false, 10)]
    [InlineData(10, "Add", -3, false, 10)]
    [InlineData(10, "Decrement", 15, false, 10)]
    [InlineData(10, "Decrement", 10, true, 0)]
    [InlineData(10, "Decrement", -5, true, 15)]
    // Sums past the 32-bit range stop at the largest balance instead of wrapping to a negative one.
    [InlineData(int.MaxValue - 5, "Add", 10, true, int.MaxValue)]
    [InlineData(int.MaxValue, "Add", int.MaxValue, true, int.MaxValue)]
    [InlineData(10, "Decrement", int.MinValue, true, int.MaxValue)]
    public void Changes_update_memory_and_the_store_together(int start, string operation, int amount, bool expected, int balance)
    {
        var money = Load(start);
        var result = operation == "Add" ? money.Add(amount) : money.Decrement(amount);
        Assert.Equal(expected, result);
        Assert.Equal(balance, money.PlayerMoney);
        Assert.Equal(balance, Stored);
    }

    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(10, 11, false)]
    [InlineData(0, 0, true)]
    public void A_price_is_purchasable_when_the_balance_covers_it(int balance, int price, bool expected) =>
        Assert.Equal(expected, Load(balance).IsPurchasable(price));

    [Fact]
    public void A_negative_stored_balance_loads_unchanged_and_the_next_change_stores_zero_or_more()
    {
        var money = Load(-50);
        Assert.Equal(-50, money.PlayerMoney);
        Assert.True(money.Add(20));
        // -50 + 20 is -30, which is raised to zero in memory and in the store.
        Assert.Equal(0, money.PlayerMoney);
        Assert.Equal(0, Stored);
    }

    [Fact]
    public void The_next_scene_starts_from_the_last_balance_written()
    {
        Load(7).Add(3);
        MoneySystem next = null!;
        _host.Load("next", _ => next = new SceneObject("System").AddComponent<MoneySystem>());
        Assert.Equal(10, next.PlayerMoney);
    }
}
