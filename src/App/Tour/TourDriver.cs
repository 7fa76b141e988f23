using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using _Project.Scripts.General;
using _Project.Scripts.UI;
using Globe;
using Globe.Aiming;
using Host.Headless;
using Host.Logging;
using Host.Raylib.Window;
using Host.Rendering;
using Host.Runtime;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.FSM;
using Whereabouts.Game.General;
using Whereabouts.Game.UI;
using Whereabouts.UI.Ending;

namespace App.Tour;

/// <summary>
/// Plays the game's levels with scripted taps, clicks and drags, from the boot scene on; then quits.
/// With pictures (<see cref="TourPlan.Pictures"/>) it saves, per level, the street looking four
/// ways, the globe turned to the answer, the reveal and the finish screen with the debrief, at the
/// fixed delta. At a player's pace (<see cref="TourPlan.Play"/>) it runs at the game's frame rate
/// with the real delta and takes no pictures, for frame logs.
/// </summary>
public sealed class TourDriver : IWindowDriver
{
    /// <summary>Yaws of the four street pictures, in degrees (0 looks down the street, along +z).</summary>
    public static readonly int[] StreetYaws = [0, 90, 180, 270];

    /// <summary>Longest wait for one step of a level, in frames, before the tour gives the level up.</summary>
    public const int StepBudget = 1200;

    private static readonly Vector2 EmptySpot = new(200f, 400f);

    private const string NextButton = "NextButton";

    private const string ContinueButton = "ContinueButton";

    // A player's look around the street: a drag from the middle, to the right and a little up.
    private static readonly Vector2 LookFrom = new(640f, 360f);
    private static readonly Vector2 LookTo = new(900f, 380f);
    private const int LookFrames = 60;

    // Tries of the aim points, and frames waited after each turn for the aim to show the place.
    private const int AimAttempts = 3;
    private const int SettleFrames = 6;

    /// <summary>How long a player takes to turn the globe to the pick.</summary>
    public const float TurnSeconds = 1f;

    private readonly TourPlan _plan;
    private readonly IReadOnlyList<string> _levelNames;
    private IEnumerator? _steps;
    private Engine _engine = null!;
    private string? _capture;

    /// <param name="directory">The pictures' folder: every level once, at the fixed delta.</param>
    /// <param name="levelNames">The level files' names, level 1 first; level N has build index N.</param>
    /// <param name="input">Where the taps and clicks go; a new script unless the engine already reads one.</param>
    public TourDriver(string directory, IReadOnlyList<string> levelNames, InputScript? input = null)
        : this(TourPlan.Pictures(directory), levelNames, input)
    {
    }

    /// <param name="plan">Pictures or a player's pace, and how many levels.</param>
    /// <param name="levelNames">The level files' names, level 1 first; level N has build index N.</param>
    /// <param name="input">Where the taps and clicks go; a new script unless the engine already reads one.</param>
    public TourDriver(TourPlan plan, IReadOnlyList<string> levelNames, InputScript? input = null)
    {
        _plan = plan;
        _levelNames = levelNames;
        Input = input ?? new InputScript();
    }

    /// <summary>The taps and clicks the tour plays, in place of the mouse.</summary>
    public InputScript Input { get; }

    public List<string> Saved { get; } = new();

    /// <summary>One line per level the tour could not finish.</summary>
    public List<string> Failures { get; } = new();

    /// <summary>Levels begun, each repeat counted.</summary>
    public int Played { get; private set; }

    /// <summary>Levels played to their end, each repeat counted; a level given up is not.</summary>
    public int Finished { get; private set; }

    /// <summary>Levels finished with the answer picked, and with another place picked (a player's pace).</summary>
    public int Won { get; private set; }

    public int Lost { get; private set; }

    /// <summary>Pictures are the same on every machine at the fixed delta; a player's pace has the real one.</summary>
    public bool FixedDelta => !_plan.PlayerPace;

    /// <summary>Milliseconds the tour's own step took before the last frame: its aiming is not the game's work.</summary>
    public double LastStepMs { get; private set; }

