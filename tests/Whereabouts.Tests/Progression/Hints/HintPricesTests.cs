/*
 * Checks how hints are paid for and how their prices are read. The purchase test puts a balance
 * into the preferences, starts a MoneySystem on a headless host and presses a HintLadder several
 * times with prices fixed here. The other tests load HintPrices through a ResourceStore, first the
 * shipped file and then broken or missing ones in a temporary folder.
 */
using Host.Headless;
using Host.Resources;
using Host.SceneGraph;
using Template.Scripts.Money;
using Whereabouts.Progression.Hints;

namespace Whereabouts.Tests.Progression.Hints;

public sealed class HintPricesTests : IDisposable
{
    private static readonly HintPrices Prices = new() { continent = 10, circle = 20, firstLetter = 30, circleRadiusKm = 2000 };
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private MoneySystem Money(int balance)
    {
        // The balance is stored before the component is added, because that is how the new
        // MoneySystem gets it.
        _host.Engine.Prefs.SetInt(MoneySystem.PlayerMoneyPrefsId, balance);
        MoneySystem money = null!;
        // The callback assigns money while the scene loads, so the variable is set by the time it
        // is returned.
        _host.Load("money", _ => money = new SceneObject("System").AddComponent<MoneySystem>());
        return money;
    }

    // Balance, presses; the hints bought and the balance after them.
    public static TheoryData<int, int, HintKind[], int> Buys => new()
    {
        { 100, 1, [HintKind.Continent], 90 },
        { 100, 3, [HintKind.Continent, HintKind.Circle, HintKind.FirstLetter], 40 },
        { 100, 5, [HintKind.Continent, HintKind.Circle, HintKind.FirstLetter], 40 },
        { 60, 3, [HintKind.Continent, HintKind.Circle, HintKind.FirstLetter], 0 },
        { 29, 3, [HintKind.Continent], 19 },
        { 9, 2, [], 9 },
        { 0, 1, [], 0 },
    };

    [Theory]
    [MemberData(nameof(Buys))]
    public void Each_hint_costs_its_price_in_order_and_none_is_bought_on_credit(int balance, int presses, HintKind[] bought, int after)
    {
        var money = Money(balance);
        var ladder = new HintLadder(Prices);
        // Exactly enough is enough: 60 pays 10, 20 and 30 and leaves 0. With 29 the first hint
        // leaves 19, the next costs 20, and further presses neither skip it nor go into debt.
        // Presses after the third hint cost nothing.
        for (var i = 0; i < presses; i++) ladder.TryBuy(money, out _);
        Assert.Equal(bought, ladder.Used);
        Assert.Equal(after, money.PlayerMoney);
        // The stored balance must match the one in memory. The default of -1 tells a missing entry
        // from a real balance of 0.
        Assert.Equal(after, _host.Engine.Prefs.GetInt(MoneySystem.PlayerMoneyPrefsId, -1));
    }

    [Fact]
    public void The_shipped_prices_read_through_the_resource_store()
    {
        var prices = HintPrices.Load(new ResourceStore(null));
        // These are the values in the shipped file, so a change of price there has to be made here
        // too.
        Assert.Equal((4, 6, 8, 2000f), (prices.continent, prices.circle, prices.firstLetter, prices.circleRadiusKm));
    }

    /// <summary>
    /// The third row lacks its closing brace, so only the file name is expected in the message. The
    /// null row writes no file.
    /// </summary>
    [Theory]
    [InlineData("""{"continent": -1, "circle": 20, "firstLetter": 30, "circleRadiusKm": 2000}""", "continent must be a price of 0 or more, not -1.")]
    [InlineData("""{"continent": 1, "circle": 20, "firstLetter": 30, "circleRadiusKm": 0}""", "circleRadiusKm must lie between 0 and 20000, not 0.")]
    [InlineData("""{"continent": 1, "circle": 20, "firstLetter": 30, "circleRadiusKm": 2000""", "HintPrices.json")]
    [InlineData(null, "HintPrices.json is missing")]
    public void A_broken_or_missing_price_file_names_its_problem(string? json, string message)
    {
        using var assets = new TempFolder();
        Directory.CreateDirectory(assets.File("Config"));
        if (json != null) File.WriteAllText(assets.File(HintPrices.Path), json);
        // ThrowsAny accepts any exception type, since the test is about the message and not the
        // kind of error.
        var error = Assert.ThrowsAny<Exception>(() => HintPrices.Load(new ResourceStore(null, assets.Path)));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }
}
