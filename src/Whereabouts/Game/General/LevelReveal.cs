using System.Collections;
using System.Numerics;
using _Project.Scripts.General;
using Globe;
using Globe.Geodata;
using Globe.Marks;
using Host.Inputs;
using Host.Maths;
using Host.Rendering;
using Host.Routines;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.UI.Formatting;
using Template.Scripts.UI.Settings;
using Template.Scripts.UI.WinLose;
using Whereabouts.UI.Formatting;
using Whereabouts.UI.Settings;

namespace Whereabouts.Game.General;

/// <summary>
/// Between the judgement and the finish screen: turns and zooms the globe so the pick and the
/// answer both fill the view, or the answer first when they are too far apart (<see cref="RevealFrame"/>), fills the answer in the answer colour, and after a miss marks
/// the pick and joins it to the answer with a great-circle arc labelled with the distance. A click
/// or Enter skips the rest. Then it hands back to the flow.
/// </summary>
public class LevelReveal : InjectedMono
{
    public const float TurnSeconds = 1.2f;
    public const float DefaultSeconds = 3.5f;

    /// <summary>Both points must lie within this share of the half field of view.</summary>
    private const float ViewShare = 0.6f;
    private const float MaxDistance = 6f;
    /// <summary>The reveal comes no closer to the globe's centre than this: the globe then just fills the view's height.</summary>
    public const float MinDistance = 1.1f;
    private const float AnswerRingPixels = 14f;
    private const float MissRingPixels = 10f;
    private const float CapitalRingPixels = 7f;
    private const float CapitalDotPixels = 2.5f;
    private const float NeighbourLineShare = 0.5f;
    private const float LineWidth = 3f;
    private const float ReferenceHeight = 720f;

    public Color answerColor = RevealPalette.Answer;
    public Color missColor = RevealPalette.Miss;
    public Color arcColor = RevealPalette.Arc;
    public Color capitalColor = RevealPalette.Capital;
    public Color neighbourColor = RevealPalette.Neighbour;

    /// <summary>With the facts set, a country's reveal marks its capital and outlines its land neighbours; null draws neither.</summary>
    public Globe.Facts.CountryFactsTable? facts;
    public float seconds = DefaultSeconds;

    /// <summary>Shows the distance or the answer from the reveal until the finish screen.</summary>
    public Text label = null!;

    /// <summary>Shown while the label has text; may be absent.</summary>
    public SceneObject? labelBackdrop;

    /// <summary>Covers the screen while the reveal runs; its click skips.</summary>
    public Button skip = null!;

    /// <summary>What the reveal zooms; the camera along its line to the globe unless set.</summary>
    public IGlobeZoom? zoom;

    private bool _skipRequested;
    private int _beganFrame = -1;
    private Routine? _routine;

    public bool IsRevealing { get; private set; }

    /// <summary>Where the last reveal marked the answer's capital (globe space, radius 0.5); null when it marked none.</summary>
    public Vector3? CapitalPoint { get; private set; }

    /// <summary>Time the last reveal ended, in game seconds; NaN before.</summary>
    public float EndedAt { get; private set; } = float.NaN;

    public override void OnSyncStart()
    {
        skip.OnClick.AddListener(Skip);
        skip.SceneObject.SetActive(false);
        ShowLabel("");
        // The finish card takes the label's place.
        _signalBus.Sub<FinishLevelHandler.FinishSignal>(_ => ShowLabel(""));
    }

    protected override void Update()
    {
        // Enter goes through the skip button, as a click does; the Enter that confirmed the pick
        // (a focused select button is pressed before this frame's updates) skips nothing.
        if (IsRevealing && Time.FrameCount != _beganFrame && Input.GetKeyDown(Key.Enter)) skip.OnClick.Invoke();
    }

    public void Skip()
    {
        if (IsRevealing) _skipRequested = true;
    }

    /// <summary>Starts the reveal of a judged pick; <paramref name="onEnd"/> runs once, when it ends or is skipped.</summary>
    public void Begin(GlobeComponent globe, LevelPick pick, LevelResult result, Vector3 from, Vector3 to, bool isCityLevel, Action onEnd)
    {
        if (_routine != null) StopRoutine(_routine);
        _beganFrame = Time.FrameCount;
        _routine = StartRoutine(Run(globe, pick, result, from, to, isCityLevel, onEnd));
    }

