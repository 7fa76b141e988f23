using Globe.Geodata;
using Host.Maths;
using Host.Rendering;
using Host.SceneGraph;

namespace Globe.Surfaces;

/// <summary>
/// One blink of a region surface: alternates two colours every <see cref="speed"/> seconds for
/// <see cref="duration"/> seconds, then gives the surface its look back and removes itself.
/// </summary>
public sealed class SurfaceBlinker : Behaviour
{
    /// <summary>Seconds of game time the blink lasts.</summary>
    public float duration;
    /// <summary>The colour of the first switch and of every other one after it.</summary>
    public Color color1;
    /// <summary>The colour of the second switch and of every other one after it.</summary>
    public Color color2;
    /// <summary>Seconds between colour switches.</summary>
    public float speed;
    /// <summary>Replaced by a private copy when the blink starts.</summary>
    public Material? blinkMaterial;
    /// <summary>Deactivate the surface when the blink ends.</summary>
    public bool disableAtEnd;
    /// <summary>The region whose custom material, when set, the surface gets back at the end.</summary>
    public Region? customizableSurface;
    /// <summary>Not read; kept for callers that note the surface here.</summary>
    public SceneObject? surf;

    private Material? _oldMaterial;
    private float _startTime;
    private float _lastSwitch;
    private bool _nextIsSecond;
    private bool _started;
    private MeshRenderer? _renderer;

    /// <summary>Colour switches made so far.</summary>
    public int switchCount { get; private set; }

    /// <summary>Remembers the surface's material and puts a private copy of the blink material on it.</summary>
    protected override void Start()
    {
        _renderer = GetComponent<MeshRenderer>();
        _oldMaterial = _renderer?.Material;
        if (blinkMaterial != null) blinkMaterial = blinkMaterial.Clone(blinkMaterial.Name + " (blink)");
        if (_renderer != null && blinkMaterial != null) _renderer.Material = blinkMaterial;
        _startTime = Time.Time;
        _lastSwitch = _startTime - speed;
        _started = true;
    }

    /// <summary>Switches the colour when due; once the duration has passed, restores the surface and removes itself.</summary>
    protected override void Update()
    {
        // The first frame only starts the blink; switching begins on the next.
        if (!_started || Time.Time == _startTime) return;
        var now = Time.Time;
        if (now - _startTime > duration)
        {
            if (_renderer != null) _renderer.Material = customizableSurface?.customMaterial ?? _oldMaterial;
            if (disableAtEnd) SceneObject.SetActive(false);
            Destroy(this);
            _started = false;
            return;
        }
        if (now - _lastSwitch > speed)
        {
            _lastSwitch = now;
            if (_renderer != null && blinkMaterial != null && _renderer.Material != blinkMaterial)
            {
                blinkMaterial = blinkMaterial.Clone();
                _renderer.Material = blinkMaterial;
            }
            if (blinkMaterial != null) blinkMaterial.Color = _nextIsSecond ? color2 : color1;
            _nextIsSecond = !_nextIsSecond;
            switchCount++;
        }
    }
}
