using System.Numerics;
using _Project.Scripts.General;
using Host.Maths;
using Host.SceneGraph;
using Host.UI;
using Whereabouts.Game.General;
using Whereabouts.UI.Layout;

namespace Whereabouts.Game.Levels;

/// <summary>The reveal's screen parts: its label where the prompt was, and a clear button over the whole screen that skips it.</summary>
public static class RevealLayout
{
    public static LevelReveal Build(SceneObject canvas, SceneObject host) => Build(canvas, host, null);

    /// <summary>As <see cref="Build(SceneObject, SceneObject)"/>, with the answer's real flag at the label's left (an alpha-3 code; null for none).</summary>
    public static LevelReveal Build(SceneObject canvas, SceneObject host, string? flagCode)
    {
        var skipImage = UiElements.Image("RevealSkip", canvas, new Color(0f, 0f, 0f, 0f), ImageShape.Rectangle);
        skipImage.RectTransform.Stretch();
        var skip = skipImage.SceneObject.AddComponent<Button>();
        // No darkening on press: the button is invisible.
        skip.PressedDarken = 1f;
        // While it covers the screen Tab reaches nothing under it; the reveal takes Enter itself, so
        // the screen-wide button is no place for the focus ring.
        skip.Focusable = false;
        skip.SceneObject.AddComponent<FocusScope>();
        skip.SceneObject.SetActive(false);

        // Over the globe the label needs a backdrop, as the prompt has.
        var backdrop = UiElements.Image("RevealLabelBackdrop", canvas, ShellPalette.Strip);
        backdrop.Roundness = 1f;
        backdrop.RaycastTarget = false;
        backdrop.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -92f), new Vector2(760f, 60f));
        backdrop.SceneObject.SetActive(false);
        var label = UiElements.Label("RevealLabel", backdrop.SceneObject, "", 34f, ShellPalette.Title, bold: true);
        label.RectTransform.Stretch();
        var resources = Host.Runtime.Engine.CurrentOrNull?.Resources;
        if (resources != null)
            AnswerFlag.Add(backdrop.SceneObject, "RevealFlag", flagCode, resources, new Vector2(0f, 0.5f), new Vector2(18f, 0f), 36f);
        return host.AddComponent(new LevelReveal
        {
            label = label, labelBackdrop = backdrop.SceneObject, skip = skip,
            facts = resources == null ? null : Globe.Facts.CountryFactsTable.Load(resources),
        });
    }
}
