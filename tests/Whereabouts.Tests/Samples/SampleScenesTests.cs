/*
 * Plays the sample scenes as a user would, by queueing keys and clicks on a headless host,
 * stepping frames and looking at scene objects, logs, signals and preferences. SampleHost opens
 * the named sample and clears static state around it. The helpers hold keys for a measured second,
 * press space and collect the copies that appear, or click a button by name. Input takes effect
 * only in later frames, so each action is followed by steps before anything is checked.
 */
using System.Numerics;
using Host.Inputs;
using Host.Logging;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.Money;
using Template.Scripts.Pool;
using Template.Scripts.Samples;
using Template.Scripts.Samples.Economy;
using Template.Scripts.Samples.Pooling;
using Template.Scripts.Samples.Signals;

namespace Whereabouts.Tests.Samples;

[Collection("Engine")]
public sealed class SampleScenesTests
{
    private static Vector3 PositionOf(SampleHost s, string name) => s.Host.Scene.FindObject(name)!.Transform.Position;

    /// <summary>Holds the keys down, lets the scene settle, then measures one second of holding.</summary>
    private static Dictionary<string, Vector3> HoldForOneSecond(SampleHost s, Key[] keys, params string[] objects)
    {
        s.Host.Step();
        foreach (var key in keys) s.Host.Input.KeyDown(key);
        // Gives each key a frame of its own to go down before measuring starts.
        s.Host.Step(keys.Length);
        // Positions are taken with all keys already held, so movement during the settling frames
        // is left out of the result.
        var before = objects.ToDictionary(o => o, o => PositionOf(s, o));
        s.Host.RunFor(1f);
        return objects.ToDictionary(o => o, o => PositionOf(s, o) - before[o]);
    }

