/*
 * Holds plain settable camera values; X starts at 1.5, Y at 1.7, the rest at zero.
 */
namespace _Project.Scripts.Street.Data;

public sealed class CameraDescription
{
    public float X { get; set; } = 1.5f;

    public float Y { get; set; } = 1.7f;

    public float Z { get; set; }

    public float Yaw { get; set; }

    public float Pitch { get; set; }
}
