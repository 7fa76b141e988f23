using System.Numerics;
using Host.Logging;
using Host.Physics;
using Host.SceneGraph;

namespace Template.Scripts.Utils;

/// <summary>A scene object's placement and children.</summary>
public static class ExtensionMethods
{
    /// <summary>Distance between the world positions.</summary>
    public static float GetDistanceTo(this Transform self, Transform other) => Vector3.Distance(self.Position, other.Position);

    /// <summary>Unit direction between the world positions; NaN when they coincide.</summary>
    public static Vector3 GetDirectionTo(this Transform self, Transform other)
    {
        var d = other.Position - self.Position;
        return d / d.Length();
    }

    /// <summary>Parents the transforms under this one, keeping where they are in the world.</summary>
    public static void AddChildren(this Transform self, Transform[] children)
    {
        // The parent changes but keepWorld asks for the world placement to stay, so the local
        // values are what adapt.
        foreach (var child in children) child.SetParent(self, keepWorld: true);
    }

    /// <summary>Parents the components' objects under this one, keeping where they are in the world.</summary>
    public static void AddChildren(this Transform self, Component[] children)
    {
        foreach (var child in children) child.Transform.SetParent(self, keepWorld: true);
    }

    /// <summary>Moves the children to the world origin; their children too when recursive.</summary>
    public static void ResetChildPositions(this Transform self, bool recursive = false)
    {
        for (var i = 0; i < self.ChildCount; i++)
        {
            var child = self.GetChild(i);
            // Position is the world one, so children go to the world origin wherever the parent
            // stands. A child is placed before its own children, because moving it afterwards
            // would carry them along.
            child.Position = Vector3.Zero;
            if (recursive) child.ResetChildPositions(true);
        }
    }

    /// <summary>Gives the named layer to the descendants; the object itself keeps its own.</summary>
    public static void SetChildLayers(this Transform self, string layerName, bool recursive = false)
    {
        // Looked up once, before anything is changed, so an unknown name cannot leave the tree
        // half updated.
        var layer = LayerMask.NameToLayer(layerName);
        // No host layer −1 exists: report the name and leave every layer as it was.
        if (layer < 0)
        {
            Log.Error($"Layer \"{layerName}\" is not in the layer table; the children of \"{self.SceneObject.Name}\" keep their layers.");
            return;
        }
        SetLayers(self, layer, recursive);
    }

    private static void SetLayers(Transform parent, int layer, bool recursive)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            child.SceneObject.Layer = layer;
            if (recursive) SetLayers(child, layer, true);
        }
    }

    /// <summary>Shifts the world position along x.</summary>
    public static void AddX(this Transform t, float x) => t.Position += new Vector3(x, 0f, 0f);

    /// <summary>Shifts the world position along y.</summary>
    public static void AddY(this Transform t, float y) => t.Position += new Vector3(0f, y, 0f);

    /// <summary>Shifts the world position along z.</summary>
    public static void AddZ(this Transform t, float z) => t.Position += new Vector3(0f, 0f, z);

    /// <summary>Replaces the world position's x.</summary>
    public static void SetPositionX(this Transform t, float x) => t.Position = t.Position with { X = x };

    /// <summary>Replaces the world position's y.</summary>
    public static void SetPositionY(this Transform t, float y) => t.Position = t.Position with { Y = y };

    /// <summary>Replaces the world position's z.</summary>
    public static void SetPositionZ(this Transform t, float z) => t.Position = t.Position with { Z = z };

    /// <summary>Replaces the local scale's x.</summary>
    public static void SetScaleX(this Transform t, float value) => t.LocalScale = t.LocalScale with { X = value };

    /// <summary>Replaces the local scale's y.</summary>
    public static void SetScaleY(this Transform t, float value) => t.LocalScale = t.LocalScale with { Y = value };

    /// <summary>Replaces the local scale's z.</summary>
    public static void SetScaleZ(this Transform t, float value) => t.LocalScale = t.LocalScale with { Z = value };

    /// <summary>Replaces x of the position relative to the parent.</summary>
    public static void SetLocalPositionX(this Transform t, float value) => t.LocalPosition = t.LocalPosition with { X = value };

    /// <summary>Replaces y of the position relative to the parent.</summary>
    public static void SetLocalPositionY(this Transform t, float value) => t.LocalPosition = t.LocalPosition with { Y = value };

    /// <summary>Replaces z of the position relative to the parent.</summary>
    public static void SetLocalPositionZ(this Transform t, float value) => t.LocalPosition = t.LocalPosition with { Z = value };

    /// <summary>Replaces the Euler angle about x, in degrees.</summary>
    public static void SetEulerAnglesX(this Transform t, float value) => t.EulerAngles = t.EulerAngles with { X = value };

    /// <summary>Replaces the Euler angle about y, in degrees.</summary>
    public static void SetEulerAnglesY(this Transform t, float value) => t.EulerAngles = t.EulerAngles with { Y = value };

    /// <summary>Replaces the Euler angle about z, in degrees.</summary>
    public static void SetEulerAnglesZ(this Transform t, float value) => t.EulerAngles = t.EulerAngles with { Z = value };
}
