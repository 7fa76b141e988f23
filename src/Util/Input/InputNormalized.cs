using System.Numerics;
using Host.Inputs;
using Host.Runtime;

namespace Template.Scripts.Utils;

/// <summary>The pointer in fractions of the screen, so behaviour does not depend on the window size.</summary>
public static class InputNormalized
{
    /// <summary>The pointer position as fractions of the screen's width and height.</summary>
    public static Vector2 GetMousePos() => GetMousePos(Engine.Current.Input);

    internal static Vector2 GetMousePos(InputSnapshot input) =>
        new(input.MousePosition.X / input.ScreenWidth, input.MousePosition.Y / input.ScreenHeight);
}
