using _Project.Scripts.General;
using Host.SceneGraph;
using Host.UI;

namespace EndToEnd.Tests;

/// <summary>A level finished through the screen, from GlobeSelect: drags, the select button, the finish delay.</summary>
internal static class LevelPlay
{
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

    /// <summary>A button of the start menu's row of pages.</summary>
    public static Button MenuButton(GameSession session, string name) =>
        session.Scene.FindObjectsOfType<Button>(includeInactive: true).Single(b => b.Name == name && b.SceneObject.Transform.Parent!.SceneObject.Name == "ComebackButtons");

    /// <summary>The named button under a component's object.</summary>
    public static Button Named(Component root, string name) =>
        root.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == name);
}
