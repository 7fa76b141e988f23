using _Project.Scripts.General;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.UI.Settings;

namespace _Project.Scripts.UI;

/// <summary>
/// With a palette that asks for it, a tick (right) or a cross (wrong) stands over the aim for as
/// long as the globe's blink, so the result does not rest on colour alone. It holds steady: a
/// shape that blinks out of step with the country would read as two signals.
/// </summary>
public sealed class JudgementMark : InjectedMono
{
    public const float Duration = 2f;

    public Image Mark = null!;

    private float _left;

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
        Mark.SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        _left -= Time.DeltaTime;
        if (_left <= 0f) Mark.SceneObject.SetActive(false);
    }

    /// <summary>Whether the mark shows now (for tests).</summary>
    public bool IsShowing => Mark.SceneObject.ActiveSelf && Mark.Alpha > 0f;
}
