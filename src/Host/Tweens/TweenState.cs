using System.Numerics;
using Host.SceneGraph;
using Host.UI;

namespace Host.Tweens;

/// <summary>One running tween, kept by value so starting one allocates nothing once the list has room.</summary>
internal struct TweenState
{
    public TweenKind Kind;
    public Transform? Transform;
    public Graphic? Graphic;
    public Vector3 From;
    public Vector3 To;
    public Quaternion FromRotation;
    public Quaternion ToRotation;
    public float Duration;
    public float Elapsed;
}
