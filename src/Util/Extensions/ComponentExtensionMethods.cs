/*
 * Forwards to the SceneObject that owns the given component, so its siblings can be added or
 * queried directly; HasComponent accepts interfaces too, as T need only be a class.
 */
using Host.SceneGraph;

namespace Template.Scripts.Utils;

/// <summary>Components of the scene object that holds a given component.</summary>
public static class ComponentExtensionMethods
{
    public static T AddComponent<T>(this Component self) where T : Component, new() => self.SceneObject.AddComponent<T>();

    public static T GetOrAddComponent<T>(this Component self) where T : Component, new() => self.SceneObject.GetOrAddComponent<T>();

    public static bool HasComponent<T>(this Component self) where T : class => self.SceneObject.HasComponent<T>();
}
