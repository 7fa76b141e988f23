/*
 * Opens one level at three window sizes and checks where its labels, buttons and cards land on the
 * screen. Each test starts with Open, which sets the window size and the first-run flag and steps
 * the session, then finds RectTransforms by object name. Two tests pass the named rectangles to
 * AssertApart, which wants each one inside the window and no two overlapping. The marker test
 * zooms in, puts a city marker under one label with OnGlobeUnder and follows that label's alpha
 * down and back. After a change the session is stepped before anything is read, so the checks see
 * the updated frame.
 */
using System.Numerics;
using Host.Maths;
using Host.Rendering;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.UI.Settings;
using Template.Scripts.UI.Tutorial;
using Whereabouts.Game.UI;
using Whereabouts.UI.Settings;
using Whereabouts.UI.Tutorial;

namespace Whereabouts.Tests.Levels;

[Collection("Engine")]
public sealed class ScreenLayoutTests
{
    /// <summary>
    /// AreaCases holds its own list of these sizes, so a new size has to be entered in both places.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 900, 600 }, { 1280, 720 }, { 1920, 1080 } };

    // The Singapore level: a country level whose globe shows the city markers.
    private const int MarkerLevel = 42;

    /// <summary>
    /// HowToPlaySeen is static, so it is written on each call and no test depends on what an
    /// earlier one left there. The window size is set before the two steps, so that they run with
    /// it. The caller disposes the session.
    /// </summary>
    private static GameSession Open(int width, int height, bool firstRun)
    {
        var session = GameSession.Level(MarkerLevel);
        GameSettings.HowToPlaySeen = !firstRun;
        session.Host.Input.ScreenWidth = width;
        session.Host.Input.ScreenHeight = height;
        session.Step(2);
        return session;
    }

    private static SceneObject Canvas(GameSession session) => session.Ui.SceneObject;

