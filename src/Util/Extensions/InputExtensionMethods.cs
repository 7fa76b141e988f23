using System.Numerics;

namespace Template.Scripts.Utils;

/// <summary>Drags measured in fractions of the screen.</summary>
public static class InputExtensionMethods
{
    /// <summary>The offset from a click point (screen fractions) to the pointer, in percent of the screen's width and height.</summary>
    public static Vector2 GetDragDirection(this Vector2 clickPoint)
    {
        var a = clickPoint * 100f;
        var b = InputNormalized.GetMousePos() * 100f;
        return new Vector2(a.X != b.X ? b.X - a.X : 0f, a.Y != b.Y ? b.Y - a.Y : 0f);
    }
}
