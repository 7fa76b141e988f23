/*
 * Builds the Explore page's scene objects once and returns the panel that runs them. A full-size
 * backdrop and a centred card sit under one view object, and the card gets a line per entry of
 * GameSettings.ExploreRows, a note line, Close and Play. The buttons call the panel's Step, Close
 * and Play, while the panel writes back into the value labels and the note it is handed here. The
 * panel sits on the root and only the view is switched on and off, so closing the page leaves the
 * panel itself active.
 */
using System.Numerics;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.UI.Settings;
using Whereabouts.UI.Layout;
using Whereabouts.UI.Settings;

namespace Whereabouts.UI.Explore;

/// <summary>The Explore page over a backdrop: a row per choice with back and on buttons, then Play and Close.</summary>
public static class ExploreLayout
{
    /// <summary>
    /// Distance from the top of one row to the next. Controls are 52 high, so 10 stays free between
    /// rows; the card's height grows by the same amount per row.
    /// </summary>
    private const float RowHeight = 62f;

    public static ExplorePanel Build(SceneObject canvas)
    {
        var root = UiElements.Node("Explore", canvas);
        var view = UiElements.Node("View", root);
        var backdrop = UiElements.Image("Backdrop", view, ShellPalette.Backdrop, ImageShape.Rectangle);
        backdrop.RectTransform.Stretch();
        var rows = GameSettings.ExploreRows;
        var card = UiElements.Image("Card", view, ShellPalette.Card with { A = 1f });
        card.Roundness = 0.12f;
        // The 250 covers all but the rows. With 3 rows the card is 436 high: the last row ends 272
        // below the top and the note starts at 298. That gap of 26 is the same for any row count,
        // so change 250, -96 and the note's 104 together.
        card.RectTransform.Set(UiElements.Centre, UiElements.Centre, Vector2.Zero, new Vector2(760f, 250f + rows.Count * RowHeight));
        var title = UiElements.Label("Title", card.SceneObject, ExplorePanel.Title, 40f, ShellPalette.Title, bold: true);
        title.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(700f, 56f));

        view.AddComponent<FocusScope>();
        var values = new Text[rows.Count];
        // Added before the buttons because their callbacks need the handler. The view goes in at
        // once, since the panel's OnSyncStart and Shown use it.
        var handler = root.AddComponent(new ExplorePanel { _view = view });
        for (var i = 0; i < rows.Count; i++)
        {
            // Offsets run downwards from the card's top-left corner: row 0 is at -96, row 1 at
            // -158, row 2 at -220.
            var top = -96f - i * RowHeight;
            var caption = UiElements.Label(rows[i].Name + "Caption", card.SceneObject, rows[i].Caption, 26f, ShellPalette.Subtle, alignment: TextAlignment.Left);
            caption.RectTransform.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(40f, top), new Vector2(170f, 52f));
            // A for loop's variable is shared by all its lambdas, so capturing i would make every
            // arrow pass rows.Count, one past the last row. The copy keeps each row's own index.
            var row = i;
            Arrow(rows[i].Name + "BackButton", card.SceneObject, "<", 230f, top, () => handler.Step(row, -1));
            // Left empty here: the panel's Refresh fills label i from ExploreRows[i] on Open and
            // after each step, so the array must keep the order of the rows.
            values[i] = UiElements.Label(rows[i].Name + "Value", card.SceneObject, "", 26f, ShellPalette.Title, bold: true);
            values[i].RectTransform.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(296f, top), new Vector2(360f, 52f));
            Arrow(rows[i].Name + "OnButton", card.SceneObject, ">", 666f, top, () => handler.Step(row, 1));
        }
        // Stays empty until Play cannot start a run; Open and Step clear it again.
        var note = UiElements.Label("Note", card.SceneObject, "", 22f, ShellPalette.Lose);
        note.RectTransform.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, 104f), new Vector2(700f, 34f));
        handler._values = values;
        handler._note = note;
        var close = UiElements.Button("CloseButton", card.SceneObject, "Close", ShellPalette.Secondary, handler.Close, fontSize: 26f);
        close.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(60f, 30f), new Vector2(280f, 64f));
        var play = UiElements.Button("PlayButton", card.SceneObject, ExplorePanel.PlayCaption, ShellPalette.Primary, handler.Play, fontSize: 26f);
        play.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-60f, 30f), new Vector2(280f, 64f));
        // The page starts closed; Open fills the labels before it switches the view on.
        view.SetActive(false);
        return handler;
    }

    /// <summary>
    /// Places a 56 by 52 button by its top-left corner. Across a row the caption spans 40 to 210,
    /// back 230 to 286, the value 296 to 656 and on 666 to 722, inside the card's 760.
    /// </summary>
    private static void Arrow(string name, SceneObject card, string glyph, float left, float top, Action onClick)
    {
        var button = UiElements.Button(name, card, glyph, ShellPalette.Secondary, onClick, fontSize: 28f);
        button.SceneObject.GetComponent<RectTransform>()!.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(left, top), new Vector2(56f, 52f));
    }
}
