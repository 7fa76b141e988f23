/*
 * Builds the gear button, the settings panel and the about card under one root, then puts a
 * SettingsHandler on that root to receive their clicks. Rows are placed from the top down by a
 * running counter, and each row that shows a setting adds its text and a function that reads the
 * setting to a shared list. The handler gets that list along with the views, the haptic marks and
 * the policy address. It is created last because it needs those objects, while the click lambdas
 * reach it through a captured variable.
 */
using System.Numerics;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.UI.Settings;

namespace Template.Scripts.UI.Layout;

/// <summary>
/// The settings corner: a gear button that toggles a panel of rows (volumes, mute, colours,
/// units, drag sensitivities, the name under the aim, reduced motion, and haptics when asked
/// for), with "About the map" and privacy-policy buttons under them.
/// </summary>
public static class SettingsLayout
{
    public const string Title = "Settings";
    public const string HapticsCaption = "Haptics";
    public const string OnCaption = "On";
    public const string OffCaption = "Off";
    public const string PrivacyCaption = "Privacy policy";
    public const string AboutCaption = "About the map";
    public const string CloseCaption = "Close";

    /// <summary>
    /// Panel coordinates start at the top left with y going down as negative. Controls span x 300
    /// to 530 of 560, and a row of 42 in a step of 48 leaves 6 between rows.
    /// </summary>
    private const float PanelWidth = 560f;
    private const float FirstRow = -64f;
    private const float RowStep = 48f;
    private const float RowHeight = 42f;
    private const float ControlX = 300f;
    private const float ControlWidth = 230f;

    /// <param name="canvas">The canvas the settings panel is built under.</param>
    /// <param name="privacyPolicyUrl">The privacy-policy address; the https default when null or empty.</param>
    /// <param name="showHaptics">Adds the haptic On/Off row; a desktop has no haptics to offer.</param>
    public static SettingsHandler Build(SceneObject canvas, string? privacyPolicyUrl = null, bool showHaptics = false)
    {
        var root = UiElements.Node("Settings", canvas);
        // Null only while the layout is being built: the lambdas below read the variable when
        // clicked, by which time it holds the component added at the end.
        SettingsHandler handler = null!;

        var gear = UiElements.Image("GearButton", root, ShellPalette.Strip, ImageShape.Circle);
        gear.RectTransform.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(20f, -18f), new Vector2(60f, 60f));
        // The gear has no caption, so its button is put straight on the circle image instead of
        // going through UiElements.Button.
        gear.SceneObject.AddComponent<Button>().OnClick.AddListener(() => handler.OpenView());
        var cog = UiElements.Image("Cog", gear.SceneObject, ShellPalette.Title, ImageShape.Gear);
        // The cog and the hub lie over the circle that carries the button, so they ignore the
        // pointer and leave presses to it.
        cog.RaycastTarget = false;
        cog.RectTransform.Set(UiElements.Centre, UiElements.Centre, Vector2.Zero, new Vector2(40f, 40f));
        var hub = UiElements.Image("Hub", gear.SceneObject, ShellPalette.GearHole, ImageShape.Circle);
        hub.RaycastTarget = false;
        hub.RectTransform.Set(UiElements.Centre, UiElements.Centre, Vector2.Zero, new Vector2(15f, 15f));

