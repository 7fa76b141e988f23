using System.Numerics;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.UI.Formatting;
using Template.Scripts.UI.Menus;
using Template.Scripts.UI.Tutorial;
using Whereabouts.UI.Layout;
using Whereabouts.UI.Tutorial;

namespace Whereabouts.UI.Notices;

/// <summary>
/// A card on the start menu naming the levels left out at start-up and why, with a button that
/// dismisses it for the rest of the run. Long lists and messages are cut short; the log has them whole.
/// </summary>
public sealed class SkippedLevelsNotice : Behaviour
{
    public const string DismissCaption = "Dismiss";

    /// <summary>Messages listed before the rest are counted; characters of one message before it is cut.</summary>
    public const int MaxShown = 4;
    public const int MaxMessageLength = 160;
    public const int LineLength = 84;

    public const float FontSize = 20f;
    public const float LineSpacing = 1.25f;
    public const float Padding = 12f;
    public const float HeadingHeight = 34f;
    public const float ButtonHeight = 40f;
    public const float MaxWidth = 960f;
    public const float Margin = 16f;

    /// <summary>Below the level and money labels at the top.</summary>
    public const float Top = -84f;

    private const string Bullet = "\u2022 ";

    public SkippedLevels skipped = null!;
    public SceneObject panel = null!;
    public Text heading = null!;
    public Text body = null!;

    /// <summary>The first-run card that, while open, covers the start menu; the notice waits under it.</summary>
    public HowToPlayCard? howToPlay;

    /// <summary>Adds the notice to the scene's start menu; null when the scene has none.</summary>
    public static SkippedLevelsNotice? AddTo(Scene scene, SkippedLevels skipped)
    {
        if (scene.FindObjectOfType<StartMenu>(includeInactive: true) is not { } menu) return null;
        var notice = Build(menu._view, skipped);
        notice.howToPlay = scene.FindObjectOfType<HowToPlayCard>(includeInactive: true);
        return notice;
    }

    /// <summary>Adds the notice under the start menu's view, so it shows and hides with the menu.</summary>
    public static SkippedLevelsNotice Build(SceneObject parent, SkippedLevels skipped)
    {
        var root = UiElements.Node("SkippedLevelsNotice", parent);
        var card = UiElements.Image("Card", root, ShellPalette.Card);
        card.Roundness = 0.12f;
        var text = List(skipped.Messages);
        var lines = text.Split('\n').Length;
        var height = Padding + HeadingHeight + lines * FontSize * LineSpacing + Padding + ButtonHeight + Padding;
        card.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, Top), new Vector2(MaxWidth, height));

        var title = UiElements.Label("Heading", card.SceneObject, skipped.Heading, 24f, ShellPalette.Lose, bold: true);
        Row(title, Padding, HeadingHeight);
        var list = UiElements.Label("Messages", card.SceneObject, text, FontSize, ShellPalette.Subtle, alignment: TextAlignment.Left);
        Row(list, Padding + HeadingHeight, lines * FontSize * LineSpacing);

        var notice = root.AddComponent(new SkippedLevelsNotice { skipped = skipped, panel = card.SceneObject, heading = title, body = list });
        var dismiss = UiElements.Button("DismissButton", card.SceneObject, DismissCaption, ShellPalette.Secondary, notice.Dismiss, 22f);
        dismiss.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-Padding, Padding), new Vector2(150f, ButtonHeight));
        card.SceneObject.SetActive(!skipped.Dismissed);
        return notice;
    }

    /// <summary>The messages one a line after a bullet, wrapped; past <see cref="MaxShown"/> the rest are counted.</summary>
    public static string List(IReadOnlyList<string> messages)
    {
        var lines = new List<string>();
        for (var m = 0; m < messages.Count && m < MaxShown; m++)
        {
            var message = messages[m].Length > MaxMessageLength ? messages[m][..MaxMessageLength] + "\u2026" : messages[m];
            var wrapped = StringUtils.Wrap(message, LineLength - Bullet.Length).Split('\n');
            for (var i = 0; i < wrapped.Length; i++) lines.Add((i == 0 ? Bullet : "  ") + wrapped[i]);
        }
        if (messages.Count > MaxShown) lines.Add($"  and {messages.Count - MaxShown} more (the log lists them all)");
        return string.Join("\n", lines);
    }

    public void Dismiss()
    {
        skipped.Dismissed = true;
        panel.SetActive(false);
    }

    protected override void LateUpdate()
    {
        var shown = !skipped.Dismissed && howToPlay?.IsOpen != true;
        if (panel.ActiveSelf != shown) panel.SetActive(shown);
        // The window may be resized while the menu is up.
        UiElements.FitWidth(panel, MaxWidth, Margin);
    }

    private static void Row(Text text, float top, float height) => UiElements.TopRow(text, top, height, Padding + 8f);
}
