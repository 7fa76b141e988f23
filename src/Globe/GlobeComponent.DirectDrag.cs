using System.Numerics;
using Globe.Turning;
using Host.Inputs;
using Host.Maths;
using Host.Rendering;

namespace Globe;

/// <summary>
/// The direct-drag mode: the grabbed globe point follows the pointer, the globe coasts after a
/// release, a click turns the clicked point under the aim, keys turn and zoom.
/// </summary>
public sealed partial class GlobeComponent
{
    /// <summary>Pointer travel in pixels under which a press and release count as a click.</summary>
    public const float ClickSlop = 6f;

    /// <summary>Seconds a click takes to bring its point under the aim.</summary>
    public const float AimTurnTime = 0.3f;

    private const float VelocitySmoothing = 0.05f;
    private const float CoastStopDegreesPerSecond = 0.5f;

    // Elevation of the rig's up axis towards +z that keeps the rig angle within its limits.
    private static readonly float MinElevation = (90f - MaxRigAngle) * Mathf.Deg2Rad;
    private static readonly float MaxElevation = (90f - MinRigAngle) * Mathf.Deg2Rad;

    /// <summary>Use the direct-drag mode instead of the touch-turning or drag-turning mode.</summary>
    public bool directDrag;

    /// <summary>Multiplier of every drag and key turn; 1 keeps the grabbed point under the pointer.</summary>
    public float dragSensitivity = 1f;

    /// <summary>How fast the coasting slows, per second.</summary>
    public float coastDamping = 3f;

    /// <summary>Screen pixels a second the view moves while a turning key is held.</summary>
    public float keyTurnPixelsPerSecond = 420f;

    /// <summary>Wheel, pinch and + / − move the camera between these distances from the globe's centre.</summary>
    public bool zoomEnabled;
    /// <summary>The nearest the zoom brings the camera to the globe's centre.</summary>
    public float zoomMinDistance = 0.595f;
    /// <summary>The farthest the zoom takes the camera from the globe's centre; <see cref="EnableZoom"/> sets it to where the camera is.</summary>
    public float zoomMaxDistance = 2f;

    /// <summary>Share of the height above the surface that one wheel notch takes off.</summary>
    public float zoomStep = 0.15f;

    /// <summary>Pixels of finger spread that halve the height above the surface.</summary>
    public float pinchPixelsPerHalving = 180f;

    /// <summary>Halvings of the height a second while a zoom key is held.</summary>
    public float zoomKeyHalvingsPerSecond = 1.5f;

    /// <summary>Seconds the camera takes to close most of the way to a new zoom.</summary>
    public float zoomSmoothing = 0.06f;

    private readonly EasedKeyAxis _turnX = EasedKeyAxis.Horizontal();
    private readonly EasedKeyAxis _turnY = EasedKeyAxis.Vertical();
    private readonly EasedKeyAxis _zoomKeys = EasedKeyAxis.Zoom();
    private bool _pressed;
    private bool _grabbing;
    private bool _pressedOnGlobe;
    private Vector3 _grabbedLocal;
    private Vector2 _lastPointer;
    private float _travel;
    private Vector2 _velocity;
    private Vector2 _aimTotal;
    private float _aimElapsed = -1f;
    private float _zoomTarget = -1f;
    private float _iconSizeUnzoomed = -1f;

    /// <summary>Pitch (x) and yaw (y) in degrees a second, while dragging or coasting.</summary>
    public Vector2 turnVelocity => _velocity * Mathf.Rad2Deg;

    /// <summary>A click-to-aim turn is under way.</summary>
    public bool isAiming => _aimElapsed >= 0f;

    /// <summary>The camera's distance from the globe's centre that the zoom is heading for.</summary>
    public float zoomDistance => _zoomTarget >= 0f ? _zoomTarget : CameraDistance();

