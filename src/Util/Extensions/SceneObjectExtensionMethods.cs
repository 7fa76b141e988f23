using Host.SceneGraph;

namespace Template.Scripts.Utils;

/// <summary>A scene object's children and components.</summary>
public static class SceneObjectExtensionMethods
{
    /// <summary>Destroys every direct child; the host carries it out at the end of the frame.</summary>
    public static void DestroyChildrens(this SceneObject self)
    {
        var children = self.Transform.Children.ToArray();
        foreach (var child in children) SceneObject.Destroy(child.SceneObject);
    }

    /// <summary>Re-parents every direct child under <paramref name="to"/>, after its own children, in order.</summary>
    public static void MoveChildrens(this SceneObject self, SceneObject to)
    {
        var children = self.Transform.Children.ToArray();
        foreach (var child in children) child.SetParent(to.Transform, keepWorld: true);
    }

    /// <summary>The object's component of that type, added if it has none.</summary>
    public static T GetOrAddComponent<T>(this SceneObject self) where T : Component, new() =>
        self.GetComponent<T>() ?? self.AddComponent<T>();

    /// <summary>Whether the object has a component of that type.</summary>
    public static bool HasComponent<T>(this SceneObject self) where T : class => self.GetComponent<T>() != null;
}
