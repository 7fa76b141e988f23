using System.Numerics;

namespace Host.Inputs;

/// <summary>
/// What the input devices reported for this frame. Filled once per frame by an
/// <see cref="IInputSource"/>; arrays are reused so reading it allocates nothing.
/// </summary>
public sealed class InputSnapshot
{
    /// <summary>Touches beyond this many in one frame are dropped.</summary>
    public const int MaxTouches = 10;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly Touch[] _touches = new Touch[MaxTouches];
    private readonly bool[] _keysHeld = new bool[KeyCount];
    private readonly bool[] _keysDown = new bool[KeyCount];
    private readonly bool[] _keysUp = new bool[KeyCount];
    private readonly bool[] _buttonsHeld = new bool[3];
    private readonly bool[] _buttonsDown = new bool[3];
    private readonly bool[] _buttonsUp = new bool[3];

    /// <summary>How many touches this frame holds.</summary>
    public int TouchCount { get; private set; }

    /// <summary>The pointer, in pixels from the bottom left of the screen.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>How far the pointer moved since the last frame, in pixels.</summary>
    public Vector2 MouseDelta { get; set; }

    /// <summary>The wheel's movement this frame; positive scrolls up.</summary>
    public float ScrollDelta { get; set; }

    /// <summary>Change this frame of the distance between two fingers, in pixels; positive spreads them.</summary>
    public float PinchDelta { get; set; }

    /// <summary>The screen width in pixels.</summary>
    public int ScreenWidth { get; set; } = 1280;

    /// <summary>The screen height in pixels.</summary>
    public int ScreenHeight { get; set; } = 720;

    /// <summary>Whether the device has a touch screen; without one the primary button plays finger 0.</summary>
    public bool TouchSupported { get; set; }

    /// <summary>Whether the latest pointer input came from a touch screen rather than a mouse; kept across frames.</summary>
    public bool LastPointerWasTouch { get; set; }

    /// <summary>Whether the pointer is over an interface element; set by the interface pass.</summary>
    public bool IsPointerOverUi { get; internal set; }

    /// <summary>The touch at this index, below TouchCount; others throw.</summary>
    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"Only {TouchCount} touches this frame.");
        return _touches[index];
    }

    /// <summary>Whether the key is held this frame.</summary>
    public bool GetKey(Key key) => _keysHeld[(int)key];

    /// <summary>Whether the key went down this frame.</summary>
    public bool GetKeyDown(Key key) => _keysDown[(int)key];

    /// <summary>Whether the key was released this frame.</summary>
    public bool GetKeyUp(Key key) => _keysUp[(int)key];

    /// <summary>Whether any key is held this frame.</summary>
    public bool AnyKeyHeld => Array.IndexOf(_keysHeld, true) >= 0;

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public bool GetMouseButton(int button) => _buttonsHeld[button];

    /// <summary>Whether the mouse button (0 primary, 1 secondary, 2 middle) went down this frame.</summary>
    public bool GetMouseButtonDown(int button) => _buttonsDown[button];

    /// <summary>Whether the mouse button was released this frame.</summary>
    public bool GetMouseButtonUp(int button) => _buttonsUp[button];

    /// <summary>"Mouse X" and "Mouse Y": pointer movement this frame, in pixels scaled by 0.1 as mouse axes are.</summary>
    public float GetAxis(string name) => name switch
    {
        "Mouse X" => MouseDelta.X * 0.1f,
        "Mouse Y" => MouseDelta.Y * 0.1f,
        "Mouse ScrollWheel" => ScrollDelta,
        _ => throw new ArgumentException($"Input axis \"{name}\" is not defined.", nameof(name)),
    };

    // Writers, for input sources.

    /// <summary>Forgets this frame's touches and key and button edges; held state stays for the next edge.</summary>
    public void ClearFrame()
    {
        TouchCount = 0;
        Array.Clear(_keysDown);
        Array.Clear(_keysUp);
        Array.Clear(_buttonsDown);
        Array.Clear(_buttonsUp);
        MouseDelta = Vector2.Zero;
        ScrollDelta = 0f;
        PinchDelta = 0f;
    }

    /// <summary>Adds a touch to this frame; past MaxTouches it is dropped.</summary>
    public void AddTouch(Touch touch)
    {
        if (TouchCount < MaxTouches) _touches[TouchCount++] = touch;
    }

    /// <summary>Sets the key held or not; the change against last frame gives its down or up edge.</summary>
    public void SetKey(Key key, bool held)
    {
        var i = (int)key;
        if (held && !_keysHeld[i]) _keysDown[i] = true;
        if (!held && _keysHeld[i]) _keysUp[i] = true;
        _keysHeld[i] = held;
    }

    /// <summary>Sets the mouse button held or not; the change against last frame gives its down or up edge.</summary>
    public void SetMouseButton(int button, bool held)
    {
        if (held && !_buttonsHeld[button]) _buttonsDown[button] = true;
        if (!held && _buttonsHeld[button]) _buttonsUp[button] = true;
        _buttonsHeld[button] = held;
    }
}
