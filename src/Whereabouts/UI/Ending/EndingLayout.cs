/*
 * Builds the nodes of the journey's summary and connects them to an EndingCard. The score,
 * first-try line and legend counts start empty; EndingCard.Show fills them from the play record,
 * hides the finish views and turns this view on. The handler is made after the texts it receives
 * and before the buttons that call it. It lives on the root, so switching the view off doesn't
 * deactivate its own node.
 */
using System.Numerics;
using Host.Maths;
using Host.SceneGraph;
using Host.UI;
using Whereabouts.UI.Layout;
using Whereabouts.UI.Mastery;

namespace Whereabouts.UI.Ending;

/// <summary>The ending's card over a backdrop, built hidden; shown, it takes the finish card's place.</summary>
public static class EndingLayout
{
    public const string GlobeCaption = "Your globe";

    /// <summary>
    /// The mastery view is what the globe button opens over the ending. With null the button is
    /// still built, but pressing it does nothing.
    /// </summary>
    public static EndingCard Build(SceneObject canvas, MasteryView? mastery)
    {
        var root = UiElements.Node("Ending", canvas);
        var view = UiElements.Node("View", root);
        var backdrop = UiElements.Image("Backdrop", view, ShellPalette.Backdrop, ImageShape.Rectangle);
        backdrop.RectTransform.Stretch();
        // Opaque: the finish card it covers must not show through.
        var card = UiElements.Image("Card", view, ShellPalette.Card with { A = 1f });
        card.Roundness = 0.15f;
        card.RectTransform.Set(UiElements.Centre, UiElements.Centre, Vector2.Zero, new Vector2(640f, 470f));
        var title = UiElements.Label("Title", card.SceneObject, EndingCard.Title, 48f, ShellPalette.Win, bold: true);
        title.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(600f, 64f));
        var score = UiElements.Label("Score", card.SceneObject, "", 40f, ShellPalette.Money, bold: true);
        score.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(600f, 52f));
        var firstTry = UiElements.Label("FirstTry", card.SceneObject, "", 28f, ShellPalette.Title);
        firstTry.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(600f, 40f));

        var legend = new Text[3];
        // The order must follow the Mastery values 1 to 3, because EndingCard writes the count for
        // value i into legend[i - 1]. Reordering the colours alone would put a swatch beside the
        // wrong count.
        Color[] colours = [MasteryPalette.Missed, MasteryPalette.Won, MasteryPalette.WonFirstTry];
        for (var i = 0; i < 3; i++)
        {
            var row = UiElements.Node("Legend" + i, card.SceneObject);
            // Rows start at -214, -254 and -294, so the last ends at -330. The buttons' top edge
            // is at -368 (470 - 30 - 72), which leaves 38 free but no room for a fourth row.
            row.GetComponent<RectTransform>()!.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -214f - i * 40f), new Vector2(440f, 36f));
            var swatch = UiElements.Image("Swatch", row, colours[i], ImageShape.Circle);
            swatch.RaycastTarget = false;
            swatch.RectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(26f, 26f));
            legend[i] = UiElements.Label("Count", row, "", 26f, ShellPalette.Subtle, alignment: TextAlignment.Left);
            // The inset of 40 clears the 26 wide swatch and leaves a gap of 14.
            legend[i].RectTransform.Stretch(left: 40f);
        }

        // A panel over the start strip: Tab stays among its own buttons while it shows.
        view.AddComponent<Host.UI.FocusScope>();
        var handler = root.AddComponent(new EndingCard { _view = view, _score = score, _firstTry = firstTry, _legend = legend, _mastery = mastery });
        var globe = UiElements.Button("GlobeButton", card.SceneObject, GlobeCaption, ShellPalette.Secondary, handler.OnShowGlobe);
        // The two buttons nearly fill the card: this one ends at 290 and the continue button
        // begins at 300 of 640, so a wider caption needs a wider card.
        globe.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(40f, 30f), new Vector2(250f, 72f));
        var button = UiElements.Button("ContinueButton", card.SceneObject, EndingCard.ContinueCaption, ShellPalette.Primary, handler.OnContinue);
        button.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-40f, 30f), new Vector2(300f, 72f));
        view.SetActive(false);
        return handler;
    }
}
