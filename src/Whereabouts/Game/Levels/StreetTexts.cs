using System.Collections;
using System.Reflection;

namespace Whereabouts.Game.Levels;

/// <summary>
/// Every text a street description holds (sign and shop names and the like), with the path of its
/// field, found by walking the description's public fields and properties.
/// </summary>
public static class StreetTexts
{
    // Descriptions are shallow trees; the limit only guards against a cycle.
    private const int MaxDepth = 12;

    public static List<(string Path, string Text)> Of(object description, string root)
    {
        var found = new List<(string, string)>();
        Walk(description, root, found, 0);
        return found;
    }

    private static void Walk(object? value, string path, List<(string, string)> found, int depth)
    {
        switch (value)
        {
            case null:
                return;
            case string text:
                if (text.Length > 0) found.Add((path, text));
                return;
            case IEnumerable items:
                var i = 0;
                foreach (var item in items) Walk(item, $"{path}[{i++}]", found, depth + 1);
                return;
        }
        var type = value.GetType();
        // Numbers, vectors, colours and choices hold no text.
        if (type.IsValueType || depth >= MaxDepth) return;
        const BindingFlags members = BindingFlags.Public | BindingFlags.Instance;
        foreach (var f in type.GetFields(members)) Walk(f.GetValue(value), $"{path}.{f.Name}", found, depth + 1);
        foreach (var p in type.GetProperties(members))
            if (p.GetIndexParameters().Length == 0 && p.CanRead) Walk(p.GetValue(value), $"{path}.{p.Name}", found, depth + 1);
    }
}
