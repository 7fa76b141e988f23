/*
 * Misses the United Kingdom level by picking France, then checks the marks on the globe and the
 * text of the debrief. MissWithFrance plays up to the end of the reveal, so the capital and
 * outlines can be read as soon as it returns; the debrief is read only after WaitForFinishScreen.
 * The first test misses twice in one session, because the line about the earlier pick needs a
 * recorded attempt.
 */
using System.Numerics;
using _Project.Scripts.General;
using _Project.Scripts.UI;
using Globe.Facts;
using Globe.Geodata;
using Globe.Marks;
using Host.Inputs;
using Host.Rendering;
using Whereabouts.Game.General;
using Whereabouts.Game.UI;

namespace EndToEnd.Tests;

/// <summary>The reveal and the debrief show the answer's country from the facts file, and the player's earlier pick of it.</summary>
[Collection("Engine")]
public sealed class CountryRevealTests
{
    private const int UnitedKingdomLevel = 3;

    [Fact]
    public void A_miss_rings_the_capital_outlines_the_neighbours_and_the_replay_tells_the_earlier_pick()
    {
        using var session = GameSession.Boot(reachedLevel: UnitedKingdomLevel);
        MissWithFrance(session);
        var globe = session.Globe;
        var reveal = session.Find<LevelReveal>();
        var london = GeoMath.GetSpherePointFromLatLon2(51.5, -0.08);
        Assert.NotNull(reveal.CapitalPoint);
        Assert.True(Vector3.Distance(london, reveal.CapitalPoint!.Value) < 1e-3f, $"The capital is marked at {reveal.CapitalPoint}.");
        var marks = globe.Transform.Find(GlobeMarks.LayerName)!;
        var ring = marks.Find("Capital")!.SceneObject.GetComponent<MeshFilter>()!.Mesh!.Vertices;
        // Only the direction of the summed vertices matters, so there is no division by their
        // count; scaling to 0.5 puts the centre on the globe's surface, where the London point
        // lies.
        var centre = Vector3.Normalize(ring.Aggregate(Vector3.Zero, (a, v) => a + v)) * 0.5f;
        Assert.True(Vector3.Distance(london, centre) < 2e-3f, $"The ring's centre is {centre}.");
        // Ireland is the one land neighbour; France, across the sea, is not outlined.
        Assert.NotNull(marks.Find("Outline Ireland"));
        Assert.Null(marks.Find("Outline France"));

        LevelPlay.WaitForFinishScreen(session);
        var debrief = session.Find<LevelDebrief>();
        // Nothing was picked here before, so the first miss has no history to tell.
        Assert.Equal("", debrief.HistoryLine);
        // The column wraps by the measure; the words are what counts here.
        var about = debrief.about!.Value.Replace('\n', ' ');
        Assert.Contains("Capital: London \u00b7 Europe, Northern Europe", about);
        Assert.Contains("Neighbours: Ireland", about);

        session.Host.Input.Key(Key.R);
        session.Step(2);
        MissWithFrance(session);
        LevelPlay.WaitForFinishScreen(session);
        var again = session.Find<LevelDebrief>();
        var aboutAgain = again.about!.Value.Replace('\n', ' ');
        Assert.StartsWith("Last time you picked France, ", aboutAgain);
        // Counts only the attempt before this one: two misses have been made by now, yet the text
        // says 0 of 1.
        Assert.Contains("km off 0 of 1 won Capital: London", aboutAgain);
        Assert.Contains("km off \u00b7 0 of 1 won", again.HistoryLine);
    }

    /// <summary>
    /// That the reveal still ends is asserted inside MissWithFrance, which fails if it runs too
    /// long.
    /// </summary>
    [Fact]
    public void A_country_without_facts_of_a_capital_gets_no_ring_and_the_reveal_still_ends()
    {
        using var session = GameSession.Boot(reachedLevel: UnitedKingdomLevel);
        // Must be cleared before the miss, since the reveal reads the facts while it runs.
        session.Find<LevelReveal>().facts = null;
        MissWithFrance(session);
        Assert.Null(session.Find<LevelReveal>().CapitalPoint);
        Assert.Null(session.Globe.Transform.Find(GlobeMarks.LayerName)!.Find("Capital"));
    }

    private static void MissWithFrance(GameSession session)
    {
        session.PlayToGlobeSelect();
        var globe = session.Globe;
        GlobeAim.Aim(session, AnswerPoints.For(globe, "France", false), () => session.Find<CosmoManager>().CurrentPick.Name == "France", "France");
        session.Click(session.Ui.countrySelect);
        var reveal = session.Find<LevelReveal>();
        // Allows the reveal its default length at 60 steps a second, plus 5 spare steps.
        Assert.True(session.RunUntil(() => !reveal.IsRevealing, (int)(LevelReveal.DefaultSeconds * 60f) + 5));
    }
}