    public void BeforeFrame(Engine engine)
    {
        var start = Stopwatch.GetTimestamp();
        _engine = engine;
        // At the fixed delta the tour may draw as fast as the machine can; a player's pace keeps the game's cap.
        if (!_plan.PlayerPace) engine.Time.TargetFrameRate = 0;
        _steps ??= Run();
        if (!_steps.MoveNext()) engine.Application.Quit();
        LastStepMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public string? CapturePath(Engine engine)
    {
        var path = _capture;
        _capture = null;
        if (path != null) Saved.Add(path);
        return path;
    }

    private IEnumerator Run()
    {
        // From the boot scene, as a player starts; each finish screen's Next leads on.
        _engine.Scenes.LoadScene(0);
        var played = new HashSet<int>();
        var wanted = _plan.Levels > 0 ? _plan.Levels : _levelNames.Count;
        Scene? last = null;
        while (Played < wanted)
        {
            for (var i = 0; !IsNewLevel(_engine.Scenes.ActiveScene, last); i++)
            {
                if (i >= StepBudget)
                {
                    Fail("the game", "no next level scene was loaded");
                    yield break;
                }
                yield return null;
            }
            var scene = _engine.Scenes.ActiveScene;
            last = scene;
            // Past the last level the game picks levels at random; every level once ends at the first repeat.
            var firstTime = played.Add(scene.BuildIndex);
            if (!firstTime && _plan.Levels == 0) break;
            Played++;
            var name = _levelNames[scene.BuildIndex - 1];
            var level = PlayLevel(scene, name, Played, firstTime);
            while (true)
            {
                bool more;
                try { more = level.MoveNext(); }
                catch (TourStuckException ex)
                {
                    // Noted, and on to the following level as Next would have gone.
                    Fail(name, ex.Message);
                    if (Played < wanted) _engine.Scenes.LoadScene(scene.BuildIndex % _levelNames.Count + 1);
                    break;
                }
                if (!more)
                {
                    Finished++;
                    break;
                }
                yield return null;
            }
        }
        if (_plan.Levels == 0 && played.Count < _levelNames.Count) Fail("the game", $"only {played.Count} of {_levelNames.Count} levels came up");
    }

    private bool IsNewLevel(Scene scene, Scene? last) =>
        scene != last && scene.BuildIndex >= 1 && scene.BuildIndex <= _levelNames.Count;

    private void Fail(string level, string message)
    {
        Failures.Add($"{level}: {message}");
        Log.Error($"Tour: {level}: {message}");
    }

    /// <param name="number">The level's place in the run, from 1.</param>
    /// <param name="firstTime">False when the game brings the level back (a review, or a random pick past the last level).</param>
    private IEnumerator PlayLevel(Scene scene, string name, int number, bool firstTime)
    {
        // Waits are loops in this one iterator rather than nested ones or lambdas, so that after a
        // level's start the driver allocates nothing that a frame log would count against the game.
        var flow = First<StateMachine>(scene);
        var levelData = First<LevelData>(scene);
        var ui = First<GameUiManager>(scene);
        var debrief = First<LevelDebrief>(scene);
        var globe = First<GlobeComponent>(scene);
        var reveal = First<LevelReveal>(scene);
        var select = ui.countrySelect.GetComponent<Button>();
        // The won and the lost finish screens each have their own.
        var buttons = scene.FindObjectsOfType<Button>(includeInactive: true);
        var nexts = buttons.FindAll(b => b.SceneObject.Name == NextButton);
        // The summary after the last level, and its button on to the levels at random.
        var ending = scene.FindObjectOfType<EndingCard>(includeInactive: true);
        var onwards = buttons.Find(b => b.SceneObject.Name == ContinueButton);
        var player = _plan.PlayerPace;
        // A player misses every other new level, so both finishes are played, and gets a level
        // brought back right (else the game's review would bring the one miss back every time);
        // and lets every other pair's reveal run out.
        var miss = player && firstTime && number % 2 == 0;
        var skipReveal = !player || number / 2 % 2 == 1;
        var lastLevel = player && number == _plan.Levels;
        // Worked out in the level's first frames, which a frame log's settled figures leave out.
        var aims = player ? AimPoints(globe, levelData, miss) : null;
        var since = Now();
        while (Before(since, 10 * WindowHost.CaptureDeltaTime)) yield return null;

        Input.Click(EmptySpot);
        for (var i = 0; flow.ActiveStateName != States.StreetViewState; i++)
        {
            if (i >= StepBudget) throw new TourStuckException("the street view never began");
            yield return null;
        }
        // The camera is still turning to its street pose for one transition time.
        since = Now();
        while (Before(since, levelData.LevelConfigs.streetTransitionTime + 15 * WindowHost.CaptureDeltaTime)) yield return null;

        var camera = Camera.Main ?? throw new TourStuckException("there is no main camera");
        if (player)
        {
            // A look around: a rest, a drag, a rest; about two and a half seconds in the street.
            since = Now();
            while (Before(since, 0.8f)) yield return null;
            Input.Press(LookFrom).DragTo(LookTo, LookFrames).Release();
            for (var i = 0; Input.Pending > 0; i++)
            {
                if (i >= StepBudget) throw new TourStuckException("the look around never ended");
                yield return null;
            }
            since = Now();
            while (Before(since, 0.7f)) yield return null;
        }
        else
        {
            var start = camera.Transform.EulerAngles;
            foreach (var yaw in StreetYaws)
            {
                camera.Transform.EulerAngles = new Vector3(start.X, yaw, 0f);
                yield return null;
                _capture = Picture(name, $"street-{yaw.ToString("000", CultureInfo.InvariantCulture)}");
                yield return null;
            }
            camera.Transform.EulerAngles = start;
            yield return null;
        }

        Click(ui.globe);
        for (var i = 0; !(flow.ActiveStateName == States.GlobeSelectState && ui.countrySelect.ActiveInHierarchy); i++)
        {
            if (i >= StepBudget) throw new TourStuckException("the globe never became selectable");
            yield return null;
        }
        since = Now();
        while (Before(since, 30 * WindowHost.CaptureDeltaTime)) yield return null;
        // On a slow machine the camera may still be flying out: the aim follows its view, and a
        // globe turned before it stops would face where the camera was.
        for (var (i, still) = (0, 0); still < 3 && i < StepBudget; i++)
        {
            var view = Camera.Main ?? camera;
            var (position, rotation) = (view.Transform.Position, view.Transform.Rotation);
            yield return null;
            var moved = Vector3.DistanceSquared(position, view.Transform.Position) > 1e-10f || Quaternion.Dot(rotation, view.Transform.Rotation) < 1f - 1e-7f;
            still = moved ? 0 : still + 1;
        }

        // Turned as a player would, so the pick lies under the aim: the answer, beside the place's
        // centre when a city marker there would take the aim instead of the country; or, for a
        // miss, land of a neighbouring country.
        globe.autoRotationSpeed = 0f;
        var cosmo = levelData.CosmoEnvironment!;
        // Turned even when the globe already rests on a fitting place, as a player would.
        var good = (Vector3?)null;
        for (var attempt = 0; attempt < AimAttempts && (attempt == 0 || !Aimed(cosmo, levelData, miss)); attempt++)
        {
            // A later try works the points out afresh, on the globe as it is now, and the last one adds the place's own centre.
            if (attempt > 0 || aims == null) aims = AimPoints(globe, levelData, miss, attempt == AimAttempts - 1);
            for (var p = 0; p < aims.Count; p++)
            {
                var eye = (Camera.Main ?? camera).Transform.Position;
                if (player && p == 0)
                {
                    // The first turn is a player's: eased over a second, the highlight following.
                    var from = globe.Transform.Rotation;
                    var to = GlobeAiming.RotationFacing(aims[p], eye - globe.Transform.Position);
                    since = Now();
                    while (Before(since, TurnSeconds))
                    {
                        globe.Transform.Rotation = Quaternion.Slerp(from, to, Host.Tweens.Ease.OutQuad((float)((Now() - since) / TurnSeconds)));
                        yield return null;
                    }
                }
                // The aim is checked on the frames after the turn (never on the one before it, whose
                // highlight is of the last point). The point is held under the eye meanwhile, as a
                // player holds the aim: on a slow machine the camera may still be settling.
                for (var f = 0; f < SettleFrames + 2 && (f < 2 || !Aimed(cosmo, levelData, miss)); f++)
                {
                    FaceAim(globe, aims[p], Camera.Main ?? camera);
                    yield return null;
                }
                if (!Aimed(cosmo, levelData, miss)) continue;
                good = aims[p];
                break;
            }
        }
        // Never left to wait on a Select that the aim keeps disabled: the level is given up at once.
        // (A highlight that came late, after the last point's frames, shows a fitting place all the same.)
        if (good == null && !Aimed(cosmo, levelData, miss))
            throw new TourStuckException(miss
                ? $"no land beside \"{levelData.Country}\" could be aimed at"
                : $"\"{levelData.Country}\" could not be put under the aim (it shows \"{cosmo.GetActiveCountry().Name}\")");
        // A rest with the checked place held under the aim.
        since = Now();
        while (Before(since, player ? 0.5f : 8 * WindowHost.CaptureDeltaTime))
        {
            if (good is { } aimed) FaceAim(globe, aimed, Camera.Main ?? camera);
            yield return null;
        }
        if (!player)
        {
            _capture = Picture(name, "globe");
            yield return null;
        }

        // Select stays disabled while nothing is under the aim.
        for (var i = 0; select is { Interactable: false }; i++)
        {
            if (i >= StepBudget) throw new TourStuckException($"Select stayed disabled with \"{cosmo.GetActiveCountry().Name}\" under the aim");
            yield return null;
        }
        Click(ui.countrySelect);
        for (var i = 0; !reveal.IsRevealing; i++)
        {
            if (i >= StepBudget) throw new TourStuckException("the reveal never began");
            yield return null;
        }
        if (skipReveal)
        {
            // The reveal once the globe has turned to show the pick and the answer; then a click skips the rest.
            since = Now();
            while (Before(since, LevelReveal.TurnSeconds + 20 * WindowHost.CaptureDeltaTime)) yield return null;
            if (!player)
            {
                _capture = Picture(name, "reveal");
                yield return null;
            }
            Input.Click(EmptySpot);
        }
        for (var i = 0; !debrief.panel.ActiveInHierarchy; i++)
        {
            if (i >= StepBudget) throw new TourStuckException("the finish screen never opened");
            yield return null;
        }
        if (miss) Lost++;
        else Won++;
        since = Now();
        while (Before(since, player ? 2f : 45 * WindowHost.CaptureDeltaTime)) yield return null;
        if (!player)
        {
            _capture = Picture(name, "finish");
            yield return null;
        }

        // The run ends on the last level's finish screen.
        if (lastLevel) yield break;
        var next = nexts.Find(b => b.SceneObject.ActiveInHierarchy) ?? throw new TourStuckException("the finish screen shows no Next button");
        Click(next.SceneObject);
        if (ending == null || onwards == null) yield break;
        for (var i = 0; _engine.Scenes.ActiveScene == scene && !ending.Shown; i++)
        {
            if (i >= StepBudget) throw new TourStuckException("Next led nowhere");
            yield return null;
        }
        if (_engine.Scenes.ActiveScene != scene) yield break;
        // A player reads the summary card, then goes on.
        since = Now();
        while (Before(since, player ? 2f : 45 * WindowHost.CaptureDeltaTime)) yield return null;
        Click(onwards.SceneObject);
    }

    private static IReadOnlyList<Vector3> AimPoints(GlobeComponent globe, LevelData level, bool miss, bool withCentre = false)
    {
        if (miss) return NeighbourLand.Points(globe, level.Country, level.isCity);
        var points = GlobeAiming.PlacePoints(globe, level.Country, level.isCity, withCentre ? 2 * GlobeAiming.DefaultPointCount : GlobeAiming.DefaultPointCount);
        if (!withCentre) return points;
        var centre = level.isCity ? globe.cities.Find(c => c.name == level.Country)?.sphereLocation : GlobeAiming.PlaceOf(globe, level.Country, false);
        return centre is { } c ? [.. points, c] : points;
    }

    /// <summary>
    /// Turns the globe so its local point lies where the aim (the view's centre) meets the globe, not
    /// only on the line to the eye: while the camera still turns on a slow machine the two differ.
    /// </summary>
    private static void FaceAim(GlobeComponent globe, Vector3 localPoint, Camera camera)
    {
        var eye = camera.Transform.Position;
        var centre = globe.Transform.Position;
        var forward = Vector3.Normalize(camera.Transform.Forward);
        var radius = 0.5f * globe.Transform.LossyScale.X;
        var fromCentre = eye - centre;
        var b = Vector3.Dot(fromCentre, forward);
        var disc = b * b - (fromCentre.LengthSquared() - radius * radius);
        // An aim that misses the globe leaves the line to the eye.
        var toward = disc < 0f ? fromCentre : eye + (-b - MathF.Sqrt(disc)) * forward - centre;
        globe.Transform.Rotation = GlobeAiming.RotationFacing(localPoint, toward);
    }

    private static bool Aimed(CosmoManager cosmo, LevelData level, bool miss) =>
        miss ? cosmo.CurrentPick is { Found: true, IsWin: false } : cosmo.GetActiveCountry().Name == level.Country;

    /// <summary>Seconds on the run's clock: frames at the fixed delta, or the real time since start.</summary>
    private double Now() =>
        _plan.PlayerPace ? _engine.Time.UnscaledTime : _engine.Time.FrameCount * (double)WindowHost.CaptureDeltaTime;

    // A little less than the wait, so a count of fixed frames is not lost to rounding.
    private bool Before(double since, double seconds) => Now() - since < seconds - 1e-4;

    private string Picture(string level, string view) => Path.Combine(_plan.PictureDirectory!, $"{level}-{view}.png");

    private void Click(SceneObject button)
    {
        Input.Click(button.GetComponent<RectTransform>()!.ScreenRect.Center);
    }

    private static T First<T>(Scene scene) where T : class =>
        scene.FindObjectOfType<T>(includeInactive: true) ?? throw new TourStuckException($"the scene has no {typeof(T).Name}");
}
