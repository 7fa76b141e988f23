using System.Globalization;
using Host.UI;
using Template.Scripts.DI;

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

    public override void OnSyncStart()
    {
        var n = _useSceneNumber ? Engine.Scenes.ActiveScene.BuildIndex : _sceneProgression.TotalFinishedScenes;
        _text.Value = _usePrefix
            ? string.Format(CultureInfo.CurrentCulture, "LEVEL {0}", n)
            : string.Format(CultureInfo.CurrentCulture, "{0}", n);
    }
}
