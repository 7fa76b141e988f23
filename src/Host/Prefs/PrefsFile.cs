/*
 * Holds the three sections as nullable dictionaries, so an absent one can stay null.
 */
namespace Host.Prefs;

/// <summary>The preference file's JSON shape.</summary>
internal sealed class PrefsFile
{
    public Dictionary<string, int>? Ints { get; set; }

    public Dictionary<string, float>? Floats { get; set; }

    public Dictionary<string, string>? Strings { get; set; }
}
