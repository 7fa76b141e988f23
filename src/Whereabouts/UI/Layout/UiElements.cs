using System.Numerics;
using Host.Maths;
using Host.SceneGraph;
using Host.UI;

namespace Whereabouts.UI.Layout;

/// <summary>Small factories for laid-out interface objects under a parent.</summary>
public static class UiElements
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);

    /// <summary>An empty object with a layout rect, stretched over its parent.</summary>
    public static SceneObject Node(string name, SceneObject parent)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<RectTransform>().Stretch();
        return o;
    }

    public static Image Image(string name, SceneObject parent, Color color, ImageShape shape = ImageShape.RoundedRectangle)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<RectTransform>();
        var image = o.AddComponent(new Image { Color = color, Shape = shape });
        return image;
    }

    public static Text Label(string name, SceneObject parent, string text, float size, Color color, bool bold = false,
        TextAlignment alignment = TextAlignment.Center)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<RectTransform>();
        return o.AddComponent(new Text { Value = text, FontSize = size, Color = color, Bold = bold, Alignment = alignment });
    }

    /// <summary>A rounded button with a centred caption that calls <paramref name="onClick"/>.</summary>
    public static Button Button(string name, SceneObject parent, string caption, Color color, Action onClick, float fontSize = 30f)
    {
        var image = Image(name, parent, color);
        image.Roundness = 0.5f;
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var label = Label("Caption", image.SceneObject, caption, fontSize, ShellPalette.ButtonText, bold: true);
        label.RectTransform.Stretch();
        return button;
    }

    /// <summary>A row across the parent, its top a distance below the parent's top, inset from both sides.</summary>
    public static void TopRow(Text text, float top, float height, float inset)
    {
        var r = text.RectTransform;
        r.AnchorMin = new Vector2(0f, 1f);
        r.AnchorMax = new Vector2(1f, 1f);
        r.Pivot = new Vector2(0.5f, 1f);
        r.AnchoredPosition = new Vector2(0f, -top);
        r.SizeDelta = new Vector2(-2f * inset, height);
    }

    /// <summary>Sets the panel's width to the window's in reference pixels less a margin each side, at most maxWidth.</summary>
    public static void FitWidth(SceneObject panel, float maxWidth, float margin)
    {
        var rect = panel.GetComponent<RectTransform>()!;
        var referenceHeight = panel.GetComponentInParent<Canvas>()?.ReferenceHeight ?? 720f;
        var input = rect.Engine.Input;
        var height = input.ScreenHeight;
        var referenceWidth = height > 0 && referenceHeight > 0f ? input.ScreenWidth * referenceHeight / height : input.ScreenWidth;
        var width = MathF.Min(maxWidth, referenceWidth - 2f * margin);
        if (rect.SizeDelta.X != width) rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
    }
}
