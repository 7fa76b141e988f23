using System.Globalization;
using System.Numerics;
using Host.SceneGraph;
using Host.UI;

namespace Template.Scripts.UI.Progress;

/// <summary>A bar whose fill width follows the progress, with the two level numbers at its ends.</summary>
public class UiProgressViewBar : Behaviour
{
    internal Text _currentLevelText = null!;

    internal Text _nextLevelText = null!;

    internal RectTransform _bar = null!;

    private float _totalBarLength;

    internal float TotalBarLength => _totalBarLength;

    protected override void Awake() => _totalBarLength = Width(_bar);

    public void UpdateData(UiProgressData data)
    {
        SetWidth(_bar, _totalBarLength * data.ProgressProc);
        _currentLevelText.Value = data.CurrentLevel.ToString(CultureInfo.CurrentCulture);
        _nextLevelText.Value = data.NextLevel.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>The rect's width in layout units: its anchors' span of the parent plus its size delta.</summary>
    internal static float Width(RectTransform rect) => AnchorSpan(rect) + rect.SizeDelta.X;

    private static void SetWidth(RectTransform rect, float width) =>
        rect.SizeDelta = new Vector2(width - AnchorSpan(rect), rect.SizeDelta.Y);

    private static float AnchorSpan(RectTransform rect)
    {
        var fraction = rect.AnchorMax.X - rect.AnchorMin.X;
        if (fraction == 0f) return 0f;
        var parent = rect.Transform.Parent?.SceneObject.GetComponent<RectTransform>();
        var parentWidth = parent != null ? Width(parent) : rect.SceneObject.GetComponentInParent<Canvas>() is { } canvas
            ? rect.Engine.Input.ScreenWidth / canvas.ScaleFactor
            : rect.Engine.Input.ScreenWidth;
        return parentWidth * fraction;
    }
}
