/*
 * Builds the gear, the settings panel and the "About the map" card under one root, then adds the
 * SettingsHandler that all their buttons call. Row positions come from a running counter, and the
 * panel's height from the number of rows, which close up once they would pass the height limit.
 * Each row's value label is paired with its setting and handed to the handler, as are the panel,
 * the card and the haptic marks. The click handlers capture the handler variable before it is set,
 * so it has to be assigned before Build returns.
 */
using System.Numerics;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.UI.Settings;
using Whereabouts.UI.Settings;

namespace Whereabouts.UI.Layout;

/// <summary>
/// The settings corner: a gear button that toggles a panel with a row for each setting of the
/// table (<see cref="GameSettings.Rows"/> unless others are given), and haptics when asked for,
/// with "About the map" and privacy-policy buttons under them.
/// </summary>
public static class SettingsLayout
{
    public const string Title = "Settings";
    public const string HapticsCaption = "Haptics";
    public const string OnCaption = GameSettings.OnCaption;
    public const string OffCaption = GameSettings.OffCaption;
    public const string PrivacyCaption = "Privacy policy";
    public const string AboutCaption = "About the map";
    public const string CloseCaption = "Close";

    private const float PanelWidth = 560f;
    /// <summary>
    /// Offsets are from the panel's top edge and negative is down, so the first row starts 64 below
    /// it, under the title, which ends at 56.
    /// </summary>
    private const float FirstRow = -64f;
    private const float RowStep = 48f;
    private const float RowHeight = 42f;
    /// <summary>
    /// The least space between rows; it counts only once the rows have closed up, since at full
    /// pitch the gap is 48 - 42 = 6.
    /// </summary>
    private const float RowGap = 4f;
    private const float PanelTop = -92f;
    /// <summary>
    /// Room under the rows for the two bottom buttons: they reach 22 + 54 = 76 above the panel's
    /// bottom edge, which leaves 18 clear.
    /// </summary>
    private const float PanelChrome = 94f;
    // The canvas is 720 units high; the panel keeps a margin under it.
    private const float MaxPanelHeight = 720f + PanelTop - 16f;
    /// <summary>
    /// Left edge of the controls. Each kind of control ends at 300 + 230 = 530, so their right
    /// edges line up, 30 short of the panel's.
    /// </summary>
    private const float ControlX = 300f;
    private const float ControlWidth = 230f;

    /// <param name="canvas">The canvas the settings panel is built under.</param>
    /// <param name="privacyPolicyUrl">The privacy-policy address; the https default when null or empty.</param>
    /// <param name="showHaptics">Adds the haptic On/Off row; a desktop has no haptics to offer.</param>
    /// <param name="settings">The rows, in order; <see cref="GameSettings.Rows"/> when null.</param>
    public static SettingsHandler Build(SceneObject canvas, string? privacyPolicyUrl = null, bool showHaptics = false,
        IReadOnlyList<SettingDefinition>? settings = null)
    {
        // Only null picks the default table; an empty list is kept and gives a panel without
        // setting rows.
        settings ??= GameSettings.Rows;
        var root = UiElements.Node("Settings", canvas);
        SettingsHandler handler = null!;

        // ShellUi finds this object by the name "GearButton" under the settings root to hide it
        // while a panel is open, so a rename here must be made there too.
        var gear = UiElements.Image("GearButton", root, ShellPalette.Strip, ImageShape.Circle);
        gear.RectTransform.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(20f, -18f), new Vector2(60f, 60f));
        gear.SceneObject.AddComponent<Button>().OnClick.AddListener(() => handler.OpenView());
        // The cog and the hub ignore the pointer, so a press on them reaches the circle that
        // carries the Button.
        var cog = UiElements.Image("Cog", gear.SceneObject, ShellPalette.Title, ImageShape.Gear);
        cog.RaycastTarget = false;
        cog.RectTransform.Set(UiElements.Centre, UiElements.Centre, Vector2.Zero, new Vector2(40f, 40f));
        var hub = UiElements.Image("Hub", gear.SceneObject, ShellPalette.GearHole, ImageShape.Circle);
        hub.RaycastTarget = false;
        hub.RectTransform.Set(UiElements.Centre, UiElements.Centre, Vector2.Zero, new Vector2(15f, 15f));

