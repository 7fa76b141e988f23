using System.Numerics;
using Host.Inputs;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Inputs;

/// <summary>
/// Reads the window's mouse and keyboard into the frame's snapshot. Positions become pixels from
/// the bottom left; the left button held is finger 0.
/// </summary>
public sealed class WindowInput : IInputSource
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private Vector2 _lastPointer;
    private bool _wasHeld;
    private bool _first = true;
    private float _lastSpread = -1f;

    /// <inheritdoc/>
    public void Fill(InputSnapshot snapshot)
    {
        var width = RL.GetScreenWidth();
        var height = RL.GetScreenHeight();
        snapshot.ScreenWidth = width;
        snapshot.ScreenHeight = height;
        snapshot.TouchSupported = false;

        var raw = RL.GetMousePosition();
        var pointer = new Vector2(raw.X, height - raw.Y);
        if (_first) { _lastPointer = pointer; _first = false; }
        var delta = pointer - _lastPointer;
        _lastPointer = pointer;
        snapshot.MousePosition = pointer;
        snapshot.MouseDelta = delta;
        snapshot.ScrollDelta = RL.GetMouseWheelMove();
        snapshot.PinchDelta = PinchDelta();
        for (var b = 0; b < Buttons.Length; b++) snapshot.SetMouseButton(b, RL.IsMouseButtonDown(Buttons[b]));

        var keys = KeyMap.ToRaylib;
        for (var k = 1; k < keys.Length; k++) snapshot.SetKey((Key)k, RL.IsKeyDown(keys[k]));

        // Raylib reports a touch screen's fingers as touch points; a mouse moving or pressed says mouse.
        if (RL.GetTouchPointCount() > 0) snapshot.LastPointerWasTouch = true;
        else if (delta != Vector2.Zero || snapshot.GetMouseButtonDown(0)) snapshot.LastPointerWasTouch = false;

        var held = snapshot.GetMouseButton(0);
        PrimaryTouch.Add(snapshot, _wasHeld, held, pointer, delta);
        _wasHeld = held;
    }

    /// <summary>The change of the first two touch points' distance since last frame; zero without two fingers.</summary>
    private float PinchDelta()
    {
        if (RL.GetTouchPointCount() < 2)
        {
            _lastSpread = -1f;
            return 0f;
        }
        var spread = Vector2.Distance(RL.GetTouchPosition(0), RL.GetTouchPosition(1));
        var delta = _lastSpread < 0f ? 0f : spread - _lastSpread;
        _lastSpread = spread;
        return delta;
    }
}
