/*
 * Assembles the node tree for a run's result and wires it to a DailyCard, which does all the later
 * work. Build creates the texts empty, hands them to the handler, then adds the two buttons that
 * call back into it. DailyCard.Show and ShowPlayed fill the texts and switch the view on; OnDone
 * switches it off again. The handler sits on the root rather than on the view, so hiding the view
 * leaves its own node active.
 */
using System.Numerics;
using Host.SceneGraph;
using Host.UI;
using Whereabouts.Progression.Daily;
using Whereabouts.UI.Layout;

namespace Whereabouts.UI.Daily;

/// <summary>The daily five's result card over a backdrop, hidden until a run ends or the menu asks for it.</summary>
public static class DailyLayout
{
    public static DailyCard Build(SceneObject canvas)
    {
        var root = UiElements.Node("Daily", canvas);
        var view = UiElements.Node("View", root);
        var backdrop = UiElements.Image("Backdrop", view, ShellPalette.Backdrop, ImageShape.Rectangle);
        backdrop.RectTransform.Stretch();
        // Opaque: the finish card it covers must not show through.
        var card = UiElements.Image("Card", view, ShellPalette.Card with { A = 1f });
        card.Roundness = 0.12f;
        card.RectTransform.Set(UiElements.Centre, UiElements.Centre, Vector2.Zero, new Vector2(760f, 540f));
        var title = UiElements.Label("Title", card.SceneObject, "", 40f, ShellPalette.Title, bold: true);
        title.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(700f, 56f));

        // The rows hang from the card's top edge at a pitch of 36. The fifth starts at -88 - 4 *
        // 36 = -232 and ends at -266, just above the total at -276, so a sixth would run into it.
        var rows = new Text[DailyChoice.Count];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = UiElements.Label("Row" + i, card.SceneObject, "", 26f, ShellPalette.Subtle);
            rows[i].RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -88f - i * 36f), new Vector2(500f, 34f));
        }
        var total = UiElements.Label("Total", card.SceneObject, "", 34f, ShellPalette.Money, bold: true);
        total.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -276f), new Vector2(700f, 48f));
        var lineBox = UiElements.Image("ResultBox", card.SceneObject, ShellPalette.Strip);
        lineBox.RaycastTarget = false;
        lineBox.RectTransform.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, 112f), new Vector2(700f, 56f));
        var line = UiElements.Label("ResultText", lineBox.SceneObject, "", 21f, ShellPalette.Title);
        line.RectTransform.Stretch(left: 12f, right: 12f);

        // A panel over the start strip: Tab stays among its own buttons while it shows.
        view.AddComponent<Host.UI.FocusScope>();
        // The handler has to exist before the buttons, since they bind to its OnCopy and OnDone.
        var handler = root.AddComponent(new DailyCard { _view = view, _title = title, _rows = rows, _total = total, _line = line });
        var copy = UiElements.Button("CopyButton", card.SceneObject, DailyCard.CopyCaption, ShellPalette.Secondary, handler.OnCopy, fontSize: 26f);
        copy.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(60f, 30f), new Vector2(280f, 64f));
        // The caption is a child of the button, so it can only be handed over now. DailyCard
        // writes it each time the card opens, and again after a successful copy.
        handler._copyCaption = copy.SceneObject.GetComponentInChildren<Text>()!;
        var done = UiElements.Button("DoneButton", card.SceneObject, "Done", ShellPalette.Primary, handler.OnDone, fontSize: 26f);
        done.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-60f, 30f), new Vector2(280f, 64f));
        view.SetActive(false);
        return handler;
    }
}
