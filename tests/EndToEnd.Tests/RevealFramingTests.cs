using System.Numerics;
using _Project.Scripts.General;
using Globe.Marks;
using Host.Rendering;
using Whereabouts.Game.General;

namespace EndToEnd.Tests;

/// <summary>After a miss the reveal ends with the answer in view, filled, and the arc over the surface towards the pick.</summary>
[Collection("Engine")]
public sealed class RevealFramingTests
{
    private const int UnitedKingdomLevel = 3;

    // the country picked on the United Kingdom level, whether the pick fits in the view beside the answer
    [Theory]
    [InlineData("France", true)]
    [InlineData("Ecuador", true)]
    [InlineData("Brazil", true)]
    [InlineData("Australia", false)]
    [InlineData("New Zealand", false)]
    public void After_a_miss_the_reveal_turns_the_answer_into_view_with_the_pick_when_both_fit(string picked, bool both)
    {
        using var session = GameSession.Boot(reachedLevel: UnitedKingdomLevel);
        session.PlayToGlobeSelect();
        var globe = session.Globe;
        GlobeAim.Aim(session, AnswerPoints.For(globe, picked, false), () => session.Find<CosmoManager>().CurrentPick.Name == picked, picked);
        session.Click(session.Ui.countrySelect);
        var reveal = session.Find<LevelReveal>();
        Assert.True(session.RunUntil(() => !reveal.IsRevealing, (int)(LevelReveal.DefaultSeconds * 60f) + 5));
        LevelDistance.Measure(globe, "United Kingdom", false, out var from, out var to);

        Assert.True(InView(session, to), $"The United Kingdom is out of view after picking {picked}.");
        Assert.Equal(both, InView(session, from));
        var marks = globe.Transform.Find(GlobeMarks.LayerName)!;
        Assert.NotNull(marks.Find("Country United Kingdom"));
        // The arc rides the surface, and its answer end is in view.
        var arc = marks.Find("Arc")!.SceneObject.GetComponent<MeshFilter>()!.Mesh!.Vertices;
        Assert.All(arc, v => Assert.InRange(v.Length(), 0.5f, 0.5f * GlobeMarks.LineLift + 1e-4f));
        Assert.True(InView(session, arc[^1]) || InView(session, arc[0]));
        var shown = arc.Count(v => InView(session, v)) / (float)arc.Length;
        Assert.True(shown >= (both ? 0.9f : 0.3f), $"Only {shown:P0} of the arc is in view.");
    }

    [Fact]
    public void With_the_colour_blind_palette_the_cross_stands_on_the_pick_and_follows_it_as_the_globe_turns()
    {
        using var session = GameSession.Boot(reachedLevel: UnitedKingdomLevel);
        session.PlayToGlobeSelect();
        Whereabouts.UI.Settings.GameSettings.Colours = Whereabouts.UI.Settings.ColourScheme.ColourBlindSafe;
        var globe = session.Globe;
        GlobeAim.Aim(session, AnswerPoints.For(globe, "Brazil", false), () => session.Find<CosmoManager>().CurrentPick.Name == "Brazil", "Brazil");
        session.Click(session.Ui.countrySelect);
        var mark = session.Find<Whereabouts.Game.UI.JudgementMark>();
        LevelDistance.Measure(globe, "United Kingdom", false, out var from, out _);
        var seen = new List<Vector2>();
        for (var i = 0; i < 6; i++)
        {
            session.Step(15);
            Assert.True(mark.IsShowing);
            Assert.Equal(Host.UI.ImageShape.Cross, mark.Mark.Shape);
            var pick = Camera.Main!.WorldToScreenPoint(globe.Transform.TransformPoint(from));
            var centre = mark.Mark.RectTransform.ScreenRect.Center;
            Assert.True(Vector2.Distance(centre, new Vector2(pick.X, pick.Y)) < 2f, $"The cross is at {centre}, the pick at {pick}.");
            seen.Add(centre);
        }
        // The reveal turned the globe, and the cross went with the pick.
        Assert.True(Vector2.Distance(seen[0], seen[^1]) > 20f);
    }

    /// <summary>A point of the globe's space faces the camera, inside the horizon, and lies on the screen.</summary>
    private static bool InView(GameSession session, Vector3 local)
    {
        var camera = Camera.Main!;
        var g = session.Globe.Transform.Position;
        var p = session.Globe.Transform.TransformPoint(local);
        var facing = Vector3.Dot(Vector3.Normalize(p - g), Vector3.Normalize(camera.Transform.Position - p));
        var screen = camera.WorldToScreenPoint(p);
        var input = session.Host.Input;
        return facing > 0.05f && screen.Z > 0f && screen.X >= 0f && screen.X <= input.ScreenWidth && screen.Y >= 0f && screen.Y <= input.ScreenHeight;
    }
}
