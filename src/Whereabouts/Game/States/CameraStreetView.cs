using System.Numerics;
using Host.Inputs;
using Host.Maths;
using Host.Rendering;
using Host.SceneGraph;
using Host.Tweens;
using Template.Scripts.FSM;
using Template.Scripts.UI.Settings;
using Whereabouts.Game.Levels;
using Whereabouts.UI.Settings;

namespace _Project.Scripts.States;

/// <summary>
/// The street look-around: one finger or the arrow keys turn the camera, yaw freely, pitch within a
/// band; the wheel, a pinch or + / − zoom by narrowing the view. With <see cref="walk"/> on, W/S, the
/// up/down arrows and a click on the road ahead step between <see cref="viewpoints"/> instead of tilting,
/// in a short glide (a jump with reduced motion), with the same look-around at each.
/// </summary>
public class CameraStreetView : State
{
    /// <summary>The pitch split between the down band and the up band, on the 0..360 scale.</summary>
    private const float BandSplit = 180f;

    /// <summary>The vertical field of view, in degrees, that the shipped level's camera is built with.</summary>
    public const float BaseFieldOfView = 60f;

    public const float MaxZoom = 3f;

    /// <summary>Multiplier of the drag and key turning.</summary>
    public float dragSensitivity = 1f;

    /// <summary>Degrees a second a held arrow key turns the unzoomed view.</summary>
    public float keyTurnDegreesPerSecond = 70f;

    /// <summary>Magnification, 1..<see cref="MaxZoom"/>; kept while the player is on the globe.</summary>
    public float zoom = 1f;

    /// <summary>Share of the way to the far zoom limit one wheel notch takes, on a log scale.</summary>
    public float zoomStep = 0.12f;

    public float pinchPixelsPerDoubling = 220f;

    public float zoomKeyDoublingsPerSecond = 1.2f;

    /// <summary>Whether the player can step along the road; off, the camera stays put as in the plain look-around.</summary>
    public bool walk;

    /// <summary>The places the walk steps between, in order along the road.</summary>
    public Vector3[] viewpoints = [];

    /// <summary>How far either side of the centre line a click still counts as on the road, in metres.</summary>
    public float walkHalfWidth = float.PositiveInfinity;

    public float glideSeconds = 0.6f;

    /// <summary>Pixels a press may travel and still count as a click rather than a drag.</summary>
    public float clickSlop = 8f;

    private readonly EasedKeyAxis _turnX = EasedKeyAxis.Horizontal();
    private readonly EasedKeyAxis _turnY = EasedKeyAxis.Vertical();
    private readonly EasedKeyAxis _zoomKeys = EasedKeyAxis.Zoom();
    private Transform? cameraTransform;
    private Camera? camera;
    private Vector2 beforePoint;
    private Vector2 nowPoint;
    private float horizontalAngle;
    private float varticalAngle;
    private int _at = -1;
    private float _glide = -1f;
    private Vector3 _glideFrom;
    private int _queuedStep;
    private Vector3 _lastPosition;
    private Vector2 _pressAt;
    private bool _pressIsClick;
    private bool _settled;

    /// <summary>
    /// The camera's own field of view, read when the street view first takes it; zoom narrows from
    /// it. Null until then.
    /// </summary>
    public float? AuthoredFieldOfView { get; private set; }

    /// <summary>The field of view of a magnification of <see cref="BaseFieldOfView"/>.</summary>
    public static float FieldOfViewFor(float magnification) => FieldOfViewFor(BaseFieldOfView, magnification);

    /// <summary>The field of view of a magnification: the view's half-height shrinks by the factor.</summary>
    public static float FieldOfViewFor(float baseFieldOfView, float magnification) =>
        2f * MathF.Atan(MathF.Tan(baseFieldOfView * 0.5f * Mathf.Deg2Rad) / magnification) * Mathf.Rad2Deg;

    /// <summary>The field of view the street camera should have at the current zoom.</summary>
    public float ZoomedFieldOfView => FieldOfViewFor(AuthoredFieldOfView ?? BaseFieldOfView, zoom);

    public override void StateEnter()
    {
        var main = Camera.Main;
        if (main == null) return;
        camera = main;
        cameraTransform = main.Transform;
        AuthoredFieldOfView ??= main.FieldOfView;
        main.FieldOfView = ZoomedFieldOfView;
        if (_at < 0 && viewpoints.Length > 0) _at = StreetViewpoints.Nearest(viewpoints, levelData!.CameraStreetPosition);
        _lastPosition = cameraTransform.Position;
        _queuedStep = 0;
        _turnX.Reset();
        _turnY.Reset();
        _zoomKeys.Reset();
    }

