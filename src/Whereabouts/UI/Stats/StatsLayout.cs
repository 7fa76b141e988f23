/*
 * Builds the statistics page in code and wires it up. Build lays a backdrop and a card under a
 * view node, then adds the value rows, the continents line and the chart to the card. It hands the
 * texts and bars that change to a StatsPage, which fills them each time it opens. The page sits on
 * the root while the view beneath it is what gets shown and hidden, so the component's own object
 * stays active when the page closes.
 */
using System.Numerics;
using Host.SceneGraph;
using Host.UI;
using Whereabouts.UI.Layout;

namespace Whereabouts.UI.Stats;

/// <summary>The statistics page: a card of labelled values over a bar chart, hidden until opened.</summary>
public static class StatsLayout
{
    /// <summary>
    /// The chart is measured up from the card's bottom and the rows down from its top, so the two
    /// meet in the middle. The chart ends at 96 + 110 = 206, and the close button, 20 to 80, fits
    /// below it.
    /// </summary>
    private const float CardWidth = 820f, CardHeight = 600f, RowHeight = 36f, ChartBottom = 96f, ChartHeight = 110f;

    public static StatsPage Build(SceneObject canvas)
    {
        var root = UiElements.Node("Stats", canvas);
        var view = UiElements.Node("View", root);
        var backdrop = UiElements.Image("Backdrop", view, ShellPalette.Backdrop, ImageShape.Rectangle);
        backdrop.RectTransform.Stretch();
        var card = UiElements.Image("Card", view, ShellPalette.Card);
        card.Roundness = 0.12f;
        card.RectTransform.Set(UiElements.Centre, UiElements.Centre, Vector2.Zero, new Vector2(CardWidth, CardHeight));
        var title = UiElements.Label("Title", card.SceneObject, StatsPage.Title, 44f, ShellPalette.Title, bold: true);
        title.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(760f, 60f));

        // One text per entry of StatsPage.Rows; the page later fills them by index, so the order
        // here must stay that of the rows.
        var values = new Text[StatsPage.Rows.Length];
        for (var i = 0; i < values.Length; i++)
        {
            // Rows step down from the card's top: the first starts at -96, the sixth at -96 - 5 ×
            // 36 = -276.
            var y = -96f - i * RowHeight;
            var label = UiElements.Label("Label" + i, card.SceneObject, StatsPage.Rows[i], 26f, ShellPalette.Subtle, alignment: TextAlignment.Left);
            label.RectTransform.Set(UiElements.TopLeft, new Vector2(0f, 1f), new Vector2(60f, y), new Vector2(440f, RowHeight));
            values[i] = UiElements.Label("Value" + i, card.SceneObject, "", 26f, ShellPalette.Title, bold: true, TextAlignment.Right);
            values[i].RectTransform.Set(UiElements.TopRight, new Vector2(1f, 1f), new Vector2(-60f, y), new Vector2(260f, RowHeight));
        }

        // Under the totals, over the chart.
        var continents = UiElements.Label("Continents", card.SceneObject, "", 22f, ShellPalette.Subtle);
        // With six rows this starts at -316 and ends at -352, which is 248 above the card's
        // bottom. The chart caption reaches 242, so a seventh row would overlap it.
        continents.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -96f - values.Length * RowHeight - 4f), new Vector2(760f, RowHeight));
        var caption = UiElements.Label("ChartCaption", card.SceneObject, "", 22f, ShellPalette.Subtle);
        caption.RectTransform.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, ChartBottom + ChartHeight + 6f), new Vector2(700f, 30f));
        var axis = UiElements.Image("ChartAxis", card.SceneObject, ShellPalette.Subtle, ImageShape.Rectangle);
        axis.RaycastTarget = false;
        axis.RectTransform.Set(UiElements.BottomCentre, new Vector2(0.5f, 1f), new Vector2(0f, ChartBottom), new Vector2(724f, 2f));
        var bars = new Image[StatsPage.ChartBars];
        var pitch = 720f / bars.Length;
        for (var i = 0; i < bars.Length; i++)
        {
            bars[i] = UiElements.Image("Bar" + i, card.SceneObject, ShellPalette.Primary, ImageShape.Rectangle);
            bars[i].RaycastTarget = false;
            // Thirty bars give a pitch of 24, so centres run from -348 to 348. The pivot is at the
            // bottom edge, so a bar grows upwards when the page changes its height.
            bars[i].RectTransform.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(-360f + pitch * (i + 0.5f), ChartBottom), new Vector2(pitch * 0.72f, 4f));
        }

        // A panel over the start strip: Tab stays among its own buttons while it shows.
        view.AddComponent<Host.UI.FocusScope>();
        var page = root.AddComponent(new StatsPage { _view = view, _values = values, _bars = bars, _chartCaption = caption, _continents = continents, _chartHeight = ChartHeight });
        // The button calls page.Close, so the page has to exist before it.
        var close = UiElements.Button("CloseButton", card.SceneObject, "Close", ShellPalette.Secondary, page.Close);
        close.SceneObject.GetComponent<RectTransform>()!.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(240f, 60f));
        view.SetActive(false);
        return page;
    }
}
