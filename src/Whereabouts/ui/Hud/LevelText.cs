using System.Globalization;
using Host.UI;
using Template.Scripts.DI;

namespace Template.Scripts.UI.Hud;

/// <summary>Shows the number of the level being played, once the scene is injected.</summary>
public class LevelText : InjectedMono
{
    internal bool _usePrefix = true;

    [Get] private Text _text = null!;

    public override void OnSyncStart()
    {
        var n = _sceneProgression.TotalFinishedScenes;
        _text.Value = _usePrefix
            ? string.Format(CultureInfo.CurrentCulture, "LEVEL {0}", n)
            : string.Format(CultureInfo.CurrentCulture, "{0}", n);
    }
}
