using _Project.Scripts.General;
using Host.Logging;
using Whereabouts.Game.Drills;
using Whereabouts.Game.General;
using Whereabouts.UI.Drills;

namespace EndToEnd.Tests;

/// <summary>A drill from the start menu: chosen on its card, played on the level's globe with Select, ended on its result card, the globe given back.</summary>
[Collection("Engine")]
public sealed class DrillPlaythroughTests
{
    public static TheoryData<DrillKind> Offered => new(DrillLayout.Offered);

    [Theory]
    [MemberData(nameof(Offered))]
    public void A_drill_round_plays_on_the_globe_to_its_result_card_and_gives_the_start_menu_back(DrillKind kind)
    {
        using var log = Log.Capture();
        using var session = GameSession.Boot();
        session.Step();
        session.Find<Whereabouts.UI.Tutorial.HowToPlayCard>().Close();
        var globe = session.Globe;
        var before = (globe.inputDisabled, globe.autoRotationSpeed, globe.showCities);

        session.Click(LevelPlay.MenuButton(session, "DrillsButton").SceneObject);
        var panel = session.Find<DrillPanel>();
        Assert.True(panel.Shown);
        session.Click(LevelPlay.Named(panel, DrillRound.Title(kind) + "Button").SceneObject);
        Assert.Equal(kind, panel.Kind);
        // Europe, whose first question under this seed is a country the aim finds from the menu's distance.
        while (panel.Scope.Name != "Europe") session.Click(LevelPlay.Named(panel, "ScopeButton").SceneObject);
        Assert.Equal(ScopeLevel.Continent, panel.Scope.Level);
        panel.Begin(seed: 7);
        var round = panel.Round!;
        Assert.Equal(DrillQuestions.PerRound, round.Questions.Count);
        Assert.All(round.Questions, q => Assert.Equal(panel.Scope.Name, q.Country.Region));
        Assert.False(globe.inputDisabled);

        // The first answer is turned under the aim and confirmed with the button, as a player does.
        var first = round.Current!.Answers[0];
        GlobeAim.Aim(session, AnswerPoints.For(globe, first, isCity: false), () => panel.AimedCountry() == first, first);
        session.Step();
        Assert.Equal(first, panel._aimed.Value);
        session.Click(LevelPlay.Named(panel, "DrillSelectButton").SceneObject);
        if (kind == DrillKind.Neighbours) Assert.Equal([first], round.Found);
        else Assert.True(round.Answers.Single().Right);
        while (round.Current is { } question)
        {
            if (round.Answers.Count < round.Questions.Count - 1 || question.Kind == DrillKind.Neighbours)
            {
                foreach (var answer in question.Answers.Except(round.Found).ToList()) panel.Pick(answer);
                continue;
            }
            // The first question's country again for the last: a miss, scored by how far off it was.
            GlobeAim.Aim(session, AnswerPoints.For(globe, first, isCity: false), () => panel.AimedCountry() == first, first);
            session.Click(LevelPlay.Named(panel, "DrillSelectButton").SceneObject);
            Assert.False(round.Answers[^1].Right);
            Assert.InRange(round.Answers[^1].Score, 1, 4999);
        }
        var right = kind == DrillKind.Neighbours ? 10 : 9;
        Assert.Equal([$"{DrillRound.Title(kind)} \u00b7 {panel.Scope.Label}", $"{right} of 10 right", "Score " + round.Score.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture)],
            panel._card.Select(t => t.Value));
        if (kind != DrillKind.Neighbours) Assert.InRange(round.Score, 9 * 5000 + 1, 10 * 5000 - 1);
        Assert.Equal(States.WaitStartState, session.State);

        session.Click(LevelPlay.Named(panel, "DrillDoneButton").SceneObject);
        Assert.False(panel.Shown);
        Assert.Equal(before, (globe.inputDisabled, globe.autoRotationSpeed, globe.showCities));
        session.Tap();
        session.StepUntilState(States.StreetViewState);
        Assert.Empty(log.Errors);
    }
}
