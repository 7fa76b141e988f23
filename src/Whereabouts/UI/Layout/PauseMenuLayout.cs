/*
 * Builds the pause menu as a root that carries the PauseMenu component and a child view that holds
 * what is seen, so the view can be hidden while the component's object stays active. The buttons
 * come from a table and call the component, which is added last. ShellUi passes in a layer node
 * made before the how-to-play card and the settings corner: the menu needs both of them to be
 * built, yet must lie beneath them.
 */
using System.Numerics;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.UI.Menus;
using Template.Scripts.UI.Settings;
using Template.Scripts.UI.Tutorial;
using Whereabouts.UI.Menus;
using Whereabouts.UI.Tutorial;

namespace Whereabouts.UI.Layout;

/// <summary>The pause menu: a dimmed screen with a card of Resume, Settings, How to play, Restart level and Quit.</summary>
public static class PauseMenuLayout
{
    public const string Title = "Paused";
    public const string ResumeCaption = "Resume";
    public const string SettingsCaption = "Settings";
    public const string HowToPlayCaption = "How to play";
    public const string RestartCaption = "Restart level";
    public const string QuitCaption = "Quit";
    public const string MasteryCaption = "Your globe";

    public static PauseMenu Build(SceneObject canvas, SettingsHandler settings, HowToPlayCard? howToPlay)
    {
        var root = UiElements.Node("PauseMenu", canvas);
        var view = UiElements.Node("PauseMenuView", root);
        view.AddComponent<Host.UI.FocusScope>();
        // The backdrop takes every press, so nothing under it moves while paused.
        UiElements.Image("Backdrop", view, ShellPalette.Backdrop, ImageShape.Rectangle).RectTransform.Stretch();
        var card = UiElements.Image("Card", view, ShellPalette.Card);
        card.Roundness = 0.08f;
        card.RectTransform.Set(UiElements.Centre, UiElements.Centre, Vector2.Zero, new Vector2(400f, 544f));
        var title = UiElements.Label("Title", card.SceneObject, Title, 40f, ShellPalette.Title, bold: true);
        title.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(360f, 54f));

        // The click handlers capture this variable, not its value at the time, so they can be
        // written before the component exists. It must be assigned before a button can be pressed,
        // which the end of Build sees to.
        PauseMenu menu = null!;
        // The order here is the order on the card, top to bottom.
        var items = new (string Name, string Caption, Host.Maths.Color Color, Action Click)[]
        {
            ("ResumeButton", ResumeCaption, ShellPalette.Primary, () => menu.Resume()),
            ("PauseSettingsButton", SettingsCaption, ShellPalette.Secondary, () => menu.OpenSettings()),
            ("HowToPlayButton", HowToPlayCaption, ShellPalette.Secondary, () => menu.ShowHowToPlay()),
            ("MasteryButton", MasteryCaption, ShellPalette.Secondary, () => menu.OpenMastery()),
            ("RestartButton", RestartCaption, ShellPalette.Secondary, () => menu.RestartLevel()),
            ("QuitButton", QuitCaption, ShellPalette.Secondary, () => menu.Quit()),
        };
        for (var i = 0; i < items.Length; i++)
        {
            var (name, caption, color, click) = items[i];
            var button = UiElements.Button(name, card.SceneObject, caption, color, click, 28f);
            // Buttons are 60 high at a pitch of 74, leaving 14 between them. The sixth starts at
            // -86 - 74 * 5 = -456 and ends at -516, 28 above the bottom of the 544 high card; a
            // seventh needs the card 74 taller.
            button.SceneObject.GetComponent<Host.UI.RectTransform>()!.Set(UiElements.TopCentre, new Vector2(0.5f, 1f),
                new Vector2(0f, -86f - 74f * i), new Vector2(320f, 60f));
        }
        view.SetActive(false);
        menu = root.AddComponent(new PauseMenu { _view = view, _settings = settings, _howToPlay = howToPlay });
        return menu;
    }
}
