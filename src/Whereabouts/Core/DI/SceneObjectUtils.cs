using Host.SceneGraph;

namespace Template.Scripts.DI;

/// <summary>Scene searches the container uses to find the objects it offers.</summary>
public static class SceneObjectUtils
{
    /// <summary>A new list of every T (or derived) on the active scene's active objects, roots in order, depth-first.</summary>
    public static List<T> Find<T>() where T : class => Scene.Current.FindObjectsOfType<T>();
}
