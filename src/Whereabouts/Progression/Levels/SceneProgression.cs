using Host.Logging;
using Host.Maths;
using Template.Scripts.DI;
using Template.Scripts.Services.Analytics;

namespace Template.Scripts.Levels;

/// <summary>
/// Level progression: which level scene the player reached and how many were finished, read and
/// written straight through the preference store. Lives on the system object.
/// </summary>
public class SceneProgression : InjectedMono
{
    public const string CurrentSceneKey = "CurrentScene";
    public const string TotalFinishedScenesKey = "TotalFinishedScenes";

    /// <summary>The highest level number counted; a stored value past it is read as this.</summary>
    public const int MaxLevelNumber = 1_000_000;

    [In] private AnalyticsHandler _analytics = null!;

    /// <summary>Build index of the level scene the player has reached.</summary>
    public int CurrentScene
    {
        // A stored index outside the level list (edited, or from a longer list) is read as its nearest end.
        get => Math.Clamp(Engine.Prefs.GetInt(CurrentSceneKey, 1), 1, Math.Max(1, SceneCount));
        private set => Engine.Prefs.SetInt(CurrentSceneKey, value);
    }

    /// <summary>Finished levels plus one: the 1-based number of the level being played.</summary>
    public int TotalFinishedScenes
    {
        get => Math.Clamp(Engine.Prefs.GetInt(TotalFinishedScenesKey, 1), 1, MaxLevelNumber);
        private set => Engine.Prefs.SetInt(TotalFinishedScenesKey, value);
    }

    // The value as stored, for the steps that repair it or report it as it stands.
    private int StoredCurrentScene => Engine.Prefs.GetInt(CurrentSceneKey, 1);

    private int SceneCount => Engine.Scenes.SceneCountInBuildSettings;

    private int ActiveBuildIndex => Engine.Scenes.ActiveScene.BuildIndex;

    public override void OnSyncAfterStart()
    {
        if (ActiveBuildIndex >= 1) _analytics.LevelStart(CurrentScene);
    }

    public void LoadNextSceneFromFirstScene()
    {
        if (!HasLevels()) return;
        if (StoredCurrentScene >= SceneCount) CurrentScene = SceneCount - 1;
        if (StoredCurrentScene <= 0) CurrentScene = 1;
        Engine.Scenes.LoadScene(CurrentScene);
    }

    public void ReloadScene()
    {
        if (!HasLevels()) return;
        if (CurrentScene >= SceneCount) CurrentScene = SceneCount - 1;
        Engine.Scenes.LoadScene(CurrentScene);
    }

    public void LoadNextScene(bool isFinalRandom)
    {
        TotalFinishedScenes = Math.Min(TotalFinishedScenes + 1, MaxLevelNumber);
        _analytics.LevelFinish(StoredCurrentScene);
        var next = ActiveBuildIndex + 1;
        if (CurrentScene < next) CurrentScene = next;
        if (!HasLevels()) return;

        int toLoad;
        if (CurrentScene < SceneCount) toLoad = CurrentScene;
        else if (isFinalRandom) toLoad = GameRandom.Range(1, SceneCount);
        else toLoad = SceneCount - 1;
        Engine.Scenes.LoadScene(toLoad);
    }

    // With only the boot scene the level index would point past the list.
    private bool HasLevels()
    {
        if (SceneCount >= 2) return true;
        Log.Error($"There is no level scene to load: the scene list holds {SceneCount} scene(s) and needs the boot scene followed by at least one level.");
        return false;
    }
}
