using System.Numerics;
using Host.Headless;
using Host.SceneGraph;
using Host.UI;

namespace TestSupport;

/// <summary>Finding components and tapping interface elements on a headless host.</summary>
public static class HeadlessHostExtensions
{
    /// <summary>A press and a release over the centre of an interface element, then two frames.</summary>
    public static void Click(this HeadlessHost host, Component element)
    {
        host.Input.Click(ScreenCentre(element.SceneObject));
        host.Step(2);
    }

    public static T Find<T>(this HeadlessHost host) where T : class =>
        host.Scene.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    /// <summary>Where on screen the centre of an interface element is.</summary>
    public static Vector2 ScreenCentre(SceneObject element) => element.GetComponent<RectTransform>()!.ScreenRect.Center;
}
