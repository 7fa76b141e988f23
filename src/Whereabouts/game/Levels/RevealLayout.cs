using System.Numerics;
using _Project.Scripts.General;
using Host.Maths;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.UI.Layout;

namespace _Project.Scripts.Levels;

/// <summary>The reveal's screen parts: its label where the prompt was, and a clear button over the whole screen that skips it.</summary>
public static class RevealLayout
{
    public static LevelReveal Build(SceneObject canvas, SceneObject host)
    {
        var skipImage = UiElements.Image("RevealSkip", canvas, new Color(0f, 0f, 0f, 0f), ImageShape.Rectangle);
        skipImage.RectTransform.Stretch();
        var skip = skipImage.SceneObject.AddComponent<Button>();
        // No darkening on press: the button is invisible.
        skip.PressedDarken = 1f;
        skip.SceneObject.SetActive(false);

        var label = UiElements.Label("RevealLabel", canvas, "", 34f, ShellPalette.Title, bold: true);
        label.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -92f), new Vector2(900f, 64f));
        return host.AddComponent(new LevelReveal { label = label, skip = skip });
    }
}
