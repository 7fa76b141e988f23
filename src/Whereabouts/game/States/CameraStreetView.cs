using System.Numerics;
using Host.Inputs;
using Host.Maths;
using Host.Rendering;
using Host.SceneGraph;
using Host.Tweens;
using Template.Scripts.FSM;

namespace _Project.Scripts.States;

/// <summary>
/// The street look-around: one finger or the arrow keys turn the camera, yaw freely, pitch within a
/// band; the wheel, a pinch or + / − zoom by narrowing the view.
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

    private readonly EasedKeyAxis _turnX = EasedKeyAxis.Horizontal();
    private readonly EasedKeyAxis _turnY = EasedKeyAxis.Vertical();
    private readonly EasedKeyAxis _zoomKeys = EasedKeyAxis.Zoom();
    private Transform? cameraTransform;
    private Camera? camera;
    private Vector2 beforePoint;
    private Vector2 nowPoint;
    private float horizontalAngle;
    private float varticalAngle;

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
        var keys = new Vector2(_turnX.Read(input, dt), _turnY.Read(input, dt));
        if (keys != Vector2.Zero)
        {
            // Right looks right and up looks up: the turn a drag the other way would make.
            var step = keyTurnDegreesPerSecond * dragSensitivity / zoom * dt;
            Turn(-keys.X * step, -keys.Y * step);
        }
        if (input.TouchCount != 1) return;
        var touch = input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began) beforePoint = touch.Position;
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
    }

    /// <summary>The camera's world rotation when the player last left the street, in Euler degrees; none before.</summary>
    public Vector3? leftRotation { get; private set; }
}
