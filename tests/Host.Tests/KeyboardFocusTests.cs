/*
 * Checks where keyboard focus goes in the UI, when Enter clicks the focused button, and how an
 * opening or closing panel moves focus. Scene builds a canvas with buttons A, B and C plus a
 * hidden panel holding P1 and P2, and MakeButton has each button append its name to a shared click
 * list. The tests queue input on the headless host, step frames so the engine takes it in, then
 * read the focused name, the ring flag or the click list.
 */
using System.Numerics;
using Host.Headless;
using Host.Inputs;
using Host.SceneGraph;
using Host.UI;

namespace Host.Tests;

public class KeyboardFocusTests
{
    private static Button MakeButton(Transform parent, string name, float x, List<string> clicks)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<Image>().RectTransform.Set(Vector2.Zero, new Vector2(0.5f), new Vector2(x, 100f), new Vector2(80f, 40f));
        var button = o.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    private static (HeadlessHost Host, Dictionary<string, Button> Buttons, SceneObject Panel, List<string> Clicks) Scene()
    {
        var host = new HeadlessHost();
        var buttons = new Dictionary<string, Button>();
        var clicks = new List<string>();
        // Filled in by the build callback, so the tuple below relies on Load having run that
        // callback before it returns.
        SceneObject panel = null!;
        host.Load("Focus", _ =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            // Creation order and left-to-right order agree here, so these tests do not tell which
            // of the two decides the Tab order.
            foreach (var (name, x) in new[] { ("A", 100f), ("B", 200f), ("C", 300f) }) buttons[name] = MakeButton(canvas.Transform, name, x, clicks);
            // B must be skipped: from A, one Tab has to land on C.
            buttons["B"].Interactable = false;
            panel = new SceneObject("Panel", canvas.Transform);
            panel.AddComponent<RectTransform>();
            // While the panel is active this scope confines Tab to P1 and P2, so three Tabs go P1,
            // P2, P1 and never reach A or C.
            panel.AddComponent<FocusScope>();
            foreach (var (name, x) in new[] { ("P1", 500f), ("P2", 600f) }) buttons[name] = MakeButton(panel.Transform, name, x, clicks);
            panel.SetActive(false);
        });
        return (host, buttons, panel, clicks);
    }

    private static string? Focused(HeadlessHost host) => host.Engine.Ui.Focus.Focused?.Name;

    /// <summary>
    /// With nothing focused, Tab starts at the first button and Shift+Tab at the last; both wrap,
    /// so three Tabs give A, C, A. "Panel Tab" ends on P1 rather than P2 because no ring was
    /// showing when the panel opened.
    /// </summary>
    [Theory]
    [InlineData("Tab", "A")]
    [InlineData("Tab Tab", "C")]
    [InlineData("Tab Tab Tab", "A")]
    [InlineData("ShiftTab", "C")]
    [InlineData("Tab ShiftTab", "C")]
    [InlineData("Panel Tab", "P1")]
    [InlineData("Panel Tab Tab Tab", "P1")]
    [InlineData("Panel ShiftTab", "P2")]
    public void Tab_and_shift_tab_visit_the_interactable_buttons_in_order_within_the_open_panel(string keys, string expected)
    {
        var (host, _, panel, _) = Scene();
        using var _h = host;
        host.Step();
        foreach (var key in keys.Split(' '))
        {
            switch (key)
            {
                case "Panel": panel.SetActive(true); break;
                case "Tab": host.Input.Key(Key.Tab); break;
                // Shift goes down before Tab and is released after it, so it is held for the whole
                // Tab press.
                case "ShiftTab": host.Input.KeyDown(Key.LeftShift).Key(Key.Tab).KeyUp(Key.LeftShift); break;
            }
            // Several frames per key let the queued presses and releases play out before the next
            // one.
            host.Step(4);
        }
        Assert.Equal(expected, Focused(host));
        Assert.True(host.Engine.Ui.Focus.ShowsRing);
    }

    [Fact]
    public void Enter_presses_the_focused_button_only_while_the_ring_shows()
    {
        var (host, _, _, clicks) = Scene();
        using var _h = host;
        host.Step();
        // Nothing is focused and no ring shows yet, so this Enter must click nothing.
        host.Input.Key(Key.Enter);
        host.Step(2);
        Assert.Empty(clicks);

        host.Input.Key(Key.Tab).Key(Key.Enter);
        host.Step(4);
        Assert.Equal(new[] { "A" }, clicks);

        // A pointer press hides the ring; Enter is then the game's again.
        host.Input.Click(new Vector2(900f, 500f)).Key(Key.Enter);
        host.Step(5);
        Assert.False(host.Engine.Ui.Focus.ShowsRing);
        // Still a single A: neither the pointer press nor the Enter after it clicked a button.
        Assert.Equal(new[] { "A" }, clicks);
    }

    [Fact]
    public void A_panel_that_opens_under_a_visible_ring_takes_it_to_its_first_button_and_gives_it_back_when_it_closes()
    {
        var (host, _, panel, _) = Scene();
        using var _h = host;
        host.Step();
        host.Input.Key(Key.Tab).Key(Key.Tab);
        host.Step(5);
        Assert.Equal("C", Focused(host));
        panel.SetActive(true);
        host.Step();
        Assert.Equal("P1", Focused(host));
        panel.SetActive(false);
        host.Step();
        // Focus comes back to A, the first button outside the panel, and not to C, which held it
        // before the panel opened.
        Assert.Equal("A", Focused(host));
    }
}
