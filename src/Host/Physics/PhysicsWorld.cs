using Host.Maths;
using Host.Runtime;
using Host.SceneGraph;

namespace Host.Physics;

/// <summary>Ray queries against the active scene's colliders, and the physics step of its bodies.</summary>
public static class PhysicsWorld
{
    private static Scene ActiveScene => Engine.Current.Scenes.ActiveScene;

    /// <summary>The nearest hit along the ray.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        hit = default;
        var found = false;
        var best = float.PositiveInfinity;
        var list = ActiveScene.AllComponents;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Collider c || !Eligible(c, layerMask)) continue;
            if (c.Raycast(ray, maxDistance, out var h) && h.Distance < best)
            {
                best = h.Distance;
                hit = h;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Every collider the ray meets, in no order a caller may rely on.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        var results = new List<RaycastHit>();
        RaycastAll(ray, results, maxDistance, layerMask);
        return results.ToArray();
    }

    /// <summary>Fills a caller's list with every hit; allocates nothing once the list has room.</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        results.Clear();
        var list = ActiveScene.AllComponents;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Collider c || !Eligible(c, layerMask)) continue;
            if (c.Raycast(ray, maxDistance, out var h)) results.Add(h);
        }
        return results.Count;
    }

    private static bool Eligible(Collider c, int mask) => c.IsActiveAndEnabled && LayerMask.Contains(mask, c.SceneObject.Layer);

    internal static void Integrate(Scene scene, float dt)
    {
        var list = scene.AllComponents;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Rigidbody rb && rb.IsAlive && rb.SceneObject.ActiveInHierarchy) rb.Step(dt);
    }
}
