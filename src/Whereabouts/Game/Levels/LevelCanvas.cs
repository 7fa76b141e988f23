/*
 * Builds the single canvas a level draws over its scene and hands back the pieces that
 * LevelBuilder puts into its LevelLayout. Build first makes the level's own buttons and labels,
 * then the shell, the debrief and the comeback screens, which reuse parts made before them, and
 * then the fog. GameUiManager comes after these because it takes references to them, and clicks
 * and keys are wired once it exists. Without a CosmoManager the reveal, the aim prompt and the
 * marker clearance are left out. Element, Label and MakeButton give every piece its rectangle.
 */
using System.Numerics;
using _Project.Scripts.General;
using _Project.Scripts.UI;
using Host.Inputs;
using Host.Maths;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.DI;
using Whereabouts.Game.General;
using Whereabouts.Game.UI;
using Whereabouts.UI.Layout;

namespace Whereabouts.Game.Levels;

/// <summary>The in-level canvas: globe and select buttons, aim, name label, prompt with backdrop, fog, the interface shell and the debrief.</summary>
public static class LevelCanvas
{
    private static readonly Color ButtonColor = new(0.1f, 0.45f, 0.85f, 0.92f);
    private static readonly Color SelectColor = new(0.12f, 0.62f, 0.3f, 0.95f);

    /// <summary>
    /// Passes a null cosmo, so the canvas has no reveal, aim prompt or marker clearance, and
    /// JudgementMark and the drills hold a null cosmo.
    /// </summary>
    public static (GameUiManager Ui, ShellUiParts Shell, Example Example, LevelDebrief Debrief) Build(LevelFile level) => Build(level, null);

    /// <param name="level">The level the canvas is for.</param>
    /// <param name="cosmo">With the space environment given, the fair pick's prompt and the reveal are laid out too.</param>
    public static (GameUiManager Ui, ShellUiParts Shell, Example Example, LevelDebrief Debrief) Build(LevelFile level, CosmoManager? cosmo)
    {
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent(new Canvas { SortOrder = 0 });
        canvasObject.AddComponent<InjectCameraInCanvas>();

        // Anchor and pivot share the bottom right corner, so the offset of (-32, 32) is the
        // margin: the button's own corner sits 32 units in from the right and 32 up.
        var globe = MakeButton(canvasObject, "GlobeButton", "To the globe", ButtonColor,
            new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-32f, 32f), new Vector2(240f, 84f));
        var select = MakeButton(canvasObject, "SelectButton", "Select", SelectColor,
            new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(260f, 90f));
        var back = MakeButton(canvasObject, "BackButton", "Back to street", ButtonColor,
            new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(32f, 32f), new Vector2(260f, 84f));

