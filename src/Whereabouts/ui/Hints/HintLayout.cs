/*
 * Builds the hint button, the list of bought hints and the finish's line, and hands them to a
 * HintPanel that runs them. The panel is made before the button, whose callback it supplies, so
 * the button and its caption are assigned to it afterwards. Both must be set before the panel's
 * OnSyncStart, which uses them.
 */
using System.Numerics;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.UI.Layout;

namespace Template.Scripts.UI.Hints;

/// <summary>The hint button beside the select button, the hints bought at the top left, and the finish's line about them.</summary>
public static class HintLayout
{
    public static HintPanel Build(SceneObject canvas, SceneObject selectButton)
    {
        var root = UiElements.Node("Hints", canvas);
        var hints = UiElements.Label("HintText", root, "", 26f, ShellPalette.Money, bold: true, TextAlignment.Left);
        hints.RectTransform.Set(UiElements.TopLeft, new Vector2(0f, 1f), new Vector2(24f, -100f), new Vector2(460f, 120f));
        var used = UiElements.Label("HintsUsed", root, "", 26f, ShellPalette.Subtle);
        used.RectTransform.Set(UiElements.Centre, new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(600f, 36f));

        var panel = root.AddComponent(new HintPanel { _hints = hints, _used = used, _followed = selectButton });
        var button = UiElements.Button("HintButton", root, "Hint", ShellPalette.Secondary, panel.OnHint, fontSize: 26f);
        // Anchored to the bottom centre with its left edge as pivot, so the button spans 150 to
        // 350 right of the middle.
        button.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(150f, 50f), new Vector2(200f, 70f));
        panel._button = button.SceneObject;
        panel._caption = button.SceneObject.GetComponentInChildren<Text>()!;
        return panel;
    }
}
