using System.Numerics;
using Host.Maths;
using Host.SceneGraph;
using Host.UI;

namespace Host.Tweens;

/// <summary>
/// The tweens of one scene. Each moves, turns or fades its target over a duration with the
/// default ease and ends by itself; one whose target is destroyed ends quietly.
/// </summary>
public sealed class TweenRunner
{
    // A hair of slack so a tween of exactly N frame deltas ends on the Nth frame despite float sums.
    private const float TimeSlack = 1e-4f;

    private readonly Scene _scene;
    private readonly List<TweenState> _tweens = new();

    internal TweenRunner(Scene scene) => _scene = scene;

    /// <summary>How many tweens are running.</summary>
    public int Count => _tweens.Count;

    /// <summary>Moves the transform to a world position over the duration.</summary>
    public void Move(Transform target, Vector3 to, float duration) =>
        Add(new TweenState { Kind = TweenKind.Move, Transform = target, From = target.Position, To = to, Duration = duration });

    /// <summary>Moves the transform's world x to the value over the duration.</summary>
    public void MoveX(Transform target, float to, float duration) => MoveAxis(TweenKind.MoveX, target, to, duration);

    /// <summary>Moves the transform's world y to the value over the duration.</summary>
    public void MoveY(Transform target, float to, float duration) => MoveAxis(TweenKind.MoveY, target, to, duration);

    /// <summary>Moves the transform's world z to the value over the duration.</summary>
    public void MoveZ(Transform target, float to, float duration) => MoveAxis(TweenKind.MoveZ, target, to, duration);

    /// <summary>Turns to world Euler angles (degrees) along the shortest rotation.</summary>
    public void Rotate(Transform target, Vector3 toEuler, float duration) =>
        Add(new TweenState
        {
            Kind = TweenKind.Rotate, Transform = target, FromRotation = target.Rotation,
            ToRotation = EulerMath.FromEuler(toEuler), Duration = duration,
        });

    /// <summary>Fades the graphic's alpha to the value over the duration.</summary>
    public void Fade(Graphic target, float toAlpha, float duration) =>
        Add(new TweenState
        {
            Kind = TweenKind.Fade, Graphic = target, From = new Vector3(target.Alpha, 0f, 0f),
            To = new Vector3(toAlpha, 0f, 0f), Duration = duration,
        });

    private void MoveAxis(TweenKind kind, Transform target, float to, float duration)
    {
        var p = target.Position;
        var axisTo = kind switch
        {
            TweenKind.MoveX => new Vector3(to, p.Y, p.Z),
            TweenKind.MoveY => new Vector3(p.X, to, p.Z),
            _ => new Vector3(p.X, p.Y, to),
        };
        Add(new TweenState { Kind = kind, Transform = target, From = p, To = axisTo, Duration = duration });
    }

    private void Add(TweenState tween)
    {
        if (float.IsNaN(tween.Duration) || tween.Duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(tween), tween.Duration, "A tween's duration must be zero or more seconds.");
        _tweens.Add(tween);
    }

    /// <summary>Moves every tween on by a frame's delta; finished and orphaned tweens are dropped.</summary>
    public void Advance(float deltaTime)
    {
        var write = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            t.Elapsed += deltaTime;
            if (t.Elapsed >= t.Duration - TimeSlack) t.Elapsed = t.Duration;
            if (!Apply(ref t)) continue;
            if (t.Elapsed < t.Duration) _tweens[write++] = t;
        }
        // Tweens started by a target's callbacks during the walk are kept.
        for (var i = count; i < _tweens.Count; i++) _tweens[write++] = _tweens[i];
        _tweens.RemoveRange(write, _tweens.Count - write);
    }

    /// <summary>Drops every tween where it is.</summary>
    public void Clear() => _tweens.Clear();

    /// <summary>Ends the target's rotation tweens where they are, so another mover can take over; how many ended.</summary>
    public int StopRotation(Transform target) => Stop(target, rotationOnly: true);

    /// <summary>Ends every tween of the target, moves and rotations, where they are; how many ended.</summary>
    public int Stop(Transform target) => Stop(target, rotationOnly: false);

    private int Stop(Transform target, bool rotationOnly)
    {
        var stopped = 0;
        for (var i = _tweens.Count - 1; i >= 0; i--)
        {
            if (rotationOnly && _tweens[i].Kind != TweenKind.Rotate) continue;
            if (!ReferenceEquals(_tweens[i].Transform, target)) continue;
            _tweens.RemoveAt(i);
            stopped++;
        }
        return stopped;
    }

    /// <summary>False when the target is gone.</summary>
    private static bool Apply(ref TweenState t)
    {
        var k = t.Duration <= 0f ? 1f : Ease.OutQuad(t.Elapsed / t.Duration);
        switch (t.Kind)
        {
            case TweenKind.Fade:
                if (t.Graphic is not { IsAlive: true }) return false;
                t.Graphic.Alpha = t.From.X + (t.To.X - t.From.X) * k;
                return true;
            case TweenKind.Rotate:
                if (t.Transform is not { SceneObject.IsAlive: true }) return false;
                t.Transform.Rotation = Quaternion.Normalize(Quaternion.Slerp(t.FromRotation, t.ToRotation, k));
                return true;
            default:
                if (t.Transform is not { SceneObject.IsAlive: true }) return false;
                var p = Vector3.Lerp(t.From, t.To, k);
                if (t.Kind != TweenKind.Move)
                {
                    // An axis tween leaves the other axes free for other movers.
                    var now = t.Transform.Position;
                    p = t.Kind switch
                    {
                        TweenKind.MoveX => now with { X = p.X },
                        TweenKind.MoveY => now with { Y = p.Y },
                        _ => now with { Z = p.Z },
                    };
                }
                t.Transform.Position = p;
                return true;
        }
    }
}