    public override void StateUpdate()
    {
        if (cameraTransform == null) return;
        var input = Input;
        var dt = Time.DeltaTime;
        UpdateZoom(input, dt);
        var walking = walk && viewpoints.Length > 1;
        if (walking) UpdateWalk(input, dt);
        var keys = new Vector2(_turnX.Read(input, dt), walking ? 0f : _turnY.Read(input, dt));
        if (keys != Vector2.Zero)
        {
            // Right looks right and up looks up: the turn a drag the other way would make.
            var step = keyTurnDegreesPerSecond * dragSensitivity / zoom * dt;
            Turn(-keys.X * step, -keys.Y * step);
        }
        if (input.TouchCount != 1) return;
        var touch = input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began) beforePoint = touch.Position;
        if (walking) WatchClick(input, touch);
        if (touch.Phase != TouchPhase.Moved) return;

        nowPoint = touch.Position;
        var dx = nowPoint.X - beforePoint.X;
        var dy = nowPoint.Y - beforePoint.Y;
        var k = levelData!.LevelConfigs.cameraRotationSpeed * dragSensitivity / zoom;
        Turn(dx * (k * dt), dy * (k * dt));
        beforePoint = nowPoint;
    }

    /// <summary>Turns by a drag's angles: the scene follows the finger, so a drag to the right turns the view left.</summary>
    private void Turn(float yaw, float pitch)
    {
        var cam = cameraTransform!;
        // The player's hand wins over the fly-in's last turn.
        if (yaw != 0f || pitch != 0f) Tween.StopRotation(cam);
        var configs = levelData!.LevelConfigs;
        if (yaw != 0f)
        {
            horizontalAngle = yaw;
            cam.Rotate(Vector3.UnitY, -horizontalAngle, worldSpace: true);
        }
        if (pitch != 0f)
        {
            varticalAngle = pitch;
            Tilt(configs.cameraMaxAngle, configs.cameraMinAngle);
        }
    }

    /// <summary>Where the walk stands (or is gliding to); null before the street was first shown.</summary>
    public Vector3? standPoint => _at >= 0 && _at < viewpoints.Length ? viewpoints[_at] : null;

    /// <summary>The viewpoint the walk stands at, or glides to; −1 before the street was first shown.</summary>
    public int standIndex => _at;

    /// <summary>Whether a step's glide is under way.</summary>
    public bool gliding => _glide >= 0f;

    /// <summary>Steps once along the road: +1 the way the camera faces, −1 the other way. False at either end.</summary>
    public bool Step(int direction)
    {
        if (cameraTransform == null || _at < 0 || direction == 0) return false;
        var facing = cameraTransform.Forward.Z < -0.3f ? -1 : 1;
        return GoTo(_at + Math.Sign(direction) * facing);
    }

    /// <summary>Goes to a viewpoint: a glide from where the camera is, or a jump with reduced motion.</summary>
    public bool GoTo(int index)
    {
        if (cameraTransform == null || index < 0 || index >= viewpoints.Length || index == _at && !gliding) return false;
        _at = index;
        _glideFrom = cameraTransform.Position;
        if (GameSettings.ReducedMotion || glideSeconds <= 0f)
        {
            _glide = -1f;
            cameraTransform.Position = viewpoints[index];
        }
        else _glide = 0f;
        _lastPosition = cameraTransform.Position;
        return true;
    }

    private void UpdateWalk(InputSnapshot input, float dt)
    {
        var cam = cameraTransform!;
        if (input.GetKeyDown(Key.W) || input.GetKeyDown(Key.Up)) _queuedStep = 1;
        if (input.GetKeyDown(Key.S) || input.GetKeyDown(Key.Down)) _queuedStep = -1;
        if (_glide >= 0f)
        {
            _glide += dt;
            var t = MathF.Min(1f, _glide / glideSeconds);
            cam.Position = Vector3.Lerp(_glideFrom, viewpoints[_at], t * t * (3f - 2f * t));
            if (t >= 1f) _glide = -1f;
        }
        // Something else (the fly-in's last descent) still moves the camera: the step waits for it.
        _settled = _glide < 0f && cam.Position == _lastPosition;
        if (_settled)
        {
            var held = (input.GetKey(Key.W) || input.GetKey(Key.Up) ? 1 : 0) - (input.GetKey(Key.S) || input.GetKey(Key.Down) ? 1 : 0);
            var step = _queuedStep != 0 ? _queuedStep : held;
            _queuedStep = 0;
            if (step != 0) Step(step);
        }
        _lastPosition = cam.Position;
    }

    /// <summary>A press that ends where it began, off the interface, on the road ahead or behind, walks there.</summary>
    private void WatchClick(InputSnapshot input, Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                _pressAt = touch.Position;
                _pressIsClick = !input.IsPointerOverUi;
                break;
            case TouchPhase.Moved:
                if (Vector2.DistanceSquared(touch.Position, _pressAt) > clickSlop * clickSlop) _pressIsClick = false;
                break;
            case TouchPhase.Ended:
                if (_pressIsClick && !input.IsPointerOverUi && RoadPointAt(touch.Position) is { } road) WalkToward(road);
                _pressIsClick = false;
                break;
        }
    }

    /// <summary>Where the ray through a screen point meets the ground inside the walk's width; null above the horizon or off the road.</summary>
    private Vector3? RoadPointAt(Vector2 screen)
    {
        var ray = camera!.ScreenPointToRay(screen);
        if (ray.Direction.Y > -1e-3f) return null;
        var point = ray.GetPoint(-ray.Origin.Y / ray.Direction.Y);
        return MathF.Abs(point.X) <= walkHalfWidth ? point : null;
    }

    /// <summary>Goes to the viewpoint nearest a point on the road, past the one the walk stands at.</summary>
    private void WalkToward(Vector3 road)
    {
        if (_at < 0) return;
        var here = viewpoints[_at].Z;
        if (MathF.Abs(road.Z - here) < 1f) return;
        var best = -1;
        for (var i = 0; i < viewpoints.Length; i++)
        {
            if (i == _at || MathF.Sign(viewpoints[i].Z - here) != MathF.Sign(road.Z - here)) continue;
            if (best < 0 || MathF.Abs(viewpoints[i].Z - road.Z) < MathF.Abs(viewpoints[best].Z - road.Z)) best = i;
        }
        if (best >= 0 && (_settled || gliding)) GoTo(best);
    }

    private void UpdateZoom(InputSnapshot input, float dt)
    {
        var keys = _zoomKeys.Read(input, dt);
        var doublings = input.ScrollDelta * zoomStep * MathF.Log2(MaxZoom) + input.PinchDelta / pinchPixelsPerDoubling + keys * zoomKeyDoublingsPerSecond * dt;
        if (doublings == 0f) return;
        zoom = Math.Clamp(zoom * MathF.Pow(2f, doublings), 1f, MaxZoom);
        camera!.FieldOfView = ZoomedFieldOfView;
    }

    /// <summary>At most one band applies; the branch is chosen on the pitch rounded to 0.1°, the clamp uses the exact pitch.</summary>
    private void Tilt(float max, float min)
    {
        var cam = cameraTransform!;
        var p = RoundedPitch(cam.EulerAngles.X);

        if (p <= max)
        {
            if (cam.EulerAngles.X + varticalAngle > max) varticalAngle = max - cam.EulerAngles.X;
            cam.Rotate(Vector3.UnitX, varticalAngle);
        }
        else if (p <= BandSplit)
        {
            if (varticalAngle < 0f) cam.Rotate(Vector3.UnitX, varticalAngle);
        }

        if (p >= min)
        {
            if (cam.EulerAngles.X + varticalAngle < min) varticalAngle = min - cam.EulerAngles.X;
            cam.Rotate(Vector3.UnitX, varticalAngle);
        }
        else if (p > BandSplit)
        {
            if (varticalAngle > 0f) cam.Rotate(Vector3.UnitX, varticalAngle);
        }
    }

    /// <summary>The pitch to one decimal, ties to even, with the product taken in single precision.</summary>
    internal static float RoundedPitch(float x)
    {
        var tenfold = 10f * x;
        return MathF.Round(tenfold, MidpointRounding.ToEven) / 10f;
    }

    public override void StateFixedUpdate() { }

    /// <summary>Keeps where the player looked, for a return from the globe.</summary>
    public override void StateExit()
    {
        if (cameraTransform != null) leftRotation = cameraTransform.EulerAngles;
        // A glide cut short by the fly-out ends where it was going: the way back lands there.
        _glide = -1f;
    }

    /// <summary>The camera's world rotation when the player last left the street, in Euler degrees; none before.</summary>
    public Vector3? leftRotation { get; private set; }
}