    private IEnumerator Run(GlobeComponent globe, LevelPick pick, LevelResult result, Vector3 from, Vector3 to, bool isCityLevel, Action onEnd)
    {
        IsRevealing = true;
        _skipRequested = false;
        CapitalPoint = null;
        globe.autoRotationSpeed = 0f;
        skip.SceneObject.SetActive(true);
        var start = Time.Time;
        var hasPoints = result.DistanceKm != null;
        var dpp = globe.aimDegreesPerPixel > 0f ? globe.aimDegreesPerPixel : 0.1f;
        var answerIndex = globe.data.GetCountryIndex(result.Answer);

        var answerMaterial = globe.highlightMaterial.Clone("Answer");
        answerMaterial.Color = answerColor;
        // Marks as big on a tall window as on the reference one, so the arc stays visible over pale land.
        var uiScale = MathF.Max(1f, Input.ScreenHeight / ReferenceHeight);
        var lineWidth = LineWidth * uiScale;
        var lineMaterial = new Material(ShaderKind.Unlit, "RevealArc") { Color = arcColor, LineWidth = lineWidth };
        var missMaterial = new Material(ShaderKind.Unlit, "RevealMiss") { Color = missColor, LineWidth = lineWidth };
        var answerLine = new Material(ShaderKind.Unlit, "RevealAnswer") { Color = Opaque(answerColor), LineWidth = lineWidth };

        // A right country blinks first; its fill follows when the blink is over.
        var fillAfter = result.IsWin && !isCityLevel ? start + CosmoManager.BlinkDuration : start;
        var filled = false;
        void Fill()
        {
            if (filled) return;
            filled = true;
            if (isCityLevel)
            {
                if (LevelDistance.AnswerCity(globe, result.Answer) is { } city)
                    GlobeMarks.Ring(globe, city.sphereLocation, AnswerRingPixels * uiScale * dpp, answerLine);
            }
            else if (answerIndex >= 0)
            {
                GlobeMarks.Country(globe, answerIndex, answerMaterial);
                MarkCountry(globe, result.Answer, uiScale * dpp, lineWidth);
            }
        }

        // The turn: the middle of the pick and the answer comes to face the camera.
        var zoomer = zoom ?? new CameraGlobeZoom(globe.Transform);
        var turnFrom = globe.Transform.Rotation;
        var turnTo = turnFrom;
        var distanceFrom = zoomer.Distance;
        var distanceTo = distanceFrom;
        if (hasPoints && Camera.Main is { } camera)
        {
            var radius = 0.5f * globe.Transform.LossyScale.X;
            var frame = RevealFrame.Of(from, to, radius, HalfNarrowFov(camera), ViewShare, MinDistance * radius / 0.5f, MaxDistance);
            // North kept up, so the picture reads like a map.
            turnTo = Globe.Aiming.GlobeAiming.RotationFacing(frame.Axis, camera.Transform.Position - globe.Transform.Position);
            distanceTo = frame.Distance;
            // Marks sized for the view the reveal ends in.
            if (distanceFrom > radius) dpp *= (distanceTo - radius) / (distanceFrom - radius);
        }

        if (!result.IsWin && hasPoints)
        {
            GlobeMarks.Ring(globe, from, MissRingPixels * uiScale * dpp, missMaterial);
            if (result.DistanceKm > 0) GlobeMarks.Arc(globe, from, to, lineMaterial);
        }
        ShowLabel(Label(result));
        // A dark answer colour (the colour-blind palette's) would not read on the label's backdrop.
        label.Color = result.IsWin && Readable(answerColor) ? Opaque(answerColor) : Color.White;

        while (!_skipRequested)
        {
            var elapsed = Time.Time - start;
            var k = Host.Tweens.Ease.OutQuad(Math.Clamp(elapsed / TurnSeconds, 0f, 1f));
            globe.Transform.Rotation = Quaternion.Normalize(Quaternion.Slerp(turnFrom, turnTo, k));
            zoomer.Distance = distanceFrom + (distanceTo - distanceFrom) * k;
            if (Time.Time >= fillAfter) Fill();
            if (elapsed >= seconds) break;
            yield return null;
        }
        globe.Transform.Rotation = turnTo;
        zoomer.Distance = distanceTo;
        Fill();
        skip.SceneObject.SetActive(false);
        IsRevealing = false;
        EndedAt = Time.Time;
        _routine = null;
        onEnd();
    }

    // The answer's land neighbours faintly outlined and its capital ringed, from the facts file.
    private void MarkCountry(GlobeComponent globe, string answer, float degreesPerPixel, float lineWidth)
    {
        if (facts?.ByName(answer) is not { } country) return;
        var outline = new Material(ShaderKind.Unlit, "RevealNeighbour") { Color = neighbourColor, LineWidth = MathF.Max(1f, lineWidth * NeighbourLineShare) };
        foreach (var code in country.Borders)
        {
            var index = facts.ByCode(code) is { } neighbour ? globe.data.GetCountryIndex(neighbour.CommonName) : -1;
            if (index >= 0) GlobeMarks.Outline(globe, index, outline);
        }
        if (!country.HasCapitalPosition) return;
        var point = Globe.Geodata.GeoMath.GetSpherePointFromLatLon2(country.CapitalLatitude, country.CapitalLongitude);
        var capital = new Material(ShaderKind.Unlit, "RevealCapital") { Color = capitalColor, LineWidth = lineWidth };
        GlobeMarks.Ring(globe, point, CapitalRingPixels * degreesPerPixel, capital).Name = "Capital";
        GlobeMarks.Ring(globe, point, CapitalDotPixels * degreesPerPixel, capital).Name = "CapitalDot";
        CapitalPoint = point;
    }

    private void ShowLabel(string text)
    {
        label.Value = text;
        labelBackdrop?.SetActive(text.Length > 0);
    }

    /// <summary>
    /// "France: 342 km from United Kingdom" after a miss, in the unit of the settings, or "Right
    /// country: Paris was 392 km away" for another city of the answer's country; the answer after a
    /// win; "" with nothing picked.
    /// </summary>
    public static string Label(LevelResult result) => Label(result, GameSettings.Units);

    public static string Label(LevelResult result, DistanceUnit unit)
    {
        if (result.IsWin) return result.Answer;
        if (result.Picked == null || result.DistanceKm is not { } km) return "";
        if (result.RightCountry) return $"Right country: {result.Answer} was {DistanceFormat.Format(km, unit)} away";
        return $"{result.Picked}: {DistanceFormat.Format(km, unit)} from {result.Answer}";
    }

    /// <summary>Half the narrower of the camera's two fields of view, in radians.</summary>
    private static float HalfNarrowFov(Camera camera)
    {
        var halfFov = camera.FieldOfView * 0.5f * Mathf.Deg2Rad;
        return MathF.Min(halfFov, MathF.Atan(MathF.Tan(halfFov) * camera.Aspect));
    }

    private static Color Opaque(Color c) => new(c.R, c.G, c.B, 1f);

    private static bool Readable(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B >= 0.4f;
}
