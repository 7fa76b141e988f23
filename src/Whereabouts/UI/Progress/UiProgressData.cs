namespace Template.Scripts.UI.Progress;

/// <summary>What the level-progress bar shows.</summary>
public struct UiProgressData
{
    public bool IsActiveView;

    /// <summary>Filled fraction of the bar; 1 fills its authored length, more overshoots it.</summary>
    public float ProgressProc;

    public int CurrentLevel;

    public int NextLevel;
}