    /// <summary>The direct-drag step: zoom, then the pointer, then keys, coasting or the aim turn.</summary>
    public void UpdateDirectDrag()
    {
        var camera = Camera.Main;
        if (camera == null || _sphere == null) return;
        var input = Input;
        var dt = Time.DeltaTime;
        UpdateZoom(camera, input, dt);
        var pointer = input.MousePosition;
        var turned = Vector2.Zero;

        if (input.GetMouseButtonDown(0) && !input.IsPointerOverUi && input.TouchCount < 2)
        {
            autoRotationSpeed = 0f;
            _pressed = true;
            _travel = 0f;
            _velocity = Vector2.Zero;
            _aimElapsed = -1f;
            hasDragged = false;
            _grabbing = TryGrab(camera, pointer);
            _pressedOnGlobe = _grabbing;
        }
        else if (_pressed && input.GetMouseButton(0))
        {
            var delta = pointer - _lastPointer;
            _travel += delta.Length();
            if (_travel > ClickSlop) hasDragged = true;
            if (input.TouchCount >= 2) _grabbing = false;
            else if (HitSphere(camera, pointer, out var hit))
            {
                if (_grabbing) turned = Turn(camera, Transform.TransformPoint(_grabbedLocal) - Transform.Position, hit - Transform.Position, dragSensitivity);
                // Re-taken every frame, so a clamped pitch or another sensitivity slides instead of sticking.
                _grabbing = TryGrab(camera, pointer);
            }
            else
            {
                _grabbing = false;
                turned = TurnByScreen(camera, delta * dragSensitivity);
            }
            var k = 1f - MathF.Exp(-dt / VelocitySmoothing);
            if (dt > 0f) _velocity += (turned / dt - _velocity) * k;
        }
        else if (_pressed)
        {
            _pressed = false;
            _grabbing = false;
            if (!hasDragged && _pressedOnGlobe) StartAimTurn(camera);
        }

        _lastPointer = pointer;
        if (_pressed) return;

        var keys = new Vector2(_turnX.Read(input, dt), _turnY.Read(input, dt));
        if (keys != Vector2.Zero)
        {
            // The view moves the way the key points, so the surface moves the other way.
            _velocity = Vector2.Zero;
            _aimElapsed = -1f;
            TurnByScreen(camera, -keys * (keyTurnPixelsPerSecond * dragSensitivity * dt));
            return;
        }
        if (_aimElapsed >= 0f) StepAimTurn(camera, dt);
        else Coast(camera, dt);
    }

    /// <summary>Stops coasting, the aim turn and a held drag; the next press starts afresh.</summary>
    public void StopTurning()
    {
        _pressed = false;
        _grabbing = false;
        _velocity = Vector2.Zero;
        _aimElapsed = -1f;
        _turnX.Reset();
        _turnY.Reset();
        _zoomKeys.Reset();
    }

    /// <summary>Starts the zoom with the camera where it is, which becomes the far limit.</summary>
    public void EnableZoom()
    {
        zoomEnabled = true;
        zoomMaxDistance = CameraDistance();
        _zoomTarget = zoomMaxDistance;
        if (_iconSizeUnzoomed < 0f) _iconSizeUnzoomed = cityIconSize;
        else cityIconSize = _iconSizeUnzoomed;
    }

    private void UpdateZoom(Camera camera, InputSnapshot input, float dt)
    {
        var keys = _zoomKeys.Read(input, dt);
        if (!zoomEnabled)
        {
            _zoomTarget = -1f;
            return;
        }
        var distance = CameraDistance();
        if (_zoomTarget < 0f) _zoomTarget = distance;
        var radius = _sphere!.Radius;
        var height = MathF.Max(1e-4f, _zoomTarget - radius);
        height *= MathF.Pow(1f - zoomStep, input.ScrollDelta);
        height *= MathF.Pow(0.5f, input.PinchDelta / pinchPixelsPerHalving + keys * zoomKeyHalvingsPerSecond * dt);
        _zoomTarget = Math.Clamp(radius + height, zoomMinDistance, MathF.Max(zoomMinDistance, zoomMaxDistance));
        if (MathF.Abs(_zoomTarget - distance) < 1e-5f) return;
        var k = zoomSmoothing <= 0f ? 1f : 1f - MathF.Exp(-dt / zoomSmoothing);
        var next = distance + (_zoomTarget - distance) * k;
        var centre = Transform.Position;
        var away = camera.Transform.Position - centre;
        if (away.LengthSquared() < 1e-12f) return;
        camera.Transform.Position = centre + Vector3.Normalize(away) * next;
        // Markers are sized for the distance to the centre; this keeps them as big on screen as unzoomed.
        if (_iconSizeUnzoomed >= 0f && zoomMaxDistance > radius)
            cityIconSize = _iconSizeUnzoomed * (next - radius) / next * zoomMaxDistance / (zoomMaxDistance - radius);
    }

    private float CameraDistance()
    {
        var camera = Camera.Main;
        return camera == null ? 0f : Vector3.Distance(camera.Transform.Position, Transform.Position);
    }

    private bool TryGrab(Camera camera, Vector2 pointer)
    {
        if (!HitSphere(camera, pointer, out var hit)) return false;
        _grabbedLocal = Transform.InverseTransformPoint(hit);
        return true;
    }

    private bool HitSphere(Camera camera, Vector2 screen, out Vector3 point)
    {
        var ray = camera.ScreenPointToRay(screen);
        if (_sphere!.IsActiveAndEnabled && _sphere.Raycast(ray, float.PositiveInfinity, out var hit))
        {
            point = hit.Point;
            return true;
        }
        point = default;
        return false;
    }

