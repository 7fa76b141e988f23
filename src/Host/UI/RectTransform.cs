using System.Numerics;
using Host.Maths;
using Host.SceneGraph;

namespace Host.UI;

/// <summary>
/// A layout rectangle. Anchors are fractions of the parent rect; the pivot is a fraction of this
/// rect; the anchored position and size delta are in reference pixels (scaled by the canvas).
/// Coordinates are screen pixels with y up.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>The lower left anchor, as a fraction of the parent rect.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>The upper right anchor, as a fraction of the parent rect.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rect that its position places, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchors' reference point, in reference pixels.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the anchored span (the full size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Multiplies the rect about its pivot, for animated pulses.</summary>
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Places the rect at a fixed point of its parent with a size, e.g. centred.</summary>
    public RectTransform Set(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches over the parent with insets (left, bottom, right, top) in reference pixels.</summary>
    public RectTransform Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    /// <summary>The screen rect now, from the window size and the parents' layout.</summary>
    public Rect ScreenRect => Resolve(out _);

    // One walk up the rect chain: each level scales by its own canvas or the one its parent found.
    private Rect Resolve(out Canvas? canvas)
    {
        var parent = Transform.Parent?.SceneObject.GetComponent<RectTransform>();
        Rect parentRect;
        if (parent != null)
        {
            parentRect = parent.Resolve(out var parentCanvas);
            canvas = SceneObject.GetComponent<Canvas>() ?? parentCanvas;
        }
        else
        {
            var input = Engine.Input;
            parentRect = new Rect(0f, 0f, input.ScreenWidth, input.ScreenHeight);
            canvas = SceneObject.GetComponentInParent<Canvas>();
        }
        return Compute(parentRect, canvas?.ScaleFactor ?? 1f);
    }

    internal Rect Compute(Rect parent, float scale)
    {
        var aMin = new Vector2(parent.X + parent.Width * AnchorMin.X, parent.Y + parent.Height * AnchorMin.Y);
        var aMax = new Vector2(parent.X + parent.Width * AnchorMax.X, parent.Y + parent.Height * AnchorMax.Y);
        var size = aMax - aMin + SizeDelta * scale;
        var anchorRef = Vector2.Lerp(aMin, aMax, Pivot);
        var pivotPoint = anchorRef + AnchoredPosition * scale;
        size *= LocalScale;
        var min = pivotPoint - size * Pivot;
        return new Rect(min.X, min.Y, MathF.Max(0f, size.X), MathF.Max(0f, size.Y));
    }

    /// <summary>Whether the screen point lies in the element's rect.</summary>
    public bool Contains(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);
}
