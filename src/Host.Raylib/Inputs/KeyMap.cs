/*
 * Builds, once, the table WindowInput walks each frame to ask Raylib whether each host key is
 * down. Letters, digits and function keys are filled as ranges, the others one by one; an entry
 * left unset keeps the enum's zero value.
 */
using Raylib_cs;
using HostKey = Host.Inputs.Key;

namespace Host.Raylib.Inputs;

/// <summary>The Raylib key for each host key, indexed by the host key's value.</summary>
internal static class KeyMap
{
    public static readonly KeyboardKey[] ToRaylib = Build();

    private static KeyboardKey[] Build()
    {
        // The length is the number of host key names, so key values must run from zero without
        // gaps; a larger value would index past the end.
        var map = new KeyboardKey[Enum.GetValues<HostKey>().Length];
        // Relies on both enums listing the letters consecutively: C is 2 past A, so it maps to
        // KeyboardKey.A + 2.
        for (var k = HostKey.A; k <= HostKey.Z; k++) map[(int)k] = KeyboardKey.A + (k - HostKey.A);
        for (var k = HostKey.Alpha0; k <= HostKey.Alpha9; k++) map[(int)k] = KeyboardKey.Zero + (k - HostKey.Alpha0);
        for (var k = HostKey.F1; k <= HostKey.F12; k++) map[(int)k] = KeyboardKey.F1 + (k - HostKey.F1);
        map[(int)HostKey.Space] = KeyboardKey.Space;
        map[(int)HostKey.Enter] = KeyboardKey.Enter;
        map[(int)HostKey.Escape] = KeyboardKey.Escape;
        map[(int)HostKey.Tab] = KeyboardKey.Tab;
        map[(int)HostKey.Backspace] = KeyboardKey.Backspace;
        map[(int)HostKey.Left] = KeyboardKey.Left;
        map[(int)HostKey.Right] = KeyboardKey.Right;
        map[(int)HostKey.Up] = KeyboardKey.Up;
        map[(int)HostKey.Down] = KeyboardKey.Down;
        map[(int)HostKey.LeftShift] = KeyboardKey.LeftShift;
        map[(int)HostKey.RightShift] = KeyboardKey.RightShift;
        map[(int)HostKey.LeftControl] = KeyboardKey.LeftControl;
        map[(int)HostKey.RightControl] = KeyboardKey.RightControl;
        map[(int)HostKey.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)HostKey.RightAlt] = KeyboardKey.RightAlt;
        map[(int)HostKey.Equals] = KeyboardKey.Equal;
        map[(int)HostKey.Minus] = KeyboardKey.Minus;
        map[(int)HostKey.KeypadPlus] = KeyboardKey.KpAdd;
        map[(int)HostKey.KeypadMinus] = KeyboardKey.KpSubtract;
        return map;
    }
}
