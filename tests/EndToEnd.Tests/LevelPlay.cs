using System.Numerics;
using _Project.Scripts.General;

namespace EndToEnd.Tests;

/// <summary>A level played through the screen: tap to start, the globe button, drags, the select button.</summary>
internal static class LevelPlay
{
    /// <summary>Empty screen under the start menu's tap-anywhere, clear of the shell's buttons.</summary>
    private static readonly Vector2 EmptySpot = new(640f, 420f);

    public static void PlayToGlobeSelect(GameSession session)
    {
        Assert.Equal(States.WaitStartState, session.State);
        session.Host.Input.Click(EmptySpot);
        session.StepUntilState(States.StreetViewState);
        session.Click(session.Ui.globe);
        session.StepUntilState(States.GlobeSelectState);
    }

    /// <summary>Turns the level's answer under the aim and confirms it.</summary>
    public static void PickAnswer(GameSession session)
    {
        var level = session.LevelData;
        var globe = session.Globe;
        var point = AnswerPoints.For(globe, level.Country, level.isCity);
        GlobeAim.Aim(session, point, () => session.Find<CosmoManager>().GetActiveCountry().Name == level.Country, level.Country);
        session.Click(session.Ui.countrySelect);
    }

    /// <summary>Turns open ocean under the aim and confirms it.</summary>
    public static void PickOcean(GameSession session)
    {
        var globe = session.Globe;
        GlobeAim.Aim(session, [AnswerPoints.OpenOcean(globe)], () => session.Find<CosmoManager>().GetActiveCountry().Name == "", "open ocean");
        session.Click(session.Ui.countrySelect);
    }

    /// <summary>Steps past the finish delay, when the finish screen is up.</summary>
    public static void WaitForFinishScreen(GameSession session) =>
        session.RunFor(session.LevelData.LevelConfigs.finalMenuTime + 0.1f);
}
