using System.Numerics;
using Host.SceneGraph;
using Whereabouts.UI.Layout;
using Whereabouts.UI.Mastery;

namespace Whereabouts.UI.Review;

/// <summary>The "Review" badge beside the level number, hidden unless the level is a review.</summary>
public static class ReviewLayout
{
    public static ReviewMark Build(SceneObject canvas)
    {
        var root = UiElements.Node("ReviewMark", canvas);
        var badge = UiElements.Image("ReviewBadge", root, MasteryPalette.Missed);
        badge.Roundness = 1f;
        badge.RaycastTarget = false;
        // In the header row beside the level number, clear of the prompt under it and of the balance.
        badge.RectTransform.Set(UiElements.TopCentre, new Vector2(0f, 1f), new Vector2(118f, -24f), new Vector2(180f, 44f));
        var label = UiElements.Label("ReviewText", badge.SceneObject, ReviewMark.Caption, 24f, ShellPalette.ButtonText, bold: true);
        label.RectTransform.Stretch();
        badge.SceneObject.SetActive(false);
        return root.AddComponent(new ReviewMark { _badge = badge.SceneObject, _label = label });
    }
}
