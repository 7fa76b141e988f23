namespace _Project.Scripts.UI;

/// <summary>An action for the in-level interface; fields an action does not use stay zero, empty or false.</summary>
public struct GameUiData
{
    public GameUiActionType gameUiActionType;

    /// <summary>ShowFog: seconds of the fade-in.</summary>
    public float startTime;

    /// <summary>ShowFog: seconds of the fade-out.</summary>
    public float endTime;

    /// <summary>CountryName: the text to show.</summary>
    public string name;

    /// <summary>ChooseText: the city prompt instead of the country prompt.</summary>
    public bool isCity;

    public static GameUiData Of(GameUiActionType action) => new() { gameUiActionType = action };

    public static GameUiData ShowFog(float startTime, float endTime) =>
        new() { gameUiActionType = GameUiActionType.ShowFog, startTime = startTime, endTime = endTime };
}
