using System.Numerics;
using _Project.Scripts.General;
using Host.Rendering;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.UI.Settings;
using Whereabouts.Game.General;
using Whereabouts.UI.Settings;

namespace Whereabouts.Game.UI;

/// <summary>
/// With a palette that asks for it, a tick (right) or a cross (wrong) stands on the pick for as
/// long as the globe's blink, so the result does not rest on colour alone. It follows the pick as
/// the reveal turns the globe and hides while the pick is behind it. It holds steady: a shape that
/// blinks out of step with the country would read as two signals.
/// </summary>
public sealed class JudgementMark : InjectedMono
{
    public const float Duration = 2f;

    public Image Mark = null!;

    /// <summary>The space environment whose pick the mark stands on; without it the mark stays where it was laid out.</summary>
    public CosmoManager? cosmo;

    private float _left;
    private bool _onPick;
    private Vector3 _pickLocal;

    public override void OnSyncStart()
    {
        Mark.SceneObject.SetActive(false);
        _signalBus.Sub<DiAdapter.PickJudged>(OnJudged);
    }

    private void OnJudged(DiAdapter.PickJudged judged)
    {
        var palette = MarkPalette.Current;
        if (!palette.ShapeCue) return;
        Mark.Shape = judged.IsWin ? ImageShape.Tick : ImageShape.Cross;
        Mark.Color = judged.IsWin ? palette.WinColor : palette.MissColor;
        _left = Duration;
        _onPick = cosmo != null && PickPoint(cosmo, out _pickLocal);
        Mark.SceneObject.SetActive(true);
        if (_onPick) Follow();
    }

    private static bool PickPoint(CosmoManager cosmo, out Vector3 local)
    {
        var globe = cosmo.Globe;
        if (globe.cityHighlighted is { } city)
        {
            local = city.sphereLocation;
            return true;
        }
        return LevelDistance.AimPoint(globe, out local);
    }

    // After the reveal's routine has turned the globe for the frame.
    protected override void LateUpdate()
    {
        if (_left <= 0f) return;
        _left -= Time.DeltaTime;
        if (_left <= 0f)
        {
            Mark.SceneObject.SetActive(false);
            return;
        }
        if (_onPick) Follow();
    }

    // On the pick's point of the screen; hidden while the globe turns it away.
    private void Follow()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var globe = cosmo!.Globe.Transform;
        var world = globe.TransformPoint(_pickLocal);
        var facing = Vector3.Dot(world - globe.Position, camera.Transform.Position - world) > 0f;
        var screen = camera.WorldToScreenPoint(world);
        Mark.Alpha = facing && screen.Z > 0f ? 1f : 0f;
        var scale = Mark.SceneObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        var centre = new Vector2(Input.ScreenWidth, Input.ScreenHeight) * 0.5f;
        Mark.RectTransform.AnchoredPosition = (new Vector2(screen.X, screen.Y) - centre) / scale;
    }

    /// <summary>Whether the mark shows now (for tests).</summary>
    public bool IsShowing => Mark.SceneObject.ActiveSelf && Mark.Alpha > 0f;
}
