/*
 * Runs tweens frame by frame on a headless host and checks where they end, how they move and when
 * they leave the scene's tween list. Stage builds a host with one transform and one image at known
 * start values, and the tests then start tweens and advance time with Step or RunFor. A tween
 * changes nothing until a frame runs, so each test steps the host before it reads a moved value.
 * Every test owns the host it gets from Stage and disposes it.
 */
using System.Numerics;
using Host.Headless;
using Host.Logging;
using Host.Maths;
using Host.SceneGraph;
using Host.Tweens;
using Host.UI;

namespace Host.Tests;

public class TweenTests
{
    /// <summary>
    /// The target and image are assigned inside the Load callback, so the null-forgiving return
    /// relies on Load having run it by then. The start yaw of 350° is chosen so that a turn to 10°
    /// crosses zero.
    /// </summary>
    private static (HeadlessHost Host, Transform Target, Image Image) Stage(float delta = 0.1f)
    {
        var host = new HeadlessHost(deltaTime: delta);
        Transform? target = null;
        Image? image = null;
        host.Load("Tweens", _ =>
        {
            target = new SceneObject("Target").Transform;
            target.Position = new Vector3(1f, 2f, 3f);
            target.EulerAngles = new Vector3(0f, 350f, 0f);
            image = new SceneObject("Image").AddComponent<Image>();
            image.Alpha = 1f;
        });
        return (host, target!, image!);
    }

    // RunFor steps exactly duration / delta frames; the tween must be done on the last of them.
    [Theory]
    [InlineData("Move", 0.1f, 1f)]
    [InlineData("MoveY", 0.1f, 1f)]
    [InlineData("Rotate", 0.1f, 1f)]
    [InlineData("Fade", 0.1f, 1f)]
    [InlineData("Move", 1f / 60f, 0.7f)]
    [InlineData("MoveY", 1f / 60f, 0.35f)]
    [InlineData("Fade", 1f / 60f, 0.3f)]
    [InlineData("Rotate", 1f / 60f, 0.45f)]
    [InlineData("Move", 0.02f, 0.3f)]
    [InlineData("Move", 0.02f, 0.9f)]
    [InlineData("Move", 1f / 60f, 1f)]
    [InlineData("Move", 1f / 60f, 2f)]
    public void ATweenEndsExactlyAtItsTargetAfterItsDuration(string kind, float delta, float duration)
    {
        var (host, target, image) = Stage(delta);
        using (host)
        {
            Start(kind, target, image, duration);
            // At 1/60 s a tween of 0.7 s has 42 frames. Summed float deltas can land slightly
            // under the duration, and the tween must still finish on frame 42.
            host.RunFor(duration);

            switch (kind)
            {
                // These comparisons have no tolerance, so the last frame must write the target
                // value itself, not an interpolation that comes close to it.
                case "Move": Assert.Equal(new Vector3(-4f, 7.3f, 0.1f), target.Position); break;
                case "MoveY": Assert.Equal(new Vector3(1f, -0.3f, 3f), target.Position); break;
                case "Fade": Assert.Equal(0.3f, image.Alpha); break;
                default:
                    // Rotation is checked with a tolerance because the angles pass through a
                    // quaternion and back.
                    Near.SameRotation(EulerMath.FromEuler(20f, 10f, 0f), target.Rotation, 1e-6f);
                    Near.Equal(new Vector3(20f, 10f, 0f), target.EulerAngles, 1e-3f);
                    break;
            }
            Assert.Equal(0, host.Scene.Tweens.Count);
        }
    }

    /// <summary>
    /// The end values here must match those in the switch of the test above. Any kind without its
    /// own case starts a rotation.
    /// </summary>
    private static void Start(string kind, Transform target, Image image, float duration)
    {
        switch (kind)
        {
            case "Move": Tween.Move(target, new Vector3(-4f, 7.3f, 0.1f), duration); break;
            case "MoveY": Tween.MoveY(target, -0.3f, duration); break;
            case "Fade": Tween.Fade(image, 0.3f, duration); break;
            default: Tween.Rotate(target, new Vector3(20f, 10f, 0f), duration); break;
        }
    }

