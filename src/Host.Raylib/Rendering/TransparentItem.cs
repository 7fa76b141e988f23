using Host.Rendering;

namespace Host.Raylib.Rendering;

/// <summary>A transparent renderer waiting to be drawn, with its distance from the camera.</summary>
internal readonly record struct TransparentItem(MeshRenderer Renderer, Mesh Mesh, float Distance)
{
    /// <summary>Farthest first; equal distances by sorting order, higher later.</summary>
    public static readonly Comparison<TransparentItem> BackToFront = (a, b) =>
    {
        var byDistance = b.Distance.CompareTo(a.Distance);
        return byDistance != 0 ? byDistance : a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
    };
}
