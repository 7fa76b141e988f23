/*
 * Pins the order of the steps inside one frame: all parties write to one shared journal, and the
 * whole list is compared at the end. A first frame starts the objects and presses the button. Only
 * then are the body's velocity, the late object, the Update hook, the routine, the tween and the
 * release set up, and the journal is cleared so that it holds the second frame alone.
 */
using System.Collections;
using System.Numerics;
using Host.Headless;
using Host.Physics;
using Host.SceneGraph;
using Host.Scenes;
using Host.Tests.Support;
using Host.Tweens;
using Host.UI;

namespace Host.Tests;

public class FrameOrderTests
{
    [Fact]
    public void OneFrameRunsItsStepsInTheWrittenOrder()
    {
        var journal = new List<string>();
        var scenes = new SceneList()
            .Add("Next", _ => new SceneObject("Next").AddComponent(new Probe { Journal = journal }));
        // The expected list has one FixedUpdate for each probe, so a frame of 0.02 seconds must
        // cover exactly one fixed step.
        using var host = new HeadlessHost(scenes, deltaTime: 0.02f);
        var body = (Rigidbody)null!;
        var victim = (Probe)null!;
        var probe = (Probe)null!;
        var updatePosition = Vector3.Zero;
        host.Load("First", _ =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            var b = new SceneObject("Button", canvas.Transform);
            b.AddComponent<Image>().RectTransform.Set(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 200f));
            b.AddComponent<Button>().OnClick.AddListener(() => journal.Add("Click"));
            body = new SceneObject("Body").AddComponent<Rigidbody>();
            // Without gravity the velocity set later is what moves the body, and X is the axis
            // that the "Body moved" entry looks at.
            body.UseGravity = false;
            victim = new SceneObject("Victim").AddComponent(new Probe { Journal = journal });
            probe = new SceneObject("P").AddComponent(new Probe
            {
                Journal = journal,
                OnFixedUpdate = p => journal.Add(p.Input.GetMouseButtonUp(0) ? "Input" : "No input"),
                OnLateUpdate = p =>
                {
                    if (p.Transform.Position != updatePosition) journal.Add("Tweened");
                },
            });
        });

        // Frame 1 starts everything and presses the button; frame 2, the one recorded, releases it.
        host.Input.Press(640f, 360f);
        host.Step();

        body.Velocity = new Vector3(1f, 0f, 0f);
        // Made after the first frame, so its Start falls in the recorded one. It gets no Journal,
        // and the expected list has no entries under its name.
        new SceneObject("Late").AddComponent(new Probe
        {
            OnStart = _ => journal.Add(body.Transform.Position.X > 0f ? "Body moved" : "Body still"),
        });
        // Set only after the first frame; set earlier, it would destroy Victim and ask for the
        // next scene before the recorded frame began.
        probe.OnUpdate = p =>
        {
            updatePosition = p.Transform.Position;
            host.Engine.Scheduler.Post(() => journal.Add("Posted"));
            Component.Destroy(victim.SceneObject);
            host.Engine.Scenes.LoadScene(0);
        };
        probe.StartRoutine(Resume(journal));
        Tween.Move(probe.Transform, new Vector3(0f, 10f, 0f), 1f);
        host.Input.Release();
        journal.Clear();

        host.Step();

        // "Input": the fixed step sees this frame's release. "Body moved": bodies moved before Start.
        // "Tweened": the tween moved P between its Update and its LateUpdate. "Posted": work handed
        // to the scheduler runs after LateUpdate and before the destruction it may ask for.
        Assert.Equal(
            [
                "Victim:FixedUpdate", "P:FixedUpdate", "Input", "Body moved", "Click", "Victim:Update", "P:Update",
                "Routine", "Victim:LateUpdate", "P:LateUpdate", "Tweened", "Posted",
                "Victim:OnDisable", "Victim:OnDestroy", "P:OnDisable", "P:OnDestroy", "Next:Awake", "Next:OnEnable",
            ],
            journal);
        Assert.Equal("Next", host.Scene.Name);
    }

    private static IEnumerator Resume(List<string> journal)
    {
        // The yield puts the entry off until routines are resumed, between Update and LateUpdate.
        // Without it the entry could be written before the journal is cleared.
        yield return null;
        journal.Add("Routine");
    }
}