    [Fact]
    public void AZeroLengthTweenLandsOnTheNextFrame()
    {
        var (host, target, _) = Stage();
        using (host)
        {
            Tween.Move(target, new Vector3(5f, 5f, 5f), 0f);
            // Even with no duration, starting the tween does not write the position; the next
            // frame does.
            Assert.Equal(new Vector3(1f, 2f, 3f), target.Position);
            host.Step();

            Assert.Equal(new Vector3(5f, 5f, 5f), target.Position);
            Assert.Equal(0, host.Scene.Tweens.Count);
        }
    }

    [Fact]
    public void ATweenIsNotDoneBeforeItsDuration()
    {
        var (host, target, _) = Stage(0.1f);
        using (host)
        {
            Tween.MoveX(target, 11f, 1f);
            // Nine frames of 0.1 s reach 0.9 s of the 1 s duration, so the tween must still be
            // listed.
            host.Step(9);

            Assert.NotEqual(11f, target.Position.X);
            Assert.Equal(1, host.Scene.Tweens.Count);
        }
    }

    [Fact]
    public void TheDefaultEaseIsAnEaseOut()
    {
        var (host, target, image) = Stage(0.1f);
        using (host)
        {
            Tween.MoveX(target, 11f, 1f);
            Tween.Fade(image, 0f, 1f);
            host.Step(5);

            // Halfway in time is more than halfway in value.
            Assert.InRange(target.Position.X, 6.01f, 10.99f);
            // Alpha runs down from 1 to 0, so being ahead of the midpoint means less than 0.5,
            // while x runs up from 1 and must pass 6.
            Assert.InRange(image.Alpha, 0.01f, 0.49f);
            Assert.Equal(new Vector3(1f, 2f, 3f) with { X = target.Position.X }, target.Position);
        }
    }

    [Fact]
    public void RotatingTakesTheShortestWay()
    {
        var (host, target, _) = Stage(0.1f);
        using (host)
        {
            Tween.Rotate(target, new Vector3(0f, 10f, 0f), 1f);
            var turned = new List<float>();
            for (var i = 0; i < 10; i++)
            {
                host.Step();
                // Measures the turn made since the start, so the wrap at 360° does not show: a yaw
                // of 355° gives 5 and a yaw of 10° gives 20.
                turned.Add(Mathf.DeltaAngle(350f, target.EulerAngles.Y));
            }

            // From 350° to 10° is 20° through 0°, never the 340° the other way.
            foreach (var t in turned) Assert.InRange(t, 0f, 20.001f);
            // A list equal to its sorted self means that the turn never goes backwards.
            Assert.Equal(turned.OrderBy(t => t), turned);
            Near.Equal(20f, turned[^1], 1e-3f);
            Near.Equal(0f, target.EulerAngles.X, 1e-3f);
        }
    }

    [Theory]
    [InlineData("Move")]
    [InlineData("Rotate")]
    [InlineData("Fade")]
    public void ATweenOnADestroyedTargetEndsQuietly(string kind)
    {
        var (host, target, image) = Stage(0.1f);
        using (host)
        {
            Start(kind, target, image, 1f);
            host.Step(2);
            SceneObject.Destroy(kind == "Fade" ? image.SceneObject : target.SceneObject);
            // Capture starts after the destroy, so only what the following frames log is counted.
            // Those 12 frames run past the tween's 1 s end.
            using var log = Log.Capture();

            host.Step(12);

            Assert.Empty(log.Entries);
            Assert.Equal(0, host.Scene.Tweens.Count);
        }
    }

    [Fact]
    public void AnAxisTweenLeavesTheOtherAxesToOtherMovers()
    {
        var (host, target, _) = Stage(0.1f);
        using (host)
        {
            Tween.MoveY(target, 12f, 1f);
            Tween.MoveX(target, 6f, 0.5f);
            // MoveX ends at 0.5 s while MoveY goes on. If MoveY wrote back a whole position
            // remembered from its start, x would return to 1 instead of staying at 6.
            host.RunFor(1f);
            host.Step();

            Assert.Equal(new Vector3(6f, 12f, 3f), target.Position);
        }
    }

    /// <summary>
    /// NaN fails every ordered comparison, so a plain test for a duration below zero would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void ANegativeOrMissingDurationIsRefused(float duration)
    {
        var (host, target, _) = Stage();
        using (host) Assert.Throws<ArgumentOutOfRangeException>(() => Tween.Move(target, Vector3.Zero, duration));
    }
}
