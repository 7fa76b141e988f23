using System.Numerics;
using _Project.Scripts.UI;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.UI.Layout;

namespace _Project.Scripts.Levels;

/// <summary>The debrief panel: a card under the finish card with the answer and the level's clues.</summary>
public static class DebriefLayout
{
    // Wide and low: it sits between the finish card and the bottom edge.
    public static readonly Vector2 PanelSize = new(1120f, 160f);

    /// <summary>Adds the panel to the canvas; call after the finish screen so it draws over the finish backdrop.</summary>
    public static LevelDebrief Build(SceneObject canvas, LevelFile level)
    {
        var panel = UiElements.Image("Debrief", canvas, ShellPalette.Card);
        panel.Roundness = 0.25f;
        panel.RaycastTarget = false;
        // Below the finish card, which is 360 reference pixels tall and centred.
        panel.RectTransform.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, 16f), PanelSize);

        var heading = UiElements.Label("DebriefHeading", panel.SceneObject, "", 30f, ShellPalette.Money, bold: true);
        heading.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(PanelSize.X - 40f, 40f));
        // Three lines of clues fit under the heading.
        var body = UiElements.Label("DebriefClues", panel.SceneObject, "", 22f, ShellPalette.Subtle);
        body.RectTransform.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(PanelSize.X - 40f, 100f));

        return panel.SceneObject.AddComponent(new LevelDebrief
        {
            answer = level.Country,
            clues = new List<string>(level.clues),
            panel = panel.SceneObject,
            heading = heading,
            body = body,
        });
    }
}
