using System.Numerics;

namespace Host.Inputs;

/// <summary>
/// What the input devices reported for this frame. Filled once per frame by an
/// <see cref="IInputSource"/>; arrays are reused so reading it allocates nothing.
/// </summary>
public sealed class InputSnapshot
{
    public const int MaxTouches = 10;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly Touch[] _touches = new Touch[MaxTouches];
    private readonly bool[] _keysHeld = new bool[KeyCount];
    private readonly bool[] _keysDown = new bool[KeyCount];
    private readonly bool[] _keysUp = new bool[KeyCount];
    private readonly bool[] _buttonsHeld = new bool[3];
    private readonly bool[] _buttonsDown = new bool[3];
    private readonly bool[] _buttonsUp = new bool[3];

    public int TouchCount { get; private set; }

    public Vector2 MousePosition { get; set; }

    public Vector2 MouseDelta { get; set; }

    public float ScrollDelta { get; set; }

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public bool TouchSupported { get; set; }

    /// <summary>Whether the latest pointer input came from a touch screen rather than a mouse; kept across frames.</summary>
    public bool LastPointerWasTouch { get; set; }

    /// <summary>Whether the pointer is over an interface element; set by the interface pass.</summary>
    public bool IsPointerOverUi { get; internal set; }

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"Only {TouchCount} touches this frame.");
        return _touches[index];
    }

    public bool GetKey(Key key) => _keysHeld[(int)key];

    public bool GetKeyDown(Key key) => _keysDown[(int)key];

    public bool GetKeyUp(Key key) => _keysUp[(int)key];

    public bool AnyKeyHeld => Array.IndexOf(_keysHeld, true) >= 0;

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public bool GetMouseButton(int button) => _buttonsHeld[button];

    public bool GetMouseButtonDown(int button) => _buttonsDown[button];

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

    public void ClearFrame()
    {
        TouchCount = 0;
        Array.Clear(_keysDown);
        Array.Clear(_keysUp);
        Array.Clear(_buttonsDown);
        Array.Clear(_buttonsUp);
        MouseDelta = Vector2.Zero;
        ScrollDelta = 0f;
    }

    public void AddTouch(Touch touch)
    {
        if (TouchCount < MaxTouches) _touches[TouchCount++] = touch;
    }

    public void SetKey(Key key, bool held)
    {
        var i = (int)key;
        if (held && !_keysHeld[i]) _keysDown[i] = true;
        if (!held && _keysHeld[i]) _keysUp[i] = true;
        _keysHeld[i] = held;
    }

    public void SetMouseButton(int button, bool held)
    {
        if (held && !_buttonsHeld[button]) _buttonsDown[button] = true;
        if (!held && _buttonsHeld[button]) _buttonsUp[button] = true;
        _buttonsHeld[button] = held;
    }
}
