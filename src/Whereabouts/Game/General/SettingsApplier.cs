using _Project.Scripts.General;
using _Project.Scripts.SObjects;
using Globe;
using Host.Rendering;
using Host.SceneGraph;
using Template.Scripts.UI.Settings;
using Whereabouts.UI.Settings;

namespace Whereabouts.Game.General;

/// <summary>
/// Carries the stored settings onto the level when it starts and whenever one changes: the
/// globe's marks, ocean and borders, its drag sensitivity and idle spin, the street's look-around
/// sensitivity and the length of the fly transitions (the last two through a scaled copy of the
/// level's configs). It listens to <see cref="GameSettings.Changed"/>; it does no work per frame.
/// </summary>
public sealed class SettingsApplier : Behaviour
{
    /// <summary>The globe's drag factor at a sensitivity of 1.</summary>
    public const float BaseGlobeDrag = 1.5f;

    public GlobeComponent Globe = null!;

    public LevelData LevelData = null!;

    private LevelConfigs? _authored;
    private Action<SettingDefinition>? _onChanged;

    protected override void Start()
    {
        _authored = LevelData.LevelConfigs;
        ApplyColours();
        ApplyGlobeDrag();
        ApplyPlayerScales();
        if (GameSettings.ReducedMotion) Globe.autoRotationSpeed = 0f;
        _onChanged = OnChanged;
        GameSettings.Changed += _onChanged;
    }

    protected override void OnDestroy()
    {
        if (_onChanged != null) GameSettings.Changed -= _onChanged;
        _onChanged = null;
    }

    private void OnChanged(SettingDefinition setting)
    {
        if (setting == GameSettings.ColoursSetting) ApplyColours();
        else if (setting == GameSettings.GlobeSensitivitySetting) ApplyGlobeDrag();
        else if (setting == GameSettings.StreetSensitivitySetting) ApplyPlayerScales();
        else if (setting == GameSettings.ReducedMotionSetting)
        {
            ApplyPlayerScales();
            if (GameSettings.ReducedMotion) Globe.autoRotationSpeed = 0f;
        }
    }

    private void ApplyGlobeDrag()
    {
        var sensitivity = GameSettings.GlobeSensitivity;
        Globe.mouseDragSensitivity = BaseGlobeDrag * sensitivity;
        Globe.dragSensitivity = sensitivity;
    }

    private void ApplyPlayerScales()
    {
        var reduced = GameSettings.ReducedMotion;
        var street = GameSettings.StreetSensitivity;
        var authored = _authored ?? LevelData.LevelConfigs;
        // The authored configs stay in place when nothing is scaled.
        LevelData.LevelConfigs = !reduced && street == 1f ? authored : authored.WithPlayerScales(GameSettings.MotionTimeScale, street);
    }

    private void ApplyColours()
    {
        var palette = MarkPalette.For(GameSettings.Colours);
        Globe.fillColor = palette.HighlightColor;
        var frontiers = Globe.frontiersMaterial;
        frontiers.Color = palette.FrontierColor;
        frontiers.LineWidth = palette.FrontierWidth;
        var ocean = GlobeMaterials.Load(Engine.Resources, GlobeMaterials.Ocean);
        ocean.Color = palette.OceanColor;
        if (Globe.GetComponent<LevelReveal>() is { } reveal)
        {
            reveal.answerColor = palette.AnswerColor.WithAlpha(RevealPalette.Answer.A);
            reveal.missColor = palette.MissColor;
        }
    }
}
