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
            default: session.Find<Template.Scripts.UI.Menus.PauseMenu>().RestartLevel(); break;
        }
        session.Step(2);

        Assert.NotSame(before, session.Scene);
        Assert.Equal(played, session.Scene.BuildIndex);
        Assert.Equal(keys, (session.CurrentScene, session.TotalFinishedScenes));
        Assert.Empty(log.Errors);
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
