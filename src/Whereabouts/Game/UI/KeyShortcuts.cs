using Host.Inputs;
using Host.SceneGraph;
using Host.UI;

namespace Whereabouts.Game.UI;

/// <summary>
/// Keys that press buttons: a key pressed this frame clicks the first of its buttons that is shown
/// and enabled, through the button's own click, so a key does exactly what its button does.
/// </summary>
public class KeyShortcuts : Behaviour
{
    public readonly List<(Key Key, Button Button)> bindings = new();

    public KeyShortcuts Bind(Button button, params Key[] keys)
    {
        foreach (var key in keys) bindings.Add((key, button));
        return this;
    }

    protected override void Update()
    {
        // The pause menu owns the keys while it is open; a visible focus ring owns Enter.
        if (Engine.Time.Paused) return;
        var input = Input;
        var focusOwnsEnter = Engine.Ui.Focus.ShowsRing;
        var count = bindings.Count;
        for (var i = 0; i < count; i++)
        {
            var (key, button) = bindings[i];
            if (!input.GetKeyDown(key) || !IsShown(button)) continue;
            if (focusOwnsEnter && key is Key.Enter or Key.Space) continue;
            button.OnClick.Invoke();
            // One click a frame: the click may show the button the same key would press next.
            return;
        }
    }

    private static bool IsShown(Button button) => button.IsActiveAndEnabled && button.Interactable;
}