        // Must equal the number of times Y() is called below: nine fixed rows, plus one for
        // haptics. Adding a row without raising this would push the last one towards the bottom
        // buttons.
        var rows = 9 + (showHaptics ? 1 : 0);
        // Title space, rows and 94 for the buttons at the foot: 64 + 9 * 48 + 94 = 590, or 638
        // with haptics.
        var height = -FirstRow + rows * RowStep + 94f;
        var view = UiElements.Image("SettingsView", root, ShellPalette.Card);
        view.Roundness = 0.06f;
        view.SceneObject.AddComponent<FocusScope>();
        view.RectTransform.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(20f, -92f), new Vector2(PanelWidth, height));
        var title = UiElements.Label("Title", view.SceneObject, Title, 32f, ShellPalette.Title, bold: true);
        title.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(PanelWidth - 40f, 46f));

        // Pairs each value's text object with a function that reads the current setting. The texts
        // start empty; filling them means calling the function again, so the list goes to the
        // handler.
        var values = new List<(Text, Func<string>)>();
        var panel = view.SceneObject;
        var row = 0;
        // Each call takes the next row: -64, then -112, then -160. It has a side effect, so call
        // it once per row, and the order of the calls below is the order on screen.
        float Y() => FirstRow - RowStep * row++;

        // The buttons pass a signed step and the lambda reads the setting afresh; no range is
        // checked in this layout.
        Stepper(panel, "EffectsVolume", "Sound effects", Y(), values, () => $"{GameSettings.EffectsVolume} %",
            () => handler.ChangeEffectsVolume(-10), () => handler.ChangeEffectsVolume(10));
        Stepper(panel, "AmbienceVolume", "Music and ambience", Y(), values, () => $"{GameSettings.AmbienceVolume} %",
            () => handler.ChangeAmbienceVolume(-10), () => handler.ChangeAmbienceVolume(10));
        Choice(panel, "Mute", "Mute", Y(), values, () => GameSettings.Muted ? OnCaption : OffCaption, () => handler.ToggleMute());
        Choice(panel, "Colours", "Colours", Y(), values, () => SettingsHandler.ColoursCaption(GameSettings.Colours), () => handler.NextColours());
        Choice(panel, "Units", "Units", Y(), values, () => GameSettings.Units == DistanceUnit.Miles ? "Miles" : "Kilometres", () => handler.ToggleUnits());
        // Two decimals show the quarter steps in full, so 1.25 is not rounded to 1.3.
        Stepper(panel, "GlobeDrag", "Globe drag", Y(), values, () => $"{GameSettings.GlobeSensitivity:0.00}×",
            () => handler.ChangeGlobeSensitivity(-0.25f), () => handler.ChangeGlobeSensitivity(0.25f));
        Stepper(panel, "StreetDrag", "Street drag", Y(), values, () => $"{GameSettings.StreetSensitivity:0.00}×",
            () => handler.ChangeStreetSensitivity(-0.25f), () => handler.ChangeStreetSensitivity(0.25f));
        Choice(panel, "AimName", "Name under the aim", Y(), values, () => GameSettings.ShowAimName ? "Shown" : "Hidden", () => handler.ToggleAimName());
        Choice(panel, "ReducedMotion", "Reduced motion", Y(), values, () => GameSettings.ReducedMotion ? OnCaption : OffCaption, () => handler.ToggleReducedMotion());

        // Both marks stay null without the haptics row, and the handler is given those nulls.
        SceneObject? onMark = null, offMark = null;
        if (showHaptics)
        {
            // Kept in a variable because the label and both buttons share the row; a second Y()
            // call would drop the next item a row lower.
            var y = Y();
            RowLabel(panel, "HapticsLabel", HapticsCaption, y);
            onMark = HapticButton("HapticOnButton", "HapticOn", panel, OnCaption, ControlX, y, () => handler.OnEnableHaptic());
            offMark = HapticButton("HapticOffButton", "HapticOff", panel, OffCaption, ControlX + 120f, y, () => handler.OnDisableHaptic());
        }

        var about = UiElements.Button("AboutButton", panel, AboutCaption, ShellPalette.Secondary, () => handler.OpenAbout(), 24f);
        // Anchored to the panel's bottom corners, so this pair keeps its place when the haptics
        // row makes the panel taller. With widths of 248 and margins of 24, they leave 560 - 544 =
        // 16 between them.
        about.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(24f, 22f), new Vector2(248f, 54f));
        var privacy = UiElements.Button("PrivacyPolicyButton", panel, PrivacyCaption, ShellPalette.Primary, () => handler.OpenPrivacyPolicy(), 24f);
        privacy.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-24f, 22f), new Vector2(248f, 54f));

        // Created after the panel and beside it under the root, so the card lies in front and is
        // not tied to the panel's active state.
        var (aboutView, aboutText) = AboutCard(root, () => handler.CloseAbout());

        // Only null or empty selects the default; other text is passed on unchanged, even if it is
        // just spaces.
        var url = string.IsNullOrEmpty(privacyPolicyUrl) ? SettingsHandler.DefaultPrivacyPolicyUrl : privacyPolicyUrl;
        handler = root.AddComponent(new SettingsHandler
        {
            _url = url, _view = view.SceneObject, _hapticOn = onMark, _hapticOff = offMark,
            _about = aboutView, _aboutText = aboutText, _values = values,
        });
        return handler;
    }

    private static void RowLabel(SceneObject panel, string name, string caption, float y)
    {
        // Starts at 24 and is 270 wide, so it ends at 294, just short of the controls at 300.
        var label = UiElements.Label(name, panel, caption, 24f, ShellPalette.Subtle, alignment: TextAlignment.Left);
        label.RectTransform.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(24f, y), new Vector2(ControlX - 30f, RowHeight));
    }

    // A − and a + button either side of the value.
    private static void Stepper(SceneObject panel, string name, string caption, float y, List<(Text, Func<string>)> values, Func<string> value,
        Action down, Action up)
    {
        RowLabel(panel, name + "Label", caption, y);
        Small(panel, name + "Down", "-", ControlX, y, down);
        var text = UiElements.Label(name + "Value", panel, "", 24f, ShellPalette.Title, bold: true);
        // The value fits between the two buttons with 4 on either side: minus covers 300 to 346,
        // the value 350 to 480 and plus 484 to 530.
        text.RectTransform.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(ControlX + 50f, y), new Vector2(ControlWidth - 100f, RowHeight));
        // Registers the text so that it can be filled later; a stepper left out of this list would
        // keep its empty value.
        values.Add((text, value));
        Small(panel, name + "Up", "+", ControlX + ControlWidth - 46f, y, up);
    }

    private static void Small(SceneObject panel, string name, string caption, float x, float y, Action onClick)
    {
        var button = UiElements.Button(name + "Button", panel, caption, ShellPalette.Secondary, onClick, 30f);
        button.SceneObject.GetComponent<RectTransform>()!.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(x, y), new Vector2(46f, RowHeight));
    }

    // One button whose caption is the current value; a click moves to the next.
    private static void Choice(SceneObject panel, string name, string caption, float y, List<(Text, Func<string>)> values, Func<string> value, Action onClick)
    {
        RowLabel(panel, name + "Label", caption, y);
        var button = UiElements.Button(name + "Button", panel, "", ShellPalette.Secondary, onClick, 22f);
        button.SceneObject.GetComponent<RectTransform>()!.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(ControlX, y), new Vector2(ControlWidth, RowHeight));
        // The button's own caption serves as the value. UiElements.Button always adds a Text
        // child, which is what this lookup relies on to be non-null.
        values.Add((button.SceneObject.GetComponentInChildren<Text>()!, value));
    }

    /// <summary>
    /// Returns the card's object and its empty body text, so the handler can show the one and fill
    /// the other; closing is left to the given action.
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
        // The body ends 66 + 310 = 376 below the top. The close button's top is at 470 - 20 - 54 =
        // 396, so longer text has only 20 to spare.
        body.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -66f), new Vector2(712f, 310f));
        var closeButton = UiElements.Button("AboutCloseButton", card.SceneObject, CloseCaption, ShellPalette.Primary, close, 24f);
        closeButton.SceneObject.GetComponent<RectTransform>()!.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(220f, 54f));
        card.SceneObject.SetActive(false);
        return (card.SceneObject, body);
    }

    // The mark is a green fill under the caption; it takes no hits, so the button gets them.
    private static SceneObject HapticButton(string name, string markName, SceneObject parent, string caption, float x, float y, Action onClick)
    {
        var image = UiElements.Image(name, parent, ShellPalette.Secondary);
        image.Roundness = 0.5f;
        image.RectTransform.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(x, y), new Vector2(110f, RowHeight));
        image.SceneObject.AddComponent<Button>().OnClick.AddListener(onClick);
        // Added before the caption so that the fill lies behind the text.
        var mark = UiElements.Image(markName, image.SceneObject, ShellPalette.Win);
        mark.Roundness = 0.5f;
        mark.RaycastTarget = false;
        mark.RectTransform.Stretch();
        var label = UiElements.Label("Caption", image.SceneObject, caption, 24f, ShellPalette.ButtonText, bold: true);
        label.RectTransform.Stretch();
        // The mark is returned rather than the button, so the handler can switch the fill without
        // hiding the button itself.
        return mark.SceneObject;
    }
}
