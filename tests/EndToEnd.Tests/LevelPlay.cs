using _Project.Scripts.General;
using _Project.Scripts.UI;
using Host.SceneGraph;
using Host.UI;
using Whereabouts.Game.General;
using Whereabouts.Game.UI;

namespace EndToEnd.Tests;

/// <summary>A level finished through the screen, from GlobeSelect: drags, the select button, the reveal, the finish delay.</summary>
internal static class LevelPlay
{
    /// <summary>Countries far from most answers; the first that is not the answer is picked for a miss.</summary>
    private static readonly string[] WrongCountries = ["Brazil", "Australia"];

    /// <summary>Marked cities far from every city level's answer.</summary>
    private static readonly string[] WrongCities = ["Chicago", "Melbourne"];

    /// <summary>Turns the level's answer under the aim and confirms it.</summary>
    public static void PickAnswer(GameSession session)
    {
        var level = session.LevelData;
        var globe = session.Globe;
        var point = AnswerPoints.For(globe, level.Country, level.isCity);
        GlobeAim.Aim(session, point, () => session.Find<CosmoManager>().CurrentPick.IsWin, level.Country);
        session.Click(session.Ui.countrySelect);
    }

    /// <summary>Turns open ocean under the aim: nothing is picked, so Select is disabled and the prompt asks for land.</summary>
    public static void AimAtOcean(GameSession session)
    {
        var globe = session.Globe;
        GlobeAim.Aim(session, [AnswerPoints.OpenOcean(globe)], () => !session.Find<CosmoManager>().CurrentPick.Found, "open ocean");
        session.Step();
        Assert.Equal(session.LevelData.isCity ? AimPrompt.AimAtCity : AimPrompt.AimAtLand, session.Ui.chooseText.Value);
        Assert.False(session.Ui.countrySelect.GetComponent<Host.UI.Button>()!.Interactable, "Select stays enabled over open ocean.");
    }

    /// <summary>
    /// Turns a country that is not the answer under the aim and confirms it, or on a city level a
    /// marked city far from the answer; the place picked.
    /// </summary>
    public static string PickWrongCountry(GameSession session)
    {
        var level = session.LevelData;
        if (level.isCity)
        {
            var city = WrongCities.First(c => c != level.Country);
            GlobeAim.Aim(session, AnswerPoints.For(session.Globe, city, true), () => session.Find<CosmoManager>().CurrentPick.Name == city, city);
            session.Click(session.Ui.countrySelect);
            return city;
        }
        var wrong = WrongCountries.First(c => c != level.Country);
        GlobeAim.Aim(session, AnswerPoints.For(session.Globe, wrong, false), () => session.Find<CosmoManager>().CurrentPick.Name == wrong, wrong);
        session.Click(session.Ui.countrySelect);
        return wrong;
    }

    /// <summary>Steps past the reveal and the finish delay, when the finish screen is up.</summary>
    public static void WaitForFinishScreen(GameSession session) =>
        session.RunFor(LevelReveal.DefaultSeconds + session.LevelData.LevelConfigs.finalMenuTime + 0.1f);

    /// <summary>A button of the start menu's row of pages.</summary>
    public static Button MenuButton(GameSession session, string name) =>
        session.Scene.FindObjectsOfType<Button>(includeInactive: true).Single(b => b.Name == name && b.SceneObject.Transform.Parent!.SceneObject.Name == "ComebackButtons");

    /// <summary>The named button under a component's object.</summary>
    public static Button Named(Component root, string name) =>
        root.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == name);
}
