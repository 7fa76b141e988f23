/*
 * Reads the text cells of one profile row, noting faults in the caller's list instead of stopping
 * at the first. Each reader reports through Fault, which also hands back a value to carry on with,
 * so a result can be trusted only if no problem was added.
 */
using System.Text.RegularExpressions;

namespace Street.Profiles;

/// <summary>Reads the fields of one profile row, adding a problem named "CODE.field" at its line for each that does not read.</summary>
internal sealed partial class RowReader(string code, int line, List<ProfileProblem> problems)
{
    public T Fault<T>(string field, T value, string problem)
    {
        problems.Add(new(StreetProfiles.ProfilesPath, $"{code}.{field}", problem, line));
        return value;
    }

    /// <summary>
    /// Case matters. TryParse also accepts numbers, so IsDefined is needed to turn away one that
    /// matches no member.
    /// </summary>
    public T Enum<T>(string field, string text) where T : struct, System.Enum =>
        System.Enum.TryParse<T>(text, false, out var v) && System.Enum.IsDefined(v)
            ? v : Fault(field, default(T), $"\"{text}\" is not one of {string.Join(", ", System.Enum.GetNames<T>())}.");

    public T[] Enums<T>(string field, string text) where T : struct, System.Enum =>
        text.Length == 0 ? Fault(field, Array.Empty<T>(), "is empty.") : text.Split(';').Select(s => Enum<T>(field, s)).ToArray();

    public string[] List(string field, string text, Func<string, bool> known, string problem, bool required)
    {
        var items = text.Length == 0 ? [] : text.Split(';', ',');
        if (required && items.Length == 0) return Fault(field, items, "is empty.");
        // An unknown item is reported but stays in the returned array.
        foreach (var s in items)
            if (!known(s)) Fault(field, 0, $"\"{s}\" {problem}.");
        return items;
    }

    public string[] Colours(string field, string text, char separator) =>
        List(field, text, s => HexColour().IsMatch(s), "is not a #RRGGBB colour", true);

    /// <summary>
    /// Only capital hex digits match, so "#ffcc00" is reported.
    /// </summary>
    [GeneratedRegex("^#[0-9A-F]{6}$")]
    private static partial Regex HexColour();
}
