/*
 * Buys hints through the panel's own buttons on the United Kingdom level and checks the money, the
 * texts and the circle drawn on the globe. BootWithMoney sets the balance through the saved
 * preferences, the session is played to the globe selection, where the hint button is used, and
 * BuyHint then goes through question and purchase. The ladder has three steps, priced 4, 6 and 8.
 */
using System.Numerics;
using Host.Logging;
using Host.Rendering;
using Whereabouts.Progression.Hints;
using Whereabouts.UI.Hints;

namespace EndToEnd.Tests;

/// <summary>Hints bought on the globe with money: their order, prices, what they show and the finish's line about them.</summary>
[Collection("Engine")]
public sealed class HintPlaythroughTests
{
    /// <summary>
    /// The preferences must be on disk before the boot reads them. Callers declare the folder
    /// before the session, so it is disposed after the session that uses it. The three dollar signs
    /// keep single braces as plain JSON, and only triple braces insert a value.
    /// </summary>
    private static GameSession BootWithMoney(TempFolder data, int money, int level)
    {
        File.WriteAllText(data.File("prefs.json"), $$$"""{"Ints":{"CurrentScene":{{{level}}},"PlayerMoney":{{{money}}}}}""");
        return GameSession.Boot(dataDirectory: data.Path);
    }

    /// <summary>A press of the hint button, then the question's Buy.</summary>
    private static void BuyHint(GameSession session, HintPanel panel)
    {
        session.Click(panel._button);
        // With too little money or no hint left, no question opens. Buy must then be left alone,
        // as Click asserts that its element is shown.
        if (panel.IsConfirming) session.Click(panel._buy);
    }

    [Fact]
    public void Three_hints_cost_4_6_and_8_show_the_continent_a_2000_km_circle_and_the_first_letter_and_the_finish_names_them()
    {
        using var log = Log.Capture();
        using var data = new TempFolder();
        using var session = BootWithMoney(data, 100, level: 3);
        Assert.Equal("United Kingdom", session.LevelData.Country);
        var panel = session.Find<HintPanel>();
        session.Step();
        Assert.False(panel._button.ActiveInHierarchy);

        session.PlayToGlobeSelect();
        session.Step();
        // The fourth round finds the ladder used up and costs nothing: 100 - 4 - 6 - 8 = 82.
        for (var i = 0; i < 4; i++) BuyHint(session, panel);
        Assert.Equal(82, session.Money);
        // Some cultures group thousands with a narrow no-break space (U+202F); turning it into a
        // comma makes the text comparable.
        Assert.Equal("Continent: Europe\nCircle: within 2,000 km\nStarts with “U”", panel.Hints.Replace("\u202f", ",", StringComparison.Ordinal));
        Assert.Equal("No more hints", panel._caption.Value);

        var globe = session.Globe;
        var country = globe.countries[globe.data.GetCountryIndex("United Kingdom")];
        var centre = Vector3.Normalize(country.regions[country.mainRegionIndex].center);
        var ring = panel.Circle!.GetComponent<MeshFilter>()!.Mesh!;
        Assert.Same(globe.SceneObject, panel.Circle.Transform.Parent!.SceneObject);
        // The angle between a rim point and the centre, times the Earth's radius, is the distance
        // along the ground. Both vectors are normalised, so the ring's height above the globe does
        // not matter; 1 km of error is allowed.
        Assert.All(ring.Vertices, p => Assert.Equal(2000.0, Math.Acos(Vector3.Dot(Vector3.Normalize(p), centre)) * HintCircle.EarthRadiusKm, 1.0));

        LevelPlay.PickAnswer(session);
        LevelPlay.WaitForFinishScreen(session);
        Assert.Equal("Hints used: continent, circle, first letter", panel.UsedLine);
        Assert.True(panel._used.SceneObject.ActiveInHierarchy);
        // The 82 left after the hints plus 20 for the win.
        Assert.Equal(102, session.Money);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Without_the_money_for_the_next_hint_nothing_is_taken_and_the_button_says_so()
    {
        using var data = new TempFolder();
        using var session = BootWithMoney(data, 7, level: 3);
        var panel = session.Find<HintPanel>();
        session.Step();
        session.PlayToGlobeSelect();
        session.Step();
        BuyHint(session, panel);
        // 7 - 4 leaves 3, less than the 6 the circle costs, so this press opens no question.
        session.Click(panel._button);
        Assert.False(panel.IsConfirming);
        Assert.Equal(3, session.Money);
        Assert.Equal([HintKind.Continent], panel.Ladder.Used);
        Assert.Equal("Not enough money", panel._caption.Value);
        Assert.Null(panel.Circle);
    }

    [Fact]
    public void A_hint_asks_first_with_its_price_cancel_buys_nothing_and_the_circle_turns_into_view()
    {
        using var data = new TempFolder();
        using var session = BootWithMoney(data, 100, level: 3);
        var panel = session.Find<HintPanel>();
        session.Step();
        session.PlayToGlobeSelect();
        session.Step();
        session.Click(panel._button);
        Assert.True(panel.IsConfirming);
        Assert.Equal("Buy the continent hint for $4?", panel._question.Value);
        // The open question has taken nothing yet; the money goes only with Buy.
        Assert.Equal(100, session.Money);
        session.Click(panel._confirm.Transform.Find("CancelButton")!.SceneObject);
        Assert.False(panel.IsConfirming);
        Assert.Equal((100, ""), (session.Money, panel.Hints));

        BuyHint(session, panel);
        // The circle's centre on the far side: bought, it turns to face the camera.
        var globe = session.Globe;
        var country = globe.countries[globe.data.GetCountryIndex("United Kingdom")];
        var centre = country.regions[country.mainRegionIndex].center;
        var camera = Camera.Main!;
        // Facing the opposite point puts the circle out of sight, so it can only be seen below if
        // the purchase turns the globe.
        Globe.Aiming.GlobeAiming.Face(globe.Transform, -centre, camera.Transform.Position);
        session.Click(panel._button);
        Assert.Equal("Buy the circle hint for $6?", panel._question.Value);
        session.Click(panel._buy);
        // The length of the turn in frames at 60 a second, with five to spare.
        session.Step((int)(HintPanel.CircleTurnSeconds * 60f) + 5);
        // The whole circle faces the camera, with the aim on its rim, not on the answer.
        var toCamera = Vector3.Normalize(camera.Transform.Position - globe.Transform.Position);
        // A dot product above 0.2 keeps each rim point within about 78° of the direction to the
        // camera, so none lies on the far side.
        Assert.All(panel.Circle!.GetComponent<MeshFilter>()!.Mesh!.Vertices,
            p => Assert.True(Vector3.Dot(Vector3.Normalize(globe.Transform.TransformPoint(p) - globe.Transform.Position), toCamera) > 0.2f));
        // Rounding can push the dot product just past 1, where Acos gives NaN, hence the clamp. An
        // offset near 2,000 km, the circle's radius, means that the aim sits on the rim.
        var off = Math.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(globe.Transform.TransformPoint(centre) - globe.Transform.Position), toCamera), -1f, 1f));
        Assert.InRange(off * HintCircle.EarthRadiusKm, 1900.0, 2100.0);
        Assert.NotEqual("United Kingdom", session.Find<_Project.Scripts.General.CosmoManager>().GetActiveCountry().Name);
        // 100 - 4 - 6: the cancelled question cost nothing.
        Assert.Equal(90, session.Money);
    }
}
