/*
 * Builds the basic interface objects that layout code places on a canvas. Each factory creates a
 * scene object under the given parent and gives it a RectTransform; Button combines Image and
 * Label. Only Node and a button's caption are stretched here, so callers set the rect of the rest.
 */
using System.Numerics;
using Host.Maths;
using Host.SceneGraph;
using Host.UI;

namespace Template.Scripts.UI.Layout;

/// <summary>Small factories for laid-out interface objects under a parent.</summary>
public static class UiElements
{
    /// <summary>
    /// Points as fractions of a rectangle, x from left to right and y from bottom to top, so the
    /// top edge is y = 1.
    /// </summary>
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

    /// <summary>
    /// Returns the component, not the object; callers reach the rect through its SceneObject.
    /// </summary>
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
        // The caption is a child of the button's image, stretched over it, so it follows whatever
        // size the caller later gives the button.
        var label = Label("Caption", image.SceneObject, caption, fontSize, ShellPalette.ButtonText, bold: true);
        label.RectTransform.Stretch();
        return button;
    }
}