        // Ring and dot mark the exact centre of the canvas; with RaycastTarget off, neither
        // catches a tap meant for what lies beneath.
        var aimObject = Element(canvasObject, "Aim", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44f, 44f));
        var aim = aimObject.AddComponent(new Image { Shape = ImageShape.Ring, Thickness = 4f, Color = Color.White, RaycastTarget = false });
        var dot = Element(aimObject, "AimDot", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(6f, 6f));
        dot.AddComponent(new Image { Shape = ImageShape.Circle, Color = Color.White, RaycastTarget = false });

        // Takes the same anchor, pivot, offset and size as the prompt text, so a change to one
        // must be made to both. It is made before the text to be drawn behind it, and starts
        // hidden with the text empty.
        var shadow = Element(canvasObject, "PromptBackdrop", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -92f), new Vector2(420f, 64f));
        shadow.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, Color = new Color(0f, 0f, 0f, 0.45f), RaycastTarget = false });
        shadow.SetActive(false);
        var chooseText = Label(canvasObject, "Prompt", "", 36f, new Vector2(0.5f, 1f), new Vector2(0f, -92f), new Vector2(420f, 64f));

        // Under the globe, over dark space, where white text reads well.
        var countryName = Label(canvasObject, "CountryName", "", 34f, new Vector2(0.5f, 0.5f), new Vector2(0f, -164f), new Vector2(640f, 52f));
        // Hidden from the start, since there is no name to show yet; GameUiManager gets the label
        // below.
        countryName.SceneObject.SetActive(false);

        // Centred 96 units above the middle of the canvas, clear of the aim ring, which reaches
        // only 22 units from it.
        var markObject = Element(canvasObject, "JudgementMark", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 96f), new Vector2(72f, 72f));
        var mark = markObject.AddComponent(new Image { Shape = ImageShape.Tick, Thickness = 12f, RaycastTarget = false });
        canvasObject.AddComponent(new JudgementMark { Mark = mark, cosmo = cosmo });

        // Label pivots on its top centre, so x = 110 with a width of 200 puts the left edge 10
        // units from the canvas edge.
        var exampleText = Label(canvasObject, "DebugLabel", "", 24f, new Vector2(0f, 1f), new Vector2(110f, -24f), new Vector2(200f, 40f));
        exampleText.Alignment = TextAlignment.Left;
        // A developer's label: players never see it.
        exampleText.SceneObject.SetActive(false);

        // The shell has to exist before the debrief, the comeback screens and the key bindings,
        // which all take parts of it.
        var shell = ShellUi.Build(canvasObject);
        // The header follows a win's credit and numbers the level by its place in the list.
        shell.Money._followBalance = true;
        shell.Level._useSceneNumber = true;
        var debrief = DebriefLayout.Build(canvasObject, level, shell.Finish);
        // Win card, fail card and debrief panel are handed over together, so a further finish view
        // would have to be added to this list.
        canvasObject.AddComponent(new Whereabouts.UI.WinLose.FinishMakesWay { _views = [shell.Finish._success._view, shell.Finish._fail._view, debrief.panel] });
        if (cosmo != null)
        {
            // With no engine running, the resources are null and the reveal is built with a null
            // flag code instead of a lookup.
            var resources = Host.Runtime.Engine.CurrentOrNull?.Resources;
            RevealLayout.Build(canvasObject, cosmo.SceneObject, resources == null ? null : AnswerFlag.Code(level, resources));
            canvasObject.AddComponent(new AimPrompt { cosmo = cosmo, select = select, chooseText = chooseText, shadow = shadow, isCity = level.isCity });
        }
        // Comes after the shell for its start menu, and before the marker clearance, which needs
        // the review badge.
        var comeback = Whereabouts.UI.Comeback.ComebackUi.Build(canvasObject, shell.StartMenu);
        comeback.Drills._cosmo = cosmo;
        shell.Pause._mastery = comeback.Mastery;
        // The search includes inactive buttons because the pause panel may be hidden now. First
        // throws if no button under it is called MasteryButton, so renaming that button stops the
        // level from being built.
        shell.Pause._masteryButton = shell.Pause.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Name == "MasteryButton");
        if (cosmo != null)
        {
            canvasObject.AddComponent(new Whereabouts.Game.UI.MarkerClearance
            {
                cosmo = cosmo,
                _areas = [shell.Level.SceneObject.GetComponent<RectTransform>()!, comeback.Review._badge.GetComponent<RectTransform>()!,
                    shadow.GetComponent<RectTransform>()!, chooseText.RectTransform, countryName.RectTransform],
            });
        }

        // The fog is drawn last, over everything, and lets every tap through.
        var fogObject = Element(canvasObject, "Fog", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Element gave the fog a zero size at the corner; Stretch replaces that with the whole
        // canvas.
        fogObject.GetComponent<RectTransform>()!.Stretch();
        // Alpha starts at 0, so the fog is clear until its colour is changed.
        var fog = fogObject.AddComponent(new Image { Color = new Color(0.93f, 0.95f, 0.98f, 0f), RaycastTarget = false });
        // A panel opened during a fly stands over the fog; the fade goes on under it.
        var panels = Whereabouts.UI.Panels.PanelStack.For(canvasObject);
        // Runs at each change of the stack: one open panel turns the image off, and closing the
        // last turns it on again. Only Enabled is touched, so the colour a fade has reached is
        // kept.
        panels.Changed += () => fog.Enabled = panels.Count == 0;

        var ui = canvasObject.AddComponent(new GameUiManager
        {
            globe = globe.SceneObject,
            fog = fog,
            aim = aim,
            countrySelect = select.SceneObject,
            countryName = countryName,
            chooseText = chooseText,
            shadow = shadow,
            back = back.SceneObject,
        });
        // The listeners are methods of the manager, so they can be added only after it is created.
        globe.OnClick.AddListener(ui.OnGlobeClick);
        select.OnClick.AddListener(ui.OnCountrySelect);
        back.OnClick.AddListener(ui.OnBackClick);
        BindKeys(canvasObject, globe, select, back, shell);
        var example = canvasObject.AddComponent(new Example { _text = exampleText });
        return (ui, shell, example, debrief);
    }

    /// <summary>Enter or Space confirms whatever is shown, Backspace goes back, R replays.</summary>
    private static void BindKeys(SceneObject canvas, Button globe, Button select, Button back, ShellUiParts shell)
    {
        // Enter and Space are shared by the globe, select and next buttons, so a press relies on
        // KeyShortcuts to act on the one being shown.
        var keys = canvas.AddComponent<KeyShortcuts>();
        keys.Bind(globe, Key.Enter, Key.Space).Bind(select, Key.Enter, Key.Space).Bind(back, Key.Backspace);
        // Finish buttons are found by object name, hidden ones included. A renamed button raises
        // no error here; it just loses its key.
        foreach (var button in shell.Finish.SceneObject.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (button.SceneObject.Name == "NextButton") keys.Bind(button, Key.Enter, Key.Space);
            else if (button.SceneObject.Name == "ReplayButton") keys.Bind(button, Key.R);
        }
    }

    /// <summary>
    /// Position is the offset of the pivot from the anchor, both given as fractions of a rectangle:
    /// (0, 0) is bottom left and (1, 1) top right.
    /// </summary>
    private static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<RectTransform>().Set(anchor, pivot, position, size);
        return o;
    }

    /// <summary>
    /// The pivot is fixed at the top centre, so position places the middle of the top edge and the
    /// box hangs down from there.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = Element(parent, name, anchor, new Vector2(0.5f, 1f), position, size);
        return o.AddComponent(new Text { Value = text, FontSize = fontSize, Color = Color.White });
    }

    /// <summary>
    /// The coloured image sits on the button's own object and the caption on a child stretched over
    /// it, so the caption follows the button's size.
    /// </summary>
    private static Button MakeButton(SceneObject parent, string name, string text, Color color, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var o = Element(parent, name, anchor, pivot, position, size);
        o.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, Color = color });
        var button = o.AddComponent<Button>();
        var label = new SceneObject(name + "Label", o.Transform);
        label.AddComponent<RectTransform>().Stretch();
        label.AddComponent(new Text { Value = text, FontSize = 34f, Bold = true, Color = Color.White });
        return button;
    }
}
