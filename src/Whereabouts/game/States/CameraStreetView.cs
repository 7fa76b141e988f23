using System.Numerics;
using Host.Inputs;
using Host.Rendering;
using Host.SceneGraph;
using Template.Scripts.FSM;

namespace _Project.Scripts.States;

/// <summary>The street look-around: one finger turns the camera, yaw freely, pitch within a band.</summary>
public class CameraStreetView : State
{
    /// <summary>The pitch split between the down band and the up band, on the 0..360 scale.</summary>
    private const float BandSplit = 180f;

    private Transform? cameraTransform;
    private Vector2 beforePoint;
    private Vector2 nowPoint;
    private float horizontalAngle;
    private float varticalAngle;

    public override void StateEnter()
    {
        var main = Camera.Main;
        if (main != null) cameraTransform = main.Transform;
    }

    public override void StateUpdate()
    {
        var input = Input;
        if (input.TouchCount != 1 || cameraTransform == null) return;
        var touch = input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began) beforePoint = touch.Position;
        if (touch.Phase != TouchPhase.Moved) return;

        nowPoint = touch.Position;
        var dx = nowPoint.X - beforePoint.X;
        var dy = nowPoint.Y - beforePoint.Y;
        var configs = levelData!.LevelConfigs;
        var k = configs.cameraRotationSpeed;
        var dt = Time.DeltaTime;

        if (dx != 0f)
        {
            // The scene follows the finger: a drag to the right turns the view left.
            horizontalAngle = dx * (k * dt);
            cameraTransform.Rotate(Vector3.UnitY, -horizontalAngle, worldSpace: true);
        }
        if (dy != 0f)
        {
            varticalAngle = dy * (k * dt);
            Tilt(configs.cameraMaxAngle, configs.cameraMinAngle);
        }
        beforePoint = nowPoint;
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
    public override void StateExit() { }
}