    /// <summary>Turns so the globe point p (from the centre) goes to the view point w; the turn applied, in radians.</summary>
    private Vector2 Turn(Camera camera, Vector3 p, Vector3 w, float share)
    {
        var rig = camera.Transform.Parent;
        var elevation = rig == null ? 0f : MathF.Atan2(rig.Up.Z, rig.Up.Y);
        var minPitch = rig == null ? 0f : MinElevation - elevation;
        var maxPitch = rig == null ? 0f : MaxElevation - elevation;
        var (pitch, yaw) = GrabSolver.Solve(p, w, minPitch, maxPitch);
        return ApplyTurn(camera, new Vector2(pitch, yaw) * share);
    }

    /// <summary>Applies pitch (x) and yaw (y) in radians, the pitch held within the rig's limits; what was applied.</summary>
    private Vector2 ApplyTurn(Camera camera, Vector2 turn)
    {
        var rig = camera.Transform.Parent;
        var pitch = 0f;
        if (rig != null && turn.X != 0f)
        {
            var elevation = MathF.Atan2(rig.Up.Z, rig.Up.Y);
            pitch = Math.Clamp(turn.X, MathF.Min(0f, MinElevation - elevation), MathF.Max(0f, MaxElevation - elevation));
            if (pitch != 0f) rig.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch) * rig.Rotation;
        }
        if (turn.Y != 0f) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn.Y) * Transform.Rotation;
        return new Vector2(pitch, turn.Y);
    }

    /// <summary>Moves the surface under the screen centre by a screen offset, at the rate a drag there has.</summary>
    private Vector2 TurnByScreen(Camera camera, Vector2 offset)
    {
        var length = offset.Length();
        if (length == 0f) return Vector2.Zero;
        var centre = new Vector2(Input.ScreenWidth / 2, Input.ScreenHeight / 2);
        // Short steps near the centre keep the rate the one at the centre.
        var reach = MathF.Max(1f, GlobeScreenRadius(camera) * 0.25f);
        var step = length > reach ? offset * (reach / length) : offset;
        if (!HitSphere(camera, centre, out var from) || !HitSphere(camera, centre + step, out var to)) return Vector2.Zero;
        var g = Transform.Position;
        var (pitch, yaw) = GrabSolver.Solve(from - g, to - g, float.NegativeInfinity, float.PositiveInfinity);
        return ApplyTurn(camera, new Vector2(pitch, yaw) * (length / step.Length()));
    }

    /// <summary>The globe's outline radius on screen, in pixels.</summary>
    private float GlobeScreenRadius(Camera camera)
    {
        var d = Vector3.Distance(camera.Transform.Position, Transform.Position);
        var r = _sphere!.Radius;
        if (d <= r) return float.PositiveInfinity;
        var half = MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad);
        return Input.ScreenHeight * 0.5f * MathF.Tan(MathF.Asin(r / d)) / half;
    }

    private void StartAimTurn(Camera camera)
    {
        var aim = new Vector2(Input.ScreenWidth / 2, Input.ScreenHeight / 2);
        if (!HitSphere(camera, aim, out var w)) return;
        var rig = camera.Transform.Parent;
        var elevation = rig == null ? 0f : MathF.Atan2(rig.Up.Z, rig.Up.Y);
        var g = Transform.Position;
        var (pitch, yaw) = GrabSolver.Solve(Transform.TransformPoint(_grabbedLocal) - g, w - g,
            rig == null ? 0f : MinElevation - elevation, rig == null ? 0f : MaxElevation - elevation);
        _aimTotal = new Vector2(pitch, yaw);
        _aimElapsed = 0f;
        _velocity = Vector2.Zero;
    }

    private void StepAimTurn(Camera camera, float dt)
    {
        var before = SmoothStep(_aimElapsed / AimTurnTime);
        _aimElapsed += dt;
        var after = SmoothStep(_aimElapsed / AimTurnTime);
        ApplyTurn(camera, _aimTotal * (after - before));
        if (_aimElapsed >= AimTurnTime) _aimElapsed = -1f;
    }

    private void Coast(Camera camera, float dt)
    {
        if (_velocity == Vector2.Zero) return;
        var applied = ApplyTurn(camera, _velocity * dt);
        // A pitch stopped at its limit stops coasting that way.
        if (applied.X != _velocity.X * dt) _velocity.X = 0f;
        _velocity *= MathF.Exp(-coastDamping * dt);
        if (_velocity.Length() * Mathf.Rad2Deg < CoastStopDegreesPerSecond) _velocity = Vector2.Zero;
    }

    private static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
