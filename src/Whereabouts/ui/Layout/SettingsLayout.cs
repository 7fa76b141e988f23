using System.Numerics;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.UI.Settings;

namespace Template.Scripts.UI.Layout;

/// <summary>
/// The settings corner: a gear button that toggles a panel with haptic On and Off buttons (each
/// marked while it is the stored choice) and a privacy-policy button.
/// </summary>
public static class SettingsLayout
{
    public const string Title = "Settings";
    public const string HapticsCaption = "Haptics";
    public const string OnCaption = "On";
    public const string OffCaption = "Off";
    public const string PrivacyCaption = "Privacy policy";

    /// <param name="privacyPolicyUrl">The privacy-policy address; the https default when null or empty.</param>
    public static SettingsHandler Build(SceneObject canvas, string? privacyPolicyUrl = null)
    {
        var root = UiElements.Node("Settings", canvas);
        SettingsHandler handler = null!;

        var gear = UiElements.Image("GearButton", root, ShellPalette.Strip, ImageShape.Circle);
        gear.RectTransform.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(20f, -18f), new Vector2(60f, 60f));
        gear.SceneObject.AddComponent<Button>().OnClick.AddListener(() => handler.OpenView());
        var cog = UiElements.Image("Cog", gear.SceneObject, ShellPalette.Title, ImageShape.Gear);
        cog.RaycastTarget = false;
        cog.RectTransform.Set(UiElements.Centre, UiElements.Centre, Vector2.Zero, new Vector2(40f, 40f));
        var hub = UiElements.Image("Hub", gear.SceneObject, ShellPalette.GearHole, ImageShape.Circle);
        hub.RaycastTarget = false;
        hub.RectTransform.Set(UiElements.Centre, UiElements.Centre, Vector2.Zero, new Vector2(15f, 15f));

        var view = UiElements.Image("SettingsView", root, ShellPalette.Card);
        view.Roundness = 0.15f;
        view.RectTransform.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(20f, -92f), new Vector2(380f, 250f));
        var title = UiElements.Label("Title", view.SceneObject, Title, 34f, ShellPalette.Title, bold: true);
        title.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(340f, 48f));

        var haptics = UiElements.Label("HapticsLabel", view.SceneObject, HapticsCaption, 28f, ShellPalette.Subtle, alignment: TextAlignment.Left);
        haptics.RectTransform.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(24f, -80f), new Vector2(130f, 56f));
        var onMark = HapticButton("HapticOnButton", "HapticOn", view.SceneObject, OnCaption, 160f, () => handler.OnEnableHaptic());
        var offMark = HapticButton("HapticOffButton", "HapticOff", view.SceneObject, OffCaption, 264f, () => handler.OnDisableHaptic());

        var privacy = UiElements.Button("PrivacyPolicyButton", view.SceneObject, PrivacyCaption, ShellPalette.Primary, () => handler.OpenPrivacyPolicy(), 26f);
        privacy.SceneObject.GetComponent<RectTransform>()!.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(330f, 60f));

        var url = string.IsNullOrEmpty(privacyPolicyUrl) ? SettingsHandler.DefaultPrivacyPolicyUrl : privacyPolicyUrl;
        handler = root.AddComponent(new SettingsHandler { _url = url, _view = view.SceneObject, _hapticOn = onMark, _hapticOff = offMark });
        return handler;
    }

    // The mark is a green fill under the caption; it takes no hits, so the button gets them.
    private static SceneObject HapticButton(string name, string markName, SceneObject parent, string caption, float x, Action onClick)
    {
        var image = UiElements.Image(name, parent, ShellPalette.Secondary);
        image.Roundness = 0.5f;
        image.RectTransform.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(x, -80f), new Vector2(90f, 56f));
        image.SceneObject.AddComponent<Button>().OnClick.AddListener(onClick);
        var mark = UiElements.Image(markName, image.SceneObject, ShellPalette.Win);
        mark.Roundness = 0.5f;
        mark.RaycastTarget = false;
        mark.RectTransform.Stretch();
        var label = UiElements.Label("Caption", image.SceneObject, caption, 26f, ShellPalette.ButtonText, bold: true);
        label.RectTransform.Stretch();
        return mark.SceneObject;
    }
}
