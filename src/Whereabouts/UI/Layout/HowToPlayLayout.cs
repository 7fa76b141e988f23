using System.Numerics;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.UI.Tutorial;
using Whereabouts.UI.Tutorial;

namespace Whereabouts.UI.Layout;

/// <summary>
/// The how-to-play card above the start strip: five steps and a button that closes it. Only the
/// button takes the pointer, so a click beside it or on the card still starts the level.
/// </summary>
public static class HowToPlayLayout
{
    public const string Title = "How to play";
    public const string CloseCaption = "Got it";

    public static readonly string[] Steps =
    {
        "Drag to look around the street: where could this be?",
        "Press \"To the globe\" to fly out into space.",
        "Turn the globe by dragging until the place sits in the ring at the centre.",
        "Scroll the mouse wheel to zoom in and out.",
        "Press \"Select\" to confirm your answer.",
    };

    private const float CardHeight = 340f;
    private const float StepPitch = 44f;

    public static HowToPlayCard Build(SceneObject canvas)
    {
        var root = UiElements.Node("HowToPlay", canvas);
        var view = UiElements.Node("HowToPlayView", root);
        // Only when opened from another panel: it covers the level as that panel did and takes its presses.
        var backdrop = UiElements.Image("Backdrop", view, ShellPalette.Backdrop, ImageShape.Rectangle);
        backdrop.RectTransform.Stretch();
        backdrop.SceneObject.SetActive(false);
        var card = UiElements.Image("Card", view, ShellPalette.Card);
        card.Roundness = 0.06f;
        card.RaycastTarget = false;
        // Between the header (its bottom 74 from the top) and the start menu's row of pages (its top 286
        // from the bottom), so neither shows through the card.
        card.RectTransform.Set(UiElements.Centre, UiElements.Centre, new Vector2(0f, 106f), new Vector2(820f, CardHeight));
        var title = UiElements.Label("Title", card.SceneObject, Title, 36f, ShellPalette.Title, bold: true);
        title.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(760f, 46f));
        for (var i = 0; i < Steps.Length; i++)
        {
            var number = UiElements.Label($"Number{i + 1}", card.SceneObject, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 26f, ShellPalette.Coin, bold: true);
            number.RectTransform.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(40f, -56f - StepPitch * i), new Vector2(36f, 40f));
            var step = UiElements.Label($"Step{i + 1}", card.SceneObject, Steps[i], 24f, ShellPalette.Subtle, alignment: Host.UI.TextAlignment.Left);
            step.RectTransform.Set(UiElements.TopLeft, UiElements.TopLeft, new Vector2(86f, -56f - StepPitch * i), new Vector2(700f, 40f));
        }
        HowToPlayCard handler = null!;
        var close = UiElements.Button("HowToPlayCloseButton", card.SceneObject, CloseCaption, ShellPalette.Primary, () => handler.Close(), 26f);
        close.SceneObject.GetComponent<Host.UI.RectTransform>()!.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(220f, 48f));
        // Tab stays on the card's button while it shows; the buttons under it are dimmed out of reach.
        view.AddComponent<Host.UI.FocusScope>();
        view.SetActive(false);
        handler = root.AddComponent(new HowToPlayCard { _view = view, _backdrop = backdrop.SceneObject });
        return handler;
    }
}
