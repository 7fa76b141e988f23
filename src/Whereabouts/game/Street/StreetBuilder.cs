/*
 * Builds the street as plain boxes in world units and returns their root. Build works out each
 * centre and size from the description, and Box turns them into a lit object under a parent.
 */
using System.Numerics;
using Host.Maths;
using Host.Rendering;
using Host.SceneGraph;

namespace _Project.Scripts.Street;

/// <summary>Lays out the placeholder street under one root: the ground, the road and the buildings.</summary>
public static class StreetBuilder
{
    private const float Thin = 0.1f;

    public static SceneObject Build(StreetDescription street, string name = "StreetEnvironment")
    {
        var root = new SceneObject(name);
        // The centre sits half the thickness below zero, so the ground's top face is at y = 0.
        Box(root, "Ground", new Vector3(0f, -Thin * 0.5f, 0f), new Vector3(street.groundSize, Thin, street.groundSize), street.groundColor);
        // The road lies a hair above the ground so the two never fight for depth.
        Box(root, "Road", new Vector3(0f, 0.01f, 0f), new Vector3(street.roadWidth, Thin, street.groundSize), street.roadColor);
        for (var i = 0; i < street.buildings.Count; i++)
        {
            var b = street.buildings[i];
            // Boxes are centred on their origin: a wall 12 high is centred at 6 and spans 0 to 12.
            var building = Box(root, $"Building {i}", new Vector3(b.position.X, b.size.Y * 0.5f, b.position.Z), b.size, b.color);
            // The roof is a sibling of the walls, under the root. It rests on the wall top and
            // overhangs 0.2 on each side.
            Box(building.Transform.Parent!.SceneObject, $"Roof {i}", new Vector3(b.position.X, b.size.Y + 0.25f, b.position.Z),
                new Vector3(b.size.X + 0.4f, 0.5f, b.size.Z + 0.4f), b.roofColor);
        }
        return root;
    }

    private static SceneObject Box(SceneObject parent, string name, Vector3 position, Vector3 size, Color color)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = position;
        o.AddComponent(new MeshFilter { Mesh = BoxMesh.Create(size, name) });
        o.AddComponent(new MeshRenderer { Material = new Material(ShaderKind.Lit, name) { Color = color, DoubleSided = true } });
        return o;
    }
}
