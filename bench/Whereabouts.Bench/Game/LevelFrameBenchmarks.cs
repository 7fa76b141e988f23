/*
 * Times one step of a headless host that runs the first shipped level. Setup plays the level
 * forward by clicks and returns at the state the parameter names, so a later state is reached only
 * through the earlier ones, and a name that matches no check runs on to the finish. Frame then
 * takes one step per call and queues input only in the drag-and-zoom case.
 */
using System.Numerics;
using _Project.Scripts.General;
using BenchmarkDotNet.Attributes;
using Host.Headless;
using Host.UI;
using Template.Scripts.DI;
using Whereabouts.Game.Levels;

namespace Whereabouts.Bench.Game;

/// <summary>One headless frame of a shipped level, resting in each state of the flow, and picking while dragging and zooming.</summary>
[MemoryDiagnoser]
public class LevelFrameBenchmarks
{
    private HeadlessHost _host = null!;
    private LevelLayout _layout = null!;

    private const string DragAndZoom = "GlobeSelectDragZoom";

    private int _frame;

    [Params("WaitStart", "StreetView", "GlobeSelect", DragAndZoom, "Finish")]
    public string State { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        MonoDI.ResetForTests();
        var files = LevelFiles.Load();
        _host = new HeadlessHost();
        _host.Load("level", _ => _layout = LevelBuilder.Build(files.Levels[0].Level, files.LevelConfigs, files.LightConfigs));
        _host.Step(10);
        if (State == States.WaitStartState) return;
        _host.Input.Click(new Vector2(200f, 400f));
        StepUntil(States.StreetViewState);
        _host.Step(150);
        if (State == States.StreetViewState) return;
        Click(_layout.Ui.globe);
        StepUntil(States.GlobeSelectState);
        _host.Step(30);
        if (State == States.GlobeSelectState) return;
        if (State == DragAndZoom)
        {
            // Nothing releases this press, so the moves that Frame queues arrive with the button
            // held.
            _host.Input.Press(new Vector2(600f, 360f));
            _host.Step();
            return;
        }
        Click(_layout.Ui.countrySelect);
        StepUntil(States.FinishState);
        _host.RunFor(6f);
    }

    [Benchmark]
    public void Frame()
    {
        if (State == DragAndZoom)
        {
            // Back and forth over the globe, zooming in and out, so the frame never rests.
            // One queued step a frame: mostly moves, every fourth a wheel notch.
            _frame++;
            // The sign flips every 80 frames, so 20 notches one way are undone by 20 the other.
            // Between notches x sweeps 600 to 700 and back: frame 10 gives 625, frame 50 gives
            // 675.
            if (_frame % 4 == 0) _host.Input.Scroll(_frame % 160 < 80 ? 0.5f : -0.5f);
            else _host.Input.MoveTo(new Vector2(_frame % 80 < 40 ? 600f + _frame % 40 * 2.5f : 700f - _frame % 40 * 2.5f, 360f));
        }
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// Throws when the limit runs out, so a broken flow cannot be timed as if it rested in the
    /// wanted state.
    /// </summary>
    private void StepUntil(string state)
    {
        if (!_host.RunUntil(() => _layout.StateMachine.ActiveStateName == state, 2000))
            throw new InvalidOperationException($"{state} never became active.");
    }

    private void Click(Host.SceneGraph.SceneObject button)
    {
        var r = button.GetComponent<RectTransform>()!.ScreenRect;
        _host.Input.Click(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
    }
}
