using Host.SceneGraph;
using Host.Scenes;
using Host.UI;
using Template.Scripts.Levels;
using Whereabouts.Progression.Levels;
using Whereabouts.UI.Layout;

namespace Whereabouts.Tests.Shell;

/// <summary>Level scenes with the system object and the interface shell, and no level flow.</summary>
public static class ShellScenes
{
    public static SceneObject Canvas()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    public static void Level(Scene scene)
    {
        BootScene.SystemObject();
        ShellUi.Build(Canvas());
    }

    public static SceneList List(int levels) => GameSceneList.Build(Enumerable.Repeat<Action<Scene>>(Level, levels).ToList());
}
