using Host.SceneGraph;

namespace Template.Scripts.Utils;

/// <summary>Components of the scene object that holds a given component.</summary>
public static class ComponentExtensionMethods
{
    /// <summary>Adds a component to the same scene object.</summary>
    public static T AddComponent<T>(this Component self) where T : Component, new() => self.SceneObject.AddComponent<T>();

    /// <summary>The scene object's component of that type, added if it has none.</summary>
    public static T GetOrAddComponent<T>(this Component self) where T : Component, new() => self.SceneObject.GetOrAddComponent<T>();

    /// <summary>Whether the scene object has a component of that type.</summary>
    public static bool HasComponent<T>(this Component self) where T : class => self.SceneObject.HasComponent<T>();
}
