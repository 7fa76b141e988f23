/*
 * Builds the frame shown around the mastery globe and returns the MasteryView that runs it. The
 * component sits on the root and the visible parts on a child view, which starts hidden. The
 * title, legend colours and legend captions are read from MasteryView and MasteryPalette, so
 * wording and colours are changed there. The strips, the ring and the swatches ignore the pointer,
 * so those images do not catch presses meant for what lies behind.
 */
using System.Numerics;
using Host.Maths;
using Host.SceneGraph;
using Host.UI;
using Whereabouts.UI.Layout;
using RecordMastery = Whereabouts.Progression.Record.Mastery;

namespace Whereabouts.UI.Mastery;

/// <summary>The mastery globe's frame: a title, the aim, a legend, the line under the aim and Close. The globe itself stays clear.</summary>
public static class MasteryLayout
{
    public static MasteryView Build(SceneObject canvas)
    {
        var root = UiElements.Node("Mastery", canvas);
        var view = UiElements.Node("View", root);
        var top = UiElements.Image("TitleStrip", view, ShellPalette.Strip);
        top.RaycastTarget = false;
        top.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -84f), new Vector2(420f, 60f));
        var title = UiElements.Label("Title", top.SceneObject, MasteryView.Title, 38f, ShellPalette.Title, bold: true);
        title.RectTransform.Stretch();

        var aim = UiElements.Image("Aim", view, Color.White, ImageShape.Ring);
        aim.Thickness = 3f;
        aim.RaycastTarget = false;
        // Centred on the view with no offset, so the ring marks the middle of the screen area the
        // canvas covers.
        aim.RectTransform.Set(UiElements.Centre, UiElements.Centre, Vector2.Zero, new Vector2(40f, 40f));

        var legend = UiElements.Image("Legend", view, ShellPalette.Strip);
        legend.RaycastTarget = false;
        legend.RectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(230f, 176f));
        for (var i = 0; i < 4; i++)
        {
            // Counts the enum down from 3 to 0, so the highest state heads the legend. This leans
            // on the four states having the values 0 to 3; a new state needs a change to the loop
            // and to the legend's height.
            var state = (RecordMastery)(3 - i);
            var row = UiElements.Node("Row" + i, legend.SceneObject);
            // Row tops fall at -14, -52, -90 and -128. The last row ends at -162, leaving 14 below
            // it in the 176 high legend, the same as above the first.
            row.GetComponent<RectTransform>()!.Set(UiElements.TopLeft, new Vector2(0f, 1f), new Vector2(16f, -14f - i * 38f), new Vector2(200f, 34f));
            var swatch = UiElements.Image("Swatch", row, MasteryPalette.Of(state), ImageShape.Circle);
            swatch.RaycastTarget = false;
            swatch.RectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(24f, 24f));
            var text = UiElements.Label("Caption", row, MasteryPalette.Caption(state), 22f, ShellPalette.Title, alignment: TextAlignment.Left);
            text.RectTransform.Stretch(left: 36f);
        }

        var strip = UiElements.Image("InfoStrip", view, ShellPalette.Strip);
        strip.RaycastTarget = false;
        // Its bottom edge is 100 up, while the Close button spans 24 to 84, so 16 stays free
        // between them.
        strip.RectTransform.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(860f, 52f));
        var info = UiElements.Label("Info", strip.SceneObject, MasteryView.NoCountry, 24f, ShellPalette.Title);
        info.RectTransform.Stretch();

        // A panel over the start strip: Tab stays among its own buttons while it shows.
        view.AddComponent<Host.UI.FocusScope>();
        var mastery = root.AddComponent(new MasteryView { _view = view, _info = info });
        // The method is bound to the instance right here, not looked up at the click, so the
        // component has to be added before this button is made.
        var close = UiElements.Button("CloseButton", view, "Close", ShellPalette.Secondary, mastery.Close);
        close.SceneObject.GetComponent<RectTransform>()!.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(220f, 60f));
        view.SetActive(false);
        return mastery;
    }
}
