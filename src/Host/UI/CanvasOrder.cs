using Host.SceneGraph;

namespace Host.UI;

/// <summary>The active root canvases of a scene in draw order: by sort order, then hierarchy order.</summary>
public static class CanvasOrder
{
    /// <summary>Fills the list with the scene's active root canvases in draw order, without allocating.</summary>
    public static void Collect(Scene scene, List<Canvas> results)
    {
        results.Clear();
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(results);
        // Nested canvases draw with their parent; keep only roots.
        results.RemoveAll(IsNested);
        // Insertion sort: stable and allocation-free for the handful of canvases a scene has.
        for (var i = 1; i < results.Count; i++)
        {
            var c = results[i];
            var j = i - 1;
            while (j >= 0 && results[j].SortOrder > c.SortOrder) { results[j + 1] = results[j]; j--; }
            results[j + 1] = c;
        }
    }

    private static readonly Predicate<Canvas> IsNested = c =>
        !c.Enabled || c.Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() != null;
}
