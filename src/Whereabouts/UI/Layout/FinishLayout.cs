/*
 * Builds the finish screen: one handler on the root and two views made by the same method, which
 * differ in title, accent colour and buttons. Button presses go to the handler, and the handler
 * reaches each view through the FinishView returned to it. Build switches neither view off itself.
 */
using System.Numerics;
using Host.Maths;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.UI.WinLose;

namespace Whereabouts.UI.Layout;

/// <summary>
/// The finish screen: the handler with its success view (earnings and Next) and fail view
/// (Replay and Next), both over a backdrop that keeps the pointer off the scene.
/// </summary>
public static class FinishLayout
{
    public const string SuccessTitle = "You found it!";
    public const string FailTitle = "Wrong place";
    public const string NextCaption = "Next";
    public const string ReplayCaption = "Replay";

    public static FinishLevelHandler Build(SceneObject canvas)
    {
        var root = UiElements.Node("FinishScreen", canvas);
        // The handler comes first because the buttons in both views bind to its methods; its view
        // fields are filled straight after.
        var handler = root.AddComponent<FinishLevelHandler>();
        handler._success = View(root, "SuccessView", SuccessTitle, ShellPalette.Win, handler, replay: false);
        handler._fail = View(root, "FailView", FailTitle, ShellPalette.Lose, handler, replay: true);
        return handler;
    }

    /// <summary>
    /// Makes one view as a holder with a child that carries everything drawn. The replay flag picks
    /// the button row: Replay and Next side by side, or Next alone.
    /// </summary>
    private static FinishView View(SceneObject parent, string name, string title, Color accent, FinishLevelHandler handler, bool replay)
    {
        var holder = UiElements.Node(name, parent);
        var view = UiElements.Node("View", holder);
        var backdrop = UiElements.Image("Backdrop", view, ShellPalette.Backdrop, ImageShape.Rectangle);
        backdrop.RectTransform.Stretch();
        // The card is modal: the ring goes to its own buttons, never to the gear or a button under it.
        view.AddComponent<FocusScope>();

        var card = UiElements.Image("Card", view, ShellPalette.Card);
        card.Roundness = 0.2f;
        card.RectTransform.Set(UiElements.Centre, UiElements.Centre, Vector2.Zero, new Vector2(520f, 360f));
        var heading = UiElements.Label("Title", card.SceneObject, title, 50f, accent, bold: true);
        heading.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(480f, 70f));

        // Both views get the earnings row, the fail view too, so FinishView's fields are set in
        // either case.
        var earn = UiElements.Node("Earn", card.SceneObject);
        earn.GetComponent<RectTransform>()!.Set(UiElements.Centre, UiElements.Centre, new Vector2(0f, 20f), new Vector2(300f, 70f));
        var coin = UiElements.Image("Coin", earn, ShellPalette.Coin, ImageShape.Circle);
        // The coin is decoration, so it is left out of pointer hits.
        coin.RaycastTarget = false;
        coin.RectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(54f, 54f));
        var earnText = UiElements.Label("EarnText", earn, "$0", 52f, ShellPalette.Money, bold: true, TextAlignment.Left);
        // The text starts at 110, 16 past the coin's right edge (40 + 54 = 94), and fills the rest
        // of the row.
        earnText.RectTransform.Stretch(left: 110f);

        var buttons = UiElements.Node("Buttons", card.SceneObject);
        buttons.GetComponent<RectTransform>()!.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(460f, 76f));
        if (replay)
        {
            var replayButton = UiElements.Button("ReplayButton", buttons, ReplayCaption, ShellPalette.Secondary, handler.OnPressReplay);
            // Two buttons of 215 pinned to opposite ends of the 460 wide row leave 30 between
            // them; widening either means widening the row.
            replayButton.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(215f, 76f));
            var nextButton = UiElements.Button("NextButton", buttons, NextCaption, ShellPalette.Primary, handler.OnPressNext);
            nextButton.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(215f, 76f));
        }
        else
        {
            var nextButton = UiElements.Button("NextButton", buttons, NextCaption, ShellPalette.Primary, handler.OnPressNext);
            nextButton.SceneObject.GetComponent<RectTransform>()!.Set(UiElements.Centre, UiElements.Centre, Vector2.Zero, new Vector2(280f, 76f));
        }

        // The component goes on the holder, not on the view it refers to, so switching the view
        // off does not deactivate the component's own object.
        return holder.AddComponent(new FinishView { _view = view, _earn = earn, _earnText = earnText });
    }
}
