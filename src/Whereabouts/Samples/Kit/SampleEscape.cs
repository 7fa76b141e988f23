using Host.Inputs;
using Host.SceneGraph;

namespace Template.Scripts.Samples;

/// <summary>Escape goes back to the sample menu, or quits where there is none.</summary>
public sealed class SampleEscape : Behaviour
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        var scenes = Engine.Scenes;
        var menu = scenes.List.IndexOf(SampleScenes.Menu);
        if (menu >= 0 && scenes.ActiveScene.Name != SampleScenes.Menu) scenes.LoadScene(menu);
        else Engine.Application.Quit();
    }
}
