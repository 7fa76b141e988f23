using System.Numerics;
using Host.Inputs;

namespace Host.Headless;

/// <summary>
/// Scripted input for headless runs. Each call queues input for the next frames, one call after
/// another; frames with nothing queued keep the last state. The primary button held is one
/// touch (finger 0), as the window reports a left-button drag.
/// </summary>
public sealed class InputScript : IInputSource
{
    private readonly Queue<ScriptedFrame> _frames = new();
    private readonly bool[] _keys = new bool[Enum.GetValues<Host.Inputs.Key>().Length];
    private Vector2 _pointer;
    private Vector2 _lastPointer;
    private bool _held;
    private bool _wasHeld;

    /// <summary>The screen width the snapshot reports, in pixels.</summary>
    public int ScreenWidth { get; set; } = 1280;

    /// <summary>The screen height the snapshot reports, in pixels.</summary>
    public int ScreenHeight { get; set; } = 720;

    /// <summary>Whether the snapshot reports a touch screen.</summary>
    public bool TouchSupported { get; set; }

    /// <summary>Scripted presses count as touches (for touch wording) rather than mouse clicks.</summary>
    public bool PointerIsTouch { get; set; }

    /// <summary>Frames of input still queued.</summary>
    public int Pending => _frames.Count;

    /// <summary>Where the pointer is now, in pixels from the bottom left.</summary>
    public Vector2 Pointer => _pointer;

    /// <summary>Puts the pointer at a point and presses the primary button on the next frame.</summary>
    public InputScript Press(Vector2 at)
    {
        _frames.Enqueue(new ScriptedFrame(at, true, Host.Inputs.Key.None, null, 0f, 0f));
        return this;
    }

    /// <summary>Presses the primary button at this point on the next frame.</summary>
    public InputScript Press(float x, float y) => Press(new Vector2(x, y));

    /// <summary>Moves the pointer to a point on the next frame (a drag when the button is held).</summary>
    public InputScript MoveTo(Vector2 to)
    {
        _frames.Enqueue(new ScriptedFrame(to, null, Host.Inputs.Key.None, null, 0f, 0f));
        return this;
    }

    /// <summary>Moves the pointer to this point on the next frame.</summary>
    public InputScript MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    /// <summary>Moves in even steps over several frames, ending at the point.</summary>
    public InputScript DragTo(Vector2 to, int frames = 1)
    {
        if (frames < 1) throw new ArgumentOutOfRangeException(nameof(frames), frames, "A drag takes one frame or more.");
        var from = LastQueuedPointer();
        for (var i = 1; i <= frames; i++) MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        return this;
    }

    /// <summary>Moves the held pointer to this point in even steps over the frames.</summary>
    public InputScript DragTo(float x, float y, int frames = 1) => DragTo(new Vector2(x, y), frames);

    /// <summary>Lets the primary button go on the next frame.</summary>
    public InputScript Release()
    {
        _frames.Enqueue(new ScriptedFrame(null, false, Host.Inputs.Key.None, null, 0f, 0f));
        return this;
    }

    /// <summary>A press and a release at one point, on two frames.</summary>
    public InputScript Click(Vector2 at) => Press(at).Release();

    /// <summary>Presses a key on the next frame and lets it go on the one after.</summary>
    public InputScript Key(Key key) => KeyDown(key).KeyUp(key);

    /// <summary>Presses the key on the next frame; it stays held until KeyUp.</summary>
    public InputScript KeyDown(Key key)
    {
        _frames.Enqueue(new ScriptedFrame(null, null, key, true, 0f, 0f));
        return this;
    }

    /// <summary>Releases the key on the next frame.</summary>
    public InputScript KeyUp(Key key)
    {
        _frames.Enqueue(new ScriptedFrame(null, null, key, false, 0f, 0f));
        return this;
    }

    /// <summary>Turns the mouse wheel by some notches on the next frame; positive turns it away from the user.</summary>
    public InputScript Scroll(float notches)
    {
        _frames.Enqueue(new ScriptedFrame(null, null, Host.Inputs.Key.None, null, notches, 0f));
        return this;
    }

    /// <summary>Spreads two fingers apart by some pixels on the next frame (negative brings them together).</summary>
    public InputScript Pinch(float pixels)
    {
        _frames.Enqueue(new ScriptedFrame(null, null, Host.Inputs.Key.None, null, 0f, pixels));
        return this;
    }

    /// <summary>A frame on which nothing changes.</summary>
    public InputScript Wait(int frames = 1)
    {
        for (var i = 0; i < frames; i++) _frames.Enqueue(new ScriptedFrame(null, null, Host.Inputs.Key.None, null, 0f, 0f));
        return this;
    }

    private Vector2 LastQueuedPointer()
    {
        var p = _pointer;
        foreach (var f in _frames) if (f.Pointer is { } q) p = q;
        return p;
    }

    /// <summary>Plays the next queued step into the snapshot; with none queued the pointer rests.</summary>
    public void Fill(InputSnapshot snapshot)
    {
        snapshot.ScreenWidth = ScreenWidth;
        snapshot.ScreenHeight = ScreenHeight;
        snapshot.TouchSupported = TouchSupported;
        snapshot.LastPointerWasTouch = PointerIsTouch;
        _lastPointer = _pointer;
        _wasHeld = _held;
        if (_frames.TryDequeue(out var frame))
        {
            if (frame.Pointer is { } p) _pointer = p;
            if (frame.ButtonHeld is { } held) _held = held;
            if (frame.KeyHeld is { } keyHeld) _keys[(int)frame.Key] = keyHeld;
            snapshot.ScrollDelta = frame.Scroll;
            snapshot.PinchDelta = frame.Pinch;
        }

        for (var i = 1; i < _keys.Length; i++) snapshot.SetKey((Host.Inputs.Key)i, _keys[i]);
        snapshot.MousePosition = _pointer;
        snapshot.MouseDelta = _pointer - _lastPointer;
        snapshot.SetMouseButton(0, _held);

        PrimaryTouch.Add(snapshot, _wasHeld, _held, _pointer, _pointer - _lastPointer);
    }
}
