using _Project.Scripts.SObjects;
using Globe;
using Host.SceneGraph;
using Host.Rendering;
using Template.Scripts.UI.Settings;

namespace _Project.Scripts.General;

/// <summary>
/// Carries the stored settings onto the level as soon as they change: the globe's marks, ocean and
/// borders, its drag sensitivity and idle spin, the street's look-around sensitivity and the
/// length of the fly transitions (the last two through a scaled copy of the level's configs).
/// </summary>
public sealed class SettingsApplier : Behaviour
{
    /// <summary>The globe's drag factor at a sensitivity of 1.</summary>
    public const float BaseGlobeDrag = 1.5f;

    public GlobeComponent Globe = null!;

    public LevelData LevelData = null!;

    private LevelConfigs? _authored;
    private ColourScheme? _scheme;
    private float _sensitivity = float.NaN;
    private bool? _reducedMotion;
    private float _streetSensitivity = float.NaN;

    protected override void Start() => _authored = LevelData.LevelConfigs;

    protected override void Update()
    {
        var scheme = GameSettings.Colours;
        if (scheme != _scheme)
        {
            _scheme = scheme;
            Apply(MarkPalette.For(scheme));
        }
        var sensitivity = GameSettings.GlobeSensitivity;
        if (sensitivity != _sensitivity)
        {
            _sensitivity = sensitivity;
            Globe.mouseDragSensitivity = BaseGlobeDrag * sensitivity;
            Globe.dragSensitivity = sensitivity;
        }
        var reduced = GameSettings.ReducedMotion;
        var street = GameSettings.StreetSensitivity;
        if (reduced != _reducedMotion || street != _streetSensitivity)
        {
            if (reduced && _reducedMotion != true) Globe.autoRotationSpeed = 0f;
            _reducedMotion = reduced;
            _streetSensitivity = street;
            var authored = _authored ?? LevelData.LevelConfigs;
            // The authored configs stay in place when nothing is scaled.
            LevelData.LevelConfigs = !reduced && street == 1f ? authored : authored.WithPlayerScales(GameSettings.MotionTimeScale, street);
        }
    }

    private void Apply(MarkPalette palette)
    {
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