    /// <summary>
    /// Inactive objects are searched too, so a hidden badge can be found and switched on. The first
    /// match wins; where a name may occur more than once, under narrows the search to children of a
    /// parent with that name. First throws if nothing matches.
    /// </summary>
    private static RectTransform Named(GameSession session, string name, string? under = null) =>
        Canvas(session).GetComponentsInChildren<RectTransform>(includeInactive: true)
            .First(r => r.Name == name && (under == null || r.Transform.Parent?.SceneObject.Name == under));

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch are apart: spans 0 to 10 and 10 to
    /// 20 fail the test 10 &lt; 10.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static void AssertApart(IReadOnlyList<(string Name, Rect Rect)> shown, int width, int height)
    {
        for (var i = 0; i < shown.Count; i++)
        {
            var r = shown[i].Rect;
            Assert.True(r.X >= 0f && r.Y >= 0f && r.XMax <= width && r.YMax <= height, $"{shown[i].Name} at {r} leaves the {width}×{height} window.");
            // Starting at i + 1 compares each pair once and never a rectangle with itself.
            for (var j = i + 1; j < shown.Count; j++)
                Assert.False(Overlap(r, shown[j].Rect), $"At {width}×{height}, {shown[i].Name} {r} overlaps {shown[j].Name} {shown[j].Rect}.");
        }
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_first_run_card_stands_clear_of_the_header_and_the_start_menus_buttons(int width, int height)
    {
        using var session = Open(width, height, firstRun: true);
        var card = session.Find<HowToPlayCard>();
        // A closed card would make the comparison below meaningless, so its being open is checked
        // first.
        Assert.True(card.IsOpen);
        (string, Rect)[] shown =
        [
            ("the first-run card", card._view.Transform.Find("Card")!.SceneObject.GetComponent<RectTransform>()!.ScreenRect),
            ("the level number", Named(session, "LevelText").ScreenRect),
            ("the balance", Named(session, "MoneyPanel").ScreenRect),
            ("the gear", Named(session, "GearButton").ScreenRect),
            ("the start strip", Named(session, "Strip").ScreenRect),
            ("Your globe", Named(session, "GlobeButton", "ComebackButtons").ScreenRect),
            ("Statistics", Named(session, "StatsButton", "ComebackButtons").ScreenRect),
            ("Daily five", Named(session, "DailyButton", "ComebackButtons").ScreenRect),
        ];
        AssertApart(shown, width, height);
    }

    /// <summary>
    /// These are scene object names, looked up without a parent. Renaming an object makes Named
    /// throw instead of quietly leaving it out of the check.
    /// </summary>
    private static readonly string[] GlobeScreen = ["LevelText", "ReviewBadge", "Prompt", "CountryName", "Aim", "SelectButton", "BackButton", "HintButton", "HintText", "MoneyPanel", "GearButton"];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void On_the_globe_the_header_badge_prompt_name_and_buttons_have_places_of_their_own(int width, int height)
    {
        using var session = Open(width, height, firstRun: false);
        session.PlayToGlobeSelect();
        // The badge of a review and a name under the aim, shown together with everything else.
        Named(session, "ReviewBadge").SceneObject.SetActive(true);
        session.Ui.countryName.SceneObject.SetActive(true);
        session.Step();
        AssertApart(GlobeScreen.Select(n => (n, Named(session, n).ScreenRect)).ToArray(), width, height);
    }

    public static TheoryData<int, int, int> AreaCases()
    {
        var cases = new TheoryData<int, int, int>();
        // Three sizes with area indices 0 to 4 give 15 cases. The index goes straight into
        // MarkerClearance._areas, so the bound of 5 has to follow that list.
        foreach (var (w, h) in new[] { (900, 600), (1280, 720), (1920, 1080) })
            for (var area = 0; area < 5; area++) cases.Add(w, h, area);
        return cases;
    }

    [Theory]
    [MemberData(nameof(AreaCases))]
    public void A_marker_under_a_label_on_the_globe_makes_that_label_see_through_until_it_leaves(int width, int height, int area)
    {
        using var session = Open(width, height, firstRun: false);
        session.PlayToGlobeSelect();
        Named(session, "ReviewBadge").SceneObject.SetActive(true);
        session.Ui.countryName.SceneObject.SetActive(true);
        ZoomIn(session);
        var clearance = Canvas(session).GetComponent<MarkerClearance>()!;
        var rect = clearance._areas[area];
        var graphic = rect.SceneObject.GetComponentInChildren<Graphic>()!;
        session.Step(2);
        // The label's own alpha is the baseline, because it need not be fully opaque; the cleared
        // value is expected as a fraction of it.
        var rest = graphic.Alpha;
        Assert.False(clearance.IsCleared(area), $"{rect.Name} is see-through before any marker is under it.");

        var markers = session.Globe.citiesLayer!.Transform;
        var marker = markers.GetChild(0);
        // The marker's position is kept so that it can be put back, which shows that the label
        // recovers and does not stay see-through.
        var home = marker.Position;
        marker.Position = OnGlobeUnder(session, rect.ScreenRect.Center);
        session.Step();
        Assert.True(clearance.IsCleared(area), $"{rect.Name} at {rect.ScreenRect} hides a marker at {Camera.Main!.WorldToScreenPoint(marker.Position)}.");
        Assert.Equal(rest * MarkerClearance.ClearAlpha, graphic.Alpha, 3);

        marker.Position = home;
        session.Step();
        Assert.False(clearance.IsCleared(area));
        Assert.Equal(rest, graphic.Alpha, 3);
    }

    // All the way in, where the globe fills the window and every label stands over it.
    private static void ZoomIn(GameSession session)
    {
        for (var i = 0; i < 20; i++)
        {
            session.Host.Input.Scroll(1f);
            session.Step(2);
        }
        // The extra steps give the zoom time to settle. If the camera still moved, a point worked
        // out for the label's centre would drift away from it by the next step.
        session.Step(90);
    }

    // The near point of the globe's surface that the screen point shows.
    private static Vector3 OnGlobeUnder(GameSession session, Vector2 screen)
    {
        var camera = Camera.Main!;
        var globe = session.Globe.Transform;
        var centre = globe.Position;
        // Half the world scale is the radius, which takes the globe as a sphere one unit across
        // before scaling.
        var radius = 0.5f * globe.LossyScale.X;
        var from = camera.Transform.Position;
        // Any depth in front of the camera gives a point on the same ray; normalising removes the
        // chosen 1.
        var direction = Vector3.Normalize(camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 1f)) - from);
        var toCentre = centre - from;
        var along = Vector3.Dot(toCentre, direction);
        // By Pythagoras this is the squared distance from the globe's centre to the ray. Above the
        // squared radius the ray misses the globe and the square root below would be NaN, so the
        // assertion comes first.
        var miss = toCentre.LengthSquared() - along * along;
        Assert.True(miss <= radius * radius, $"The globe does not fill the window under {screen}.");
        // Subtracting the root picks the near side. With the centre 10 straight ahead and a radius
        // of 3, along is 10, miss is 0 and the point lies 7 ahead; adding would give the far side
        // at 13.
        return from + direction * (along - MathF.Sqrt(radius * radius - miss));
    }
}
