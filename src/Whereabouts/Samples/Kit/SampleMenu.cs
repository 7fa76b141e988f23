/*
 * Loads a sample by its scene name, with number keys and menu buttons both going through Open.
 */
using Host.Inputs;
using Host.Logging;
using Host.SceneGraph;

namespace Template.Scripts.Samples;

/// <summary>Keys 1 to 4 (or the buttons) open the samples.</summary>
public sealed class SampleMenu : Behaviour
{
    private static readonly Key[] Keys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4];

    protected override void Update()
    {
        var input = Input;
        // Bounded by both lists: a key without a sample does nothing, and a fifth sample would
        // have no key.
        for (var i = 0; i < Keys.Length && i < SampleScenes.All.Count; i++)
            if (input.GetKeyDown(Keys[i])) Open(SampleScenes.All[i].Scene);
    }

    public void Open(string sceneName)
    {
        var index = Engine.Scenes.List.IndexOf(sceneName);
        // An unlisted name is logged and the current scene stays loaded.
        if (index < 0)
        {
            Log.Error($"Sample scene \"{sceneName}\" is not in the scene list.");
            return;
        }
        Engine.Scenes.LoadScene(index);
    }
}
