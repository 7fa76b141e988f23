using System.Numerics;
using Host.SceneGraph;
using Template.Scripts.UI.Menus;

namespace Whereabouts.UI.Layout;

/// <summary>The start menu: a strip with "Click to start" ("Tap to start" after a touch), shown a frame after the scene starts.</summary>
public static class StartMenuLayout
{
    /// <summary>The touch wording, shown when the last pointer input was a touch.</summary>
    public const string Prompt = "Tap to start";

    public const string DesktopPrompt = "Click to start";
    public const string Hint = "Look around the street, then find the place on the globe";

    public static StartMenu Build(SceneObject canvas)
    {
        var root = UiElements.Node("StartMenu", canvas);
        var view = UiElements.Node("StartMenuView", root);
        var strip = UiElements.Image("Strip", view, ShellPalette.Strip);
        strip.RaycastTarget = false;
        strip.RectTransform.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(760f, 150f));
        var prompt = UiElements.Label("Prompt", strip.SceneObject, DesktopPrompt, 54f, ShellPalette.Title, bold: true);
        prompt.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(720f, 70f));
        var hint = UiElements.Label("Hint", strip.SceneObject, Hint, 24f, ShellPalette.Subtle);
        hint.RectTransform.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(720f, 40f));
        // Hidden until the menu's first frame has passed.
        view.SetActive(false);
        return root.AddComponent(new StartMenu { _view = view, _prompt = prompt });
    }
}
