using System.Collections;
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

namespace App.Tour;

/// <summary>
/// Plays every level with scripted taps and clicks and saves, per level, the street looking four
/// ways, the globe turned to the answer, the reveal, and the finish screen with the debrief; then quits.
/// </summary>
public sealed class TourDriver : IWindowDriver
{
    /// <summary>Yaws of the four street pictures, in degrees (0 looks down the street, along +z).</summary>
    public static readonly int[] StreetYaws = [0, 90, 180, 270];

    /// <summary>Longest wait for one step of a level, in frames, before the tour gives the level up.</summary>
    public const int StepBudget = 1200;

    private static readonly Vector2 EmptySpot = new(200f, 400f);

    private const string NextButton = "NextButton";

    private readonly string _directory;
    private readonly IReadOnlyList<string> _levelNames;
    private IEnumerator? _steps;
    private Engine _engine = null!;
    private string? _capture;

    /// <param name="levelNames">The level files' names, level 1 first; level N has build index N.</param>
    /// <param name="input">Where the taps and clicks go; a new script unless the engine already reads one.</param>
    public TourDriver(string directory, IReadOnlyList<string> levelNames, InputScript? input = null)
    {
        _directory = directory;
        _levelNames = levelNames;
        Input = input ?? new InputScript();
    }

    /// <summary>The taps and clicks the tour plays, in place of the mouse.</summary>
    public InputScript Input { get; }

    public List<string> Saved { get; } = new();

    /// <summary>One line per level the tour could not finish.</summary>
    public List<string> Failures { get; } = new();

    /// <summary>Every frame has the fixed delta, so the pictures are the same on every machine.</summary>
    public bool FixedDelta => true;

    public void BeforeFrame(Engine engine)
    {
        _engine = engine;
        // Every frame has the fixed delta, so the tour may draw as fast as the machine can.
        engine.Time.TargetFrameRate = 0;
        _steps ??= Run();
        if (!_steps.MoveNext()) engine.Application.Quit();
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
        Scene? last = null;
        while (played.Count < _levelNames.Count)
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
            // Past the last level the game picks levels at random; the tour ends at the first repeat.
            if (!played.Add(scene.BuildIndex)) break;
            var name = _levelNames[scene.BuildIndex - 1];
            var level = PlayLevel(scene, name);
            while (true)
            {
                bool more;
                try { more = level.MoveNext(); }
                catch (TourStuckException ex)
                {
                    // Noted, and on to the following level as Next would have gone.
                    Fail(name, ex.Message);
                    _engine.Scenes.LoadScene(scene.BuildIndex % _levelNames.Count + 1);
                    break;
                }
                if (!more) break;
                yield return null;
            }
        }
        if (played.Count < _levelNames.Count) Fail("the game", $"only {played.Count} of {_levelNames.Count} levels came up");
    }

    private bool IsNewLevel(Scene scene, Scene? last) =>
        scene != last && scene.BuildIndex >= 1 && scene.BuildIndex <= _levelNames.Count;

    private void Fail(string level, string message)
    {
        Failures.Add($"{level}: {message}");
        Log.Error($"Tour: {level}: {message}");
    }

    private IEnumerator PlayLevel(Scene scene, string name)
    {
        var flow = First<StateMachine>(scene);
        var levelData = First<LevelData>(scene);
        var ui = First<GameUiManager>(scene);
        var debrief = First<LevelDebrief>(scene);
        var globe = First<GlobeComponent>(scene);
        foreach (var f in Frames(10)) yield return f;

        Input.Click(EmptySpot);
        foreach (var f in Until(() => flow.ActiveStateName == States.StreetViewState, "the street view never began")) yield return f;
        // The camera is still turning to its street pose for one transition time.
        foreach (var f in Frames(SecondsToFrames(levelData.LevelConfigs.streetTransitionTime) + 15)) yield return f;

        var camera = Camera.Main ?? throw new TourStuckException("there is no main camera");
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

        Click(ui.globe);
        foreach (var f in Until(() => flow.ActiveStateName == States.GlobeSelectState && ui.countrySelect.ActiveInHierarchy, "the globe never became selectable"))
            yield return f;
        foreach (var f in Frames(30)) yield return f;

        // Turned as a player would, so the answer lies under the aim; beside the place's centre
        // when a city marker there would take the aim instead of the country.
        globe.autoRotationSpeed = 0f;
        var cosmo = levelData.CosmoEnvironment!;
        foreach (var spot in GlobeAiming.PlacePoints(globe, levelData.Country, levelData.isCity))
        {
            GlobeAiming.Face(globe.Transform, spot, (Camera.Main ?? camera).Transform.Position);
            foreach (var f in Frames(2)) yield return f;
            if (cosmo.GetActiveCountry().Name == levelData.Country) break;
        }
        if (cosmo.GetActiveCountry().Name != levelData.Country)
            Log.Warning($"Tour: {name} could not aim at \"{levelData.Country}\"; the aim shows \"{cosmo.GetActiveCountry().Name}\".");
        foreach (var f in Frames(8)) yield return f;
        _capture = Picture(name, "globe");
        yield return null;

        Click(ui.countrySelect);
        // The reveal once the globe has turned to show the pick and the answer; then a click skips the rest.
        var reveal = First<LevelReveal>(scene);
        foreach (var f in Until(() => reveal.IsRevealing, "the reveal never began")) yield return f;
        foreach (var f in Frames(SecondsToFrames(LevelReveal.TurnSeconds) + 20)) yield return f;
        _capture = Picture(name, "reveal");
        yield return null;
        Input.Click(EmptySpot);
        foreach (var f in Until(() => debrief.panel.ActiveInHierarchy, "the finish screen never opened")) yield return f;
        foreach (var f in Frames(45)) yield return f;
        _capture = Picture(name, "finish");
        yield return null;

        var next = scene.FindObjectsOfType<Button>().Find(b => b.SceneObject.Name == NextButton)
                   ?? throw new TourStuckException("the finish screen shows no Next button");
        Click(next.SceneObject);
    }

    private static int SecondsToFrames(float seconds) => (int)MathF.Ceiling(seconds / WindowHost.CaptureDeltaTime);

    private string Picture(string level, string view) => Path.Combine(_directory, $"{level}-{view}.png");

    private void Click(SceneObject button)
    {
        Input.Click(button.GetComponent<RectTransform>()!.ScreenRect.Center);
    }

    private static IEnumerable<object?> Frames(int count)
    {
        for (var i = 0; i < count; i++) yield return null;
    }

    private static IEnumerable<object?> Until(Func<bool> condition, string failure)
    {
        for (var i = 0; !condition(); i++)
        {
            if (i >= StepBudget) throw new TourStuckException(failure);
            yield return null;
        }
    }

    private static T First<T>(Scene scene) where T : class =>
        scene.FindObjectOfType<T>(includeInactive: true) ?? throw new TourStuckException($"the scene has no {typeof(T).Name}");
}
