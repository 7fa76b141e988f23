/*
 * Builds three alternative screens under one view (chooser, question strip, result card) and fills
 * the fields of the DrillPanel that runs them. The panel is created first, because the buttons
 * bind to its methods, and its remaining fields are set as the nodes appear. DrillPanel.Open shows
 * the chooser, Begin swaps in the strip, and the pick that ends the round swaps in the result. The
 * private helpers keep anchoring and styling alike across the screens.
 */
using System.Numerics;
using Globe.Facts;
using Host.Maths;
using Host.SceneGraph;
using Host.UI;
using Street.Flags;
using Template.Scripts.UI.Menus;
using Whereabouts.Game.Drills;
using Whereabouts.UI.Layout;
using Whereabouts.UI.Menus;

namespace Whereabouts.UI.Drills;

/// <summary>The drills' chooser card, the question strip over the globe and the result card, hidden until the start menu opens them.</summary>
public static class DrillLayout
{
    /// <summary>The drills the chooser offers; the outline drill waits for a flat drawing of the shape.</summary>
    public static readonly DrillKind[] Offered = [DrillKind.Flag, DrillKind.Capital, DrillKind.Neighbours];

    public static DrillPanel Build(SceneObject canvas, StartMenu? menu)
    {
        // Without a running engine there are no resources, and the panel gets neither facts nor
        // flags. It can still be built and opened, but Begin then returns without starting a
        // round.
        var resources = Host.Runtime.Engine.CurrentOrNull?.Resources;
        var root = UiElements.Node("Drills", canvas);
        var view = UiElements.Node("View", root);
        view.AddComponent<FocusScope>();
        var handler = root.AddComponent(new DrillPanel
        {
            _view = view,
            _menu = menu,
            _facts = resources == null ? null : CountryFactsTable.Load(resources),
            _flags = resources == null ? null : FlagSheet.Load(resources),
        });

        var chooser = Card(view, "Chooser", new Vector2(760f, 440f));
        Title(chooser, DrillPanel.Caption);
        for (var i = 0; i < Offered.Length; i++)
        {
            // Each button's lambda captures its own kind. Capturing i instead would read the loop
            // variable after its last step, one past the end of Offered.
            var kind = Offered[i];
            var button = UiElements.Button(DrillRound.Title(kind) + "Button", chooser, DrillRound.Title(kind), ShellPalette.Secondary, () => handler.ChooseKind(kind), fontSize: 26f);
            // The factor i - 1 centres exactly three buttons, at -240, 0 and 240, with gaps of 20
            // between them. A fourth would be centred at 480, outside the card's half width of
            // 380.
            Place(button, UiElements.TopCentre, new Vector2((i - 1) * 240f, -110f), new Vector2(220f, 60f));
        }
        // Stays empty until the panel refreshes on opening. Begin also uses it to say that the
        // chosen drill has no questions in the chosen scope.
        handler._kindCaption = Line(chooser, "Chosen", -190f, 30f, ShellPalette.Money);
        var scope = UiElements.Button("ScopeButton", chooser, "", ShellPalette.Secondary, handler.NextScope, fontSize: 26f);
        Place(scope, UiElements.TopCentre, new Vector2(0f, -250f), new Vector2(420f, 60f));
        handler._scopeCaption = scope.SceneObject.GetComponentInChildren<Text>()!;
        // The button takes the Begin without parameters, which seeds the round from the tick
        // count; the overload with a seed gives a chosen deal.
        var start = UiElements.Button("StartDrillButton", chooser, DrillPanel.StartCaption, ShellPalette.Primary, handler.Begin, fontSize: 28f);
        Place(start, UiElements.BottomCentre, new Vector2(0f, 30f), new Vector2(280f, 64f));

        // Along the top, so the globe stays in view and takes the drags.
        var play = UiElements.Node("Play", view);
        var strip = UiElements.Image("Strip", play, ShellPalette.Card);
        strip.Roundness = 0.3f;
        strip.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(900f, 120f));
        // The panel's strip is the whole Play node, not just the image, so the aimed country and
        // the Select button show and hide with the question.
        handler._strip = play;
        handler._prompt = Line(strip.SceneObject, "Prompt", -12f, 32f, ShellPalette.Title);
        handler._progress = Line(strip.SceneObject, "Progress", -62f, 22f, ShellPalette.Subtle);
        // The country under the aim, just over the Select button.
        handler._aimed = UiElements.Label("Aimed", play, "", 28f, ShellPalette.Money, bold: true);
        handler._aimed.RectTransform.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, 116f), new Vector2(640f, 40f));
        var select = UiElements.Button("DrillSelectButton", play, "Select", ShellPalette.Primary, handler.Select, fontSize: 28f);
        Place(select, UiElements.BottomCentre, new Vector2(0f, 40f), new Vector2(260f, 64f));
        // With no flag sheet the image is left out and _flag stays null, which ShowQuestion checks
        // before touching it. Otherwise it is switched on only for flag questions whose country is
        // in the sheet.
        if (resources != null && handler._flags != null)
        {
            var flag = UiElements.Image("DrillFlag", strip.SceneObject, Color.White, ImageShape.Rectangle);
            flag.RaycastTarget = false;
            flag.RectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(132f, 88f));
            handler._flag = flag;
        }

        var result = Card(view, "Result", new Vector2(640f, 340f));
        // The order matters: the panel copies the round's result lines into these by index and
        // blanks those left over.
        handler._card = [Line(result, "ResultTitle", -28f, 38f, ShellPalette.Title), Line(result, "ResultRight", -100f, 30f, ShellPalette.Subtle), Line(result, "ResultScore", -150f, 34f, ShellPalette.Money)];
        var done = UiElements.Button("DrillDoneButton", result, "Done", ShellPalette.Primary, handler.Close, fontSize: 26f);
        Place(done, UiElements.BottomCentre, new Vector2(0f, 30f), new Vector2(280f, 64f));
        handler._chooser = chooser;
        handler._result = result;
        // DrillPanel doesn't hide itself at start, so this keeps the view closed until Open.
        view.SetActive(false);
        return handler;
    }

    /// <summary>
    /// Both cards are centred on the same spot, which works because the panel shows one screen at a
    /// time.
    /// </summary>
    private static SceneObject Card(SceneObject view, string name, Vector2 size)
    {
        var card = UiElements.Image(name, view, ShellPalette.Card with { A = 1f });
        card.Roundness = 0.12f;
        card.RectTransform.Set(UiElements.Centre, UiElements.Centre, Vector2.Zero, size);
        return card.SceneObject;
    }

    private static void Title(SceneObject card, string text)
    {
        var title = Line(card, "Title", -22f, 40f, ShellPalette.Title);
        title.Value = text;
        title.Bold = true;
    }

    /// <summary>
    /// Here top is the offset from the parent's top edge, so more negative is lower. The height
    /// follows the font: size 30 gives a box 45 high.
    /// </summary>
    private static Text Line(SceneObject parent, string name, float top, float size, Color color)
    {
        var label = UiElements.Label(name, parent, "", size, color);
        label.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, top), new Vector2(640f, size * 1.5f));
        return label;
    }

    /// <summary>
    /// The pivot takes the anchor's height, so a position measures from the matching edge: a bottom
    /// button at 30 has its lower edge 30 above the card's, and a top button at -110 hangs 110
    /// below the top.
    /// </summary>
    private static void Place(Button button, Vector2 anchor, Vector2 position, Vector2 size) =>
        button.SceneObject.GetComponent<RectTransform>()!.Set(anchor, new Vector2(0.5f, anchor.Y), position, size);
}
