/*
 * Builds the hint controls under one root and wires them both ways: the buttons call HintPanel's
 * OnHint, Confirm and Cancel, and the panel keeps references to the labels and objects it fills or
 * switches. The panel is created between the labels and the buttons, because it takes the first
 * and the second need its methods. Its OnSyncStart uses the button, caption and question box, so
 * Build must have set these fields before that runs.
 */
using System.Numerics;
using Host.SceneGraph;
using Host.UI;
using Whereabouts.UI.Layout;

namespace Whereabouts.UI.Hints;

/// <summary>
/// The hint button beside the select button, the question that confirms a buy with its price, the
/// hints bought beside the globe on the right, and the finish's line about them.
/// </summary>
public static class HintLayout
{
    /// <summary>
    /// The select button is only watched: the panel's Update shows the hint button and the hint
    /// text while that object is active in the hierarchy and the level is unfinished.
    /// </summary>
    public static HintPanel Build(SceneObject canvas, SceneObject selectButton)
    {
        var root = UiElements.Node("Hints", canvas);
        // Right of the globe, which fills the middle of the screen at the default zoom.
        var hints = UiElements.Label("HintText", root, "", 30f, ShellPalette.Money, bold: true, TextAlignment.Left);
        hints.RectTransform.Set(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, 60f), new Vector2(350f, 150f));
        var used = UiElements.Label("HintsUsed", root, "", 26f, ShellPalette.Subtle);
        // The line's bottom edge is 190 above the centre, which clears a centred card 360 high,
        // such as the finish screen's, by 10.
        used.RectTransform.Set(UiElements.Centre, new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(600f, 36f));

        var panel = root.AddComponent(new HintPanel { _hints = hints, _used = used, _followed = selectButton });
        var button = UiElements.Button("HintButton", root, "Hint", ShellPalette.Secondary, panel.OnHint, fontSize: 26f);
        // Anchored to the bottom centre but placed by its left edge, so it spans 150 to 350 right
        // of the middle.
        button.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(150f, 50f), new Vector2(200f, 70f));
        panel._button = button.SceneObject;
        // The panel rewrites this text with the next price, so "Hint" is only the starting
        // caption.
        panel._caption = button.SceneObject.GetComponentInChildren<Text>()!;

        var confirm = UiElements.Image("HintConfirm", root, ShellPalette.Strip);
        // The box starts 150 above the bottom edge, 30 over the top of the hint button (50 + 70 =
        // 120).
        confirm.RectTransform.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(520f, 140f));
        confirm.SceneObject.AddComponent<FocusScope>();
        var question = UiElements.Label("Question", confirm.SceneObject, "", 30f, ShellPalette.Title, bold: true);
        question.RectTransform.Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(500f, 44f));
        var buy = UiElements.Button("BuyButton", confirm.SceneObject, "Buy", ShellPalette.Primary, panel.Confirm, fontSize: 26f);
        // Both buttons hang from the box's bottom centre, Buy by its right edge and Cancel by its
        // left, which leaves 20 between them.
        buy.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(0.5f, 0f), new Vector2(1f, 0f), new Vector2(-10f, 14f), new Vector2(200f, 64f));
        var cancel = UiElements.Button("CancelButton", confirm.SceneObject, "Cancel", ShellPalette.Secondary, panel.Cancel, fontSize: 26f);
        cancel.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(10f, 14f), new Vector2(200f, 64f));
        panel._confirm = confirm.SceneObject;
        panel._question = question;
        panel._buy = buy.SceneObject;
        return panel;
    }
}