        // This count must match the number of calls to Y() below, or the rows and the panel's
        // height disagree.
        var rows = settings.Count + (showHaptics ? 1 : 0);
        // More rows than fit close up rather than run off the screen.
        var step = Math.Min(RowStep, (MaxPanelHeight + FirstRow - PanelChrome) / Math.Max(rows, 1));
        // The height limit is 720 - 92 - 16 = 612, which leaves 612 - 64 - 94 = 454 for rows. Nine
        // rows keep the full pitch of 48 and a height of 42. Ten get 454 / 10 = 45.4 and a height
        // of 41.4.
        var rowHeight = Math.Min(RowHeight, step - RowGap);
        // Nine rows give 64 + 432 + 94 = 590, and ten give 64 + 454 + 94 = 612, exactly the limit.
        // With no rows the divisor above is held at 1, the pitch stays 48 and the height is 158.
        var height = -FirstRow + rows * step + PanelChrome;
        var view = UiElements.Image("SettingsView", root, ShellPalette.Card);
        view.Roundness = 0.06f;
        view.SceneObject.AddComponent<FocusScope>();
        view.RectTransform.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(20f, PanelTop), new Vector2(PanelWidth, height));
        var title = UiElements.Label("Title", view.SceneObject, Title, 32f, ShellPalette.Title, bold: true);
        title.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(PanelWidth - 40f, 46f));

        var shown = new List<(Text, SettingDefinition)>();
        var panel = view.SceneObject;
        var row = 0;
        // Each call moves on to the next row: at full pitch the results are -64, -112, -160. Call
        // it once per row and keep the result, as a second call for the same row would skip a
        // line.
        float Y() => FirstRow - step * row++;

        // The loop variable is new on each pass, so each click handler keeps the setting of its
        // own row.
        foreach (var setting in settings)
        {
            var y = Y();
            RowLabel(panel, setting.Name + "Label", setting.Caption, y, rowHeight);
            // A stepper sends -1 or 1 as the direction; a choice has one button and sends 1 each
            // time.
            var value = setting.Control == SettingControl.Stepper
                ? Stepper(panel, setting.Name, y, rowHeight, direction => handler.ChangeSetting(setting, direction))
                : Choice(panel, setting.Name, y, rowHeight, () => handler.ChangeSetting(setting, 1));
            shown.Add((value, setting));
        }

        // Both stay null when the haptic row is left out, and the handler is given them as null.
        SceneObject? onMark = null, offMark = null;
        if (showHaptics)
        {
            var y = Y();
            RowLabel(panel, "HapticsLabel", HapticsCaption, y, rowHeight);
            onMark = HapticButton("HapticOnButton", "HapticOn", panel, OnCaption, ControlX, y, rowHeight, () => handler.OnEnableHaptic());
            offMark = HapticButton("HapticOffButton", "HapticOff", panel, OffCaption, ControlX + 120f, y, rowHeight, () => handler.OnDisableHaptic());
        }

        // This button and the next hang from the panel's bottom corners, so they follow its
        // height. Across, they span 24 to 272 and 288 to 536.
        var about = UiElements.Button("AboutButton", panel, AboutCaption, ShellPalette.Secondary, () => handler.OpenAbout(), 24f);
        about.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(24f, 22f), new Vector2(248f, 54f));
        var privacy = UiElements.Button("PrivacyPolicyButton", panel, PrivacyCaption, ShellPalette.Primary, () => handler.OpenPrivacyPolicy(), 24f);
        privacy.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-24f, 22f), new Vector2(248f, 54f));

        // Made after the panel and under the same root, so that it lies over the panel.
        var (aboutView, aboutText) = AboutCard(root, () => handler.CloseAbout());

        var url = string.IsNullOrEmpty(privacyPolicyUrl) ? SettingsHandler.DefaultPrivacyPolicyUrl : privacyPolicyUrl;
        // The fields are filled in the initializer, so the component already has them when it is
        // added to the root.
        handler = root.AddComponent(new SettingsHandler
        {
            _url = url, _view = view.SceneObject, _hapticOn = onMark, _hapticOff = offMark,
            _about = aboutView, _aboutText = aboutText, _rows = shown,
        });
        return handler;
    }

    private static void RowLabel(SceneObject panel, string name, string caption, float y, float height)
    {
        // The label starts at 24 and is 270 wide, so it ends at 294, just short of the controls at
        // 300.
        var label = UiElements.Label(name, panel, caption, 24f, ShellPalette.Subtle, alignment: TextAlignment.Left);
        label.RectTransform.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(24f, y), new Vector2(ControlX - 30f, height));
    }

    // A − and a + button either side of the value; returns the value's label.
    private static Text Stepper(SceneObject panel, string name, float y, float height, Action<int> step)
    {
        // Across the row, minus spans 300 to 346, the value 350 to 480 and plus 484 to 530. The
        // value starts empty, to be written through the returned label.
        Small(panel, name + "Down", "-", ControlX, y, height, () => step(-1));
        var text = UiElements.Label(name + "Value", panel, "", 24f, ShellPalette.Title, bold: true);
        text.RectTransform.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(ControlX + 50f, y), new Vector2(ControlWidth - 100f, height));
        Small(panel, name + "Up", "+", ControlX + ControlWidth - 46f, y, height, () => step(1));
        return text;
    }

    private static void Small(SceneObject panel, string name, string caption, float x, float y, float height, Action onClick)
    {
        // Adds "Button" to the name, so a stepper for a setting named X has XDownButton and
        // XUpButton.
        var button = UiElements.Button(name + "Button", panel, caption, ShellPalette.Secondary, onClick, 30f);
        button.SceneObject.GetComponent<RectTransform>()!.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(x, y), new Vector2(46f, height));
    }

    // One button whose caption is the current value; a click moves to the next. Returns the caption.
    private static Text Choice(SceneObject panel, string name, float y, float height, Action onClick)
    {
        var button = UiElements.Button(name + "Button", panel, "", ShellPalette.Secondary, onClick, 22f);
        button.SceneObject.GetComponent<RectTransform>()!.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(ControlX, y), new Vector2(ControlWidth, height));
        // UiElements.Button returns the button and not its caption, so the caption is looked up
        // among the children; that helper creates one, which is why null is ruled out.
        return button.SceneObject.GetComponentInChildren<Text>()!;
    }

    /// <summary>
    /// Returns the hidden card and its empty body label for the handler to show and fill. The body
    /// ends 66 + 310 = 376 below the top and the close button starts at 470 - 20 - 54 = 396, so 20
    /// stays free between them.
    /// </summary>
    private static (SceneObject View, Text Body) AboutCard(SceneObject root, Action close)
    {
        // Opaque: it lies over the settings panel, whose rows would show through.
        var card = UiElements.Image("AboutView", root, ShellPalette.Card.WithAlpha(1f));
        card.Roundness = 0.06f;
        card.SceneObject.AddComponent<FocusScope>();
        card.RectTransform.Set(UiElements.Centre, UiElements.Centre, Vector2.Zero, new Vector2(760f, 470f));
        var title = UiElements.Label("Title", card.SceneObject, AboutCaption, 32f, ShellPalette.Title, bold: true);
        title.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(700f, 46f));
        var body = UiElements.Label("Body", card.SceneObject, "", 20f, ShellPalette.Subtle, alignment: TextAlignment.Left);
        body.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -66f), new Vector2(712f, 310f));
        var closeButton = UiElements.Button("AboutCloseButton", card.SceneObject, CloseCaption, ShellPalette.Primary, close, 24f);
        closeButton.SceneObject.GetComponent<RectTransform>()!.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(220f, 54f));
        card.SceneObject.SetActive(false);
        return (card.SceneObject, body);
    }

    // The mark is a green fill under the caption; it takes no hits, so the button gets them.
    private static SceneObject HapticButton(string name, string markName, SceneObject parent, string caption, float x, float y, float height, Action onClick)
    {
        // Put together by hand instead of with UiElements.Button, because the mark has to be
        // created after the background and before the caption to lie between them.
        var image = UiElements.Image(name, parent, ShellPalette.Secondary);
        image.Roundness = 0.5f;
        image.RectTransform.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(x, y), new Vector2(110f, height));
        image.SceneObject.AddComponent<Button>().OnClick.AddListener(onClick);
        var mark = UiElements.Image(markName, image.SceneObject, ShellPalette.Win);
        mark.Roundness = 0.5f;
        mark.RaycastTarget = false;
        mark.RectTransform.Stretch();
        var label = UiElements.Label("Caption", image.SceneObject, caption, 24f, ShellPalette.ButtonText, bold: true);
        label.RectTransform.Stretch();
        // The mark is an object apart from the button, so switching it on or off leaves the button
        // and its caption in place.
        return mark.SceneObject;
    }
}
