using System.Globalization;
using Host.UI;
using Template.Scripts.DI;
using Whereabouts.Game.Explore;

namespace Template.Scripts.UI.Hud;

/// <summary>Shows the number of the level being played, once the scene is injected.</summary>
public class LevelText : InjectedMono
{
    internal bool _usePrefix = true;

    /// <summary>
    /// Number the level by its place in the scene list (the build index), so a level started
    /// directly shows its own number; false counts the finished levels plus one.
    /// </summary>
    internal bool _useSceneNumber;

    [Get] private Text _text = null!;

    [In] private ExplorePlay? _explore = null;

    public override void OnSyncStart()
    {
        // A street of an Explore run has no place in the list: the header counts the run's rounds.
        if (Engine.Scenes.ActiveScene.BuildIndex < 0 && _explore?.Run is { } run)
        {
            _text.Value = string.Format(CultureInfo.CurrentCulture, run.Settings.Mode == ExploreMode.Streak ? "STREAK · STREET {0}" : "EXPLORE · STREET {0}", run.Number + 1);
            return;
        }
        var n = _useSceneNumber ? Engine.Scenes.ActiveScene.BuildIndex : _sceneProgression.TotalFinishedScenes;
        _text.Value = _usePrefix
            ? string.Format(CultureInfo.CurrentCulture, "LEVEL {0}", n)
            : string.Format(CultureInfo.CurrentCulture, "{0}", n);
    }
}
