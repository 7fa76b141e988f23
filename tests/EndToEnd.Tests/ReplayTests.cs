using _Project.Scripts.General;
using Host.Inputs;
using Host.Logging;
using Template.Scripts.Levels;

namespace EndToEnd.Tests;

/// <summary>Replay and Restart in the shipped game play the level just played, whichever level that was; the progression's keys stay.</summary>
[Collection("Engine")]
public sealed class ReplayTests
{
    [Theory]
    // A level started straight from the command line on a fresh profile, as --level 3 does.
    [InlineData(3, 1, "button")]
    [InlineData(3, 1, "R")]
    [InlineData(3, 1, "restart")]
    // A level behind the one reached, and the reached one.
    [InlineData(2, 5, "button")]
    [InlineData(5, 5, "R")]
    // With the keyboard alone: the ring taken to Replay with Tab, then Enter.
    [InlineData(3, 1, "keys")]
    public void Replay_loads_the_level_just_played(int played, int reached, string how)
    {
        using var log = Log.Capture();
        using var session = GameSession.Boot(reachedLevel: reached == 1 ? null : reached);
        if (session.Scene.BuildIndex != played)
        {
            session.Host.Engine.Scenes.LoadScene(played);
            session.Step(2);
        }
        var keys = (session.CurrentScene, session.TotalFinishedScenes);
        session.PlayToGlobeSelect();
        LevelPlay.PickWrongCountry(session);
        LevelPlay.WaitForFinishScreen(session);
        var before = session.Scene;

        switch (how)
        {
            case "button": session.Click(session.FinishButton(session.Finish._fail, "ReplayButton")); break;
            case "R": session.Host.Input.Key(Key.R); break;
            case "keys": FocusAndPress(session, session.FinishButton(session.Finish._fail, "ReplayButton")); break;
            default: session.Find<Whereabouts.UI.Menus.PauseMenu>().RestartLevel(); break;
        }
        session.Step(2);

        Assert.NotSame(before, session.Scene);
        Assert.Equal(played, session.Scene.BuildIndex);
        Assert.Equal(keys, (session.CurrentScene, session.TotalFinishedScenes));
        if (how == "keys")
        {
            // The ring does not carry over to the gear of the new scene, so Enter starts the level.
            session.Step(3);
            Assert.False(session.Host.Engine.Ui.Focus.ShowsRing, $"The ring shows on {session.Host.Engine.Ui.Focus.Focused?.Name} after the replay.");
            session.Host.Input.Key(Key.Enter);
            session.StepUntilState(States.StreetViewState);
        }
        Assert.Empty(log.Errors);
    }

    private static void FocusAndPress(GameSession session, Host.SceneGraph.SceneObject button)
    {
        var focus = session.Host.Engine.Ui.Focus;
        for (var i = 0; i < 12 && focus.Focused?.SceneObject != button; i++)
        {
            session.Host.Input.Key(Key.Tab);
            session.Step();
        }
        Assert.Same(button, focus.Focused?.SceneObject);
        session.Host.Input.Key(Key.Enter);
    }

    [Fact]
    public void The_framework_s_reload_still_loads_the_reached_level()
    {
        using var session = GameSession.Boot();
        session.Host.Engine.Scenes.LoadScene(3);
        session.Step(2);
        session.Find<SceneProgression>().ReloadScene();
        session.Step(2);
        Assert.Equal(1, session.Scene.BuildIndex);
    }
}
