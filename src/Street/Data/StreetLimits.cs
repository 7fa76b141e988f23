using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Street.Data;

/// <summary>
/// Bounds every part of a description before anything is built from it: no null where an object,
/// list or entry belongs, texts, lists and numbers within sizes that keep the street's memory and
/// build time small. Runs first, so the finer checks never meet a null.
/// </summary>
public static class StreetLimits
{
    /// <summary>Metres from the origin that any position or size may reach.</summary>
    public const float MaxMagnitude = 4000f;

    /// <summary>Entries in any one list.</summary>
    public const int MaxListCount = 400;

    /// <summary>Characters in any one text.</summary>
    public const int MaxTextLength = 200;

    /// <summary>Every null or oversized part of the description, each with its field; empty when within bounds.</summary>
    public static List<StreetProblem> Check(StreetDescription description)
    {
        var problems = new List<StreetProblem>();
        Walk(description, "", problems);
        return problems;
    }

    private static void Walk(object node, string path, List<StreetProblem> problems)
    {
        foreach (var property in node.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // What the loader sets (not the file) is not the file's to check.
            if (!property.CanRead || property.GetIndexParameters().Length > 0 || property.IsDefined(typeof(System.Text.Json.Serialization.JsonIgnoreAttribute))) continue;
            var field = path.Length == 0 ? property.Name : $"{path}.{property.Name}";
            var value = property.GetValue(node);
            if (value == null)
            {
                if (Nullable.GetUnderlyingType(property.PropertyType) == null && new NullabilityInfoContext().Create(property).ReadState != NullabilityState.Nullable)
                    problems.Add(new(field, "is null: give a value or leave the field out."));
                continue;
            }
            Value(value, field, problems);
        }
    }

    private static void Value(object value, string field, List<StreetProblem> problems)
    {
        switch (value)
        {
            case string text:
                if (text.Length > MaxTextLength) problems.Add(new(field, $"is {text.Length} characters long; at most {MaxTextLength} are allowed."));
                break;
            case float number:
                if (!float.IsFinite(number) || Math.Abs(number) > MaxMagnitude)
                    problems.Add(new(field, $"{number.ToString("0.##", CultureInfo.InvariantCulture)} lies outside -{MaxMagnitude} to {MaxMagnitude}."));
                break;
            case IList list:
                if (list.Count > MaxListCount)
                {
                    problems.Add(new(field, $"holds {list.Count} entries; at most {MaxListCount} are allowed."));
                    break;
                }
                for (var i = 0; i < list.Count; i++)
                {
                    if (list[i] == null) problems.Add(new($"{field}[{i}]", "is null."));
                    else Value(list[i]!, $"{field}[{i}]", problems);
                }
                break;
            default:
                if (value.GetType().IsClass && value.GetType().Namespace == typeof(StreetLimits).Namespace) Walk(value, field, problems);
                break;
        }
    }
}