    /// <summary>
    /// Opposite keys cancel out, and a diagonal moves a full unit on both axes, so its length is
    /// not normalised. Q is no direction and moves nothing.
    /// </summary>
    public static TheoryData<string, Key[], Vector3> Moves => new()
    {
        { "injection", [Key.W, Key.D], new Vector3(1f, 1f, 0f) },
        { "injection", [Key.W, Key.S], Vector3.Zero },
        { "injection", [Key.A], new Vector3(-1f, 0f, 0f) },
        { "signals", [Key.W, Key.D], new Vector3(1f, 1f, 0f) },
        { "signals", [Key.S, Key.A], new Vector3(-1f, -1f, 0f) },
        { "signals", [Key.W, Key.S], Vector3.Zero },
        { "signals", [Key.Q], Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Held_keys_move_the_players_one_unit_per_second(string sample, Key[] keys, Vector3 expected)
    {
        using var s = new SampleHost(sample);
        // The injection sample holds two players, and both have to obey the same keys.
        var players = sample == "injection" ? new[] { "Player", "PlayerSingle" } : ["Player"];
        var moved = HoldForOneSecond(s, keys, players);
        foreach (var player in players) Near.Equal(expected, moved[player], 1e-3f);
    }

    [Fact]
    public void The_injection_sample_logs_the_name_of_the_body_it_was_given()
    {
        using var log = Log.Capture();
        using var s = new SampleHost("injection");
        s.Host.Step();
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Info && e.Text == "PhysicsBody");
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_signal_sample_fires_every_frame_a_key_is_held_and_never_without_one()
    {
        using var s = new SampleHost("signals");
        var received = new List<InputSignalData>();
        s.Host.Step();
        // Subscribes after the scene's first frame, on the bus that the running scene itself uses.
        MonoDI.Instance.SignalBus!.Sub<InputSignalData>(received.Add);
        s.Host.Step(5);
        Assert.Empty(received);

        s.Host.Input.KeyDown(Key.Q);
        s.Host.Step(5);
        Assert.Equal(5, received.Count);
        // Q fires the signal like any key, but with all four direction flags false.
        Assert.All(received, r => Assert.Equal(default, r));

        s.Host.Input.KeyDown(Key.W).KeyUp(Key.Q).KeyUp(Key.W);
        s.Host.Step(5);
        Assert.Equal(new InputSignalData(true, false, false, false), received[^1]);
        // Five signals came from holding Q. The queued events add two more frames with a key held:
        // W joins Q, then Q goes up and W alone remains, which is the last signal; once W is up
        // the firing stops.
        Assert.Equal(7, received.Count);
    }

    [Fact]
    public void Space_shows_new_copies_and_after_two_seconds_reuses_them_oldest_first()
    {
        using var s = new SampleHost("pool");
        var controller = s.Host.Scene.FindObjectOfType<PoolController>()!;
        s.Host.Step();
        var first = PressSpaceThreeTimes(s);
        Assert.Equal(3, controller.Created);
        Assert.Equal(3, first.Distinct().Count());
        Assert.All(first, o => Assert.True(o.SceneObject.ActiveSelf));

        // Two seconds is the time after which a shown copy hides itself and can be used again.
        s.Host.RunFor(2f);
        Assert.All(first, o => Assert.False(o.SceneObject.ActiveSelf));

        var second = PressSpaceThreeTimes(s);
        // Compares element by element, so the same three objects must return in the order they
        // were first shown.
        Assert.Equal(first, second);
        Assert.Equal(3, controller.Created);
        Assert.All(second, o => Assert.True(o.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Leaving_the_pool_sample_empties_the_pool()
    {
        using var s = new SampleHost("pool");
        s.Host.Step();
        PressSpaceThreeTimes(s);
        // Waits past the two seconds, so the copies are already back in the pool when the scene is
        // left.
        s.Host.RunFor(2.5f);
        s.Host.Input.Key(Key.Escape);
        s.Host.Step(2);
        Assert.Equal(SampleScenes.Menu, s.Host.Scene.Name);
        var fresh = new SceneObject("Fresh", scene: s.Host.Scene).AddComponent<PoolObjectMono>();
        // The pool calls the factory only when it has nothing to hand out, so getting the fresh
        // object back proves that no old copy remained.
        Assert.Same(fresh, Pool<PoolObjectMono>.GetFromPool(() => fresh));
    }

    private static List<PoolObjectMono> PressSpaceThreeTimes(SampleHost s)
    {
        var shown = new List<PoolObjectMono>();
        for (var i = 0; i < 3; i++)
        {
            var before = s.Host.Scene.FindObjectsOfType<PoolObjectMono>();
            s.Host.Input.Key(Key.Space);
            s.Host.Step(2);
            // Finds the one object that was not there before the press. A reused copy counts as
            // new only because the search skips inactive objects; Single fails if none or several
            // appear.
            shown.Add(s.Host.Scene.FindObjectsOfType<PoolObjectMono>().Single(o => !before.Contains(o)));
        }
        return shown;
    }

    [Fact]
    public void The_money_sample_enables_spending_once_the_balance_covers_twenty()
    {
        // Opening the menu first gives an engine whose preferences can be set before the money
        // scene loads and reads them.
        using var s = new SampleHost("menu");
        s.Host.Engine.Prefs.SetInt(MoneySystem.PlayerMoneyPrefsId, 19);
        s.Host.Load(s.Host.Engine.Scenes.List.IndexOf(SampleScenes.SceneOf("money")!));
        s.Host.Step();
        var example = s.Host.Scene.FindObjectOfType<MoneyExample>()!;
        Assert.Equal("19", example.MoneyText.Value);
        Assert.False(example.Decrement.Interactable);

        Click(s, "Increment");
        // One click adds 10, taking 19 to 29, and spending takes 20, leaving 9, which is too
        // little to spend again.
        Assert.Equal("29", example.MoneyText.Value);
        Assert.True(example.Decrement.Interactable);

        Click(s, "Decrement");
        Assert.Equal("9", example.MoneyText.Value);
        Assert.False(example.Decrement.Interactable);
        // The button is disabled now, so this click must change neither the text nor the stored
        // balance.
        Click(s, "Decrement");
        Assert.Equal("9", example.MoneyText.Value);
        Assert.Equal(9, s.Host.Engine.Prefs.GetInt(MoneySystem.PlayerMoneyPrefsId));
    }

    private static void Click(SampleHost s, string button)
    {
        var rect = s.Host.Scene.FindObject(button)!.GetComponent<RectTransform>()!;
        // Clicks at the centre of the button's place on screen, so the layout and the hit test
        // take part too.
        s.Host.Input.Click(rect.ScreenRect.Center);
        s.Host.Step(3);
    }

    [Fact]
    public void Escape_returns_to_the_menu_where_a_number_opens_a_sample_and_escape_quits()
    {
        using var s = new SampleHost("injection");
        s.Host.Step();
        s.Host.Input.Key(Key.Escape);
        s.Host.Step(2);
        Assert.Equal(SampleScenes.Menu, s.Host.Scene.Name);

        s.Host.Input.Key(Key.Alpha2);
        s.Host.Step(2);
        Assert.Equal(SampleScenes.SceneOf("signals"), s.Host.Scene.Name);

        s.Host.Input.Key(Key.Escape);
        s.Host.Step(2);
        Assert.Equal(SampleScenes.Menu, s.Host.Scene.Name);
        // The Escape that led back here must not also quit; that takes a second press in the menu.
        Assert.False(s.Host.Engine.Application.QuitRequested);
        s.Host.Input.Key(Key.Escape);
        s.Host.Step(2);
        Assert.True(s.Host.Engine.Application.QuitRequested);
    }

    [Fact]
    public void A_menu_button_opens_its_sample()
    {
        using var s = new SampleHost("menu");
        s.Host.Step();
        Click(s, "Pool");
        Assert.Equal(SampleScenes.SceneOf("pool"), s.Host.Scene.Name);
    }

    [Fact]
    public void Without_the_menu_in_the_scene_list_escape_quits()
    {
        // No SampleHost is used here, so the static container is reset by hand on both sides.
        MonoDI.ResetForTests();
        using var host = new Host.Headless.HeadlessHost();
        // Builds the scene directly, with no scene list that holds a menu to return to.
        host.Load("signals", SignalSampleScene.Build);
        host.Step();
        host.Input.Key(Key.Escape);
        host.Step(2);
        Assert.True(host.Engine.Application.QuitRequested);
        MonoDI.ResetForTests();
    }
}
