using Host.Headless;
using Host.SceneGraph;
using Host.Scenes;
using Host.UI;
using Template.Scripts.Levels;
using Template.Scripts.UI.Layout;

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

    /// <summary>A press and a release over the centre of an interface element.</summary>
    public static void Click(this HeadlessHost host, Component element)
    {
        host.Input.Click(element.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center);
        host.Step(2);
    }

    public static T Find<T>(this HeadlessHost host) where T : class =>
        host.Scene.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");
}
