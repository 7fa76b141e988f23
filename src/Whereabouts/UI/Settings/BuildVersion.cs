using System.Reflection;

namespace Whereabouts.UI.Settings;

/// <summary>
/// The game's version as the build stamped it: the version from Directory.Build.props and, when the
/// build ran in a git checkout, the commit after a "+".
/// </summary>
public static class BuildVersion
{
    private const int ShortCommit = 12;

    /// <summary>The stamped text, e.g. "1.0.0+83c20ebefab4c27141eb0d8d6865b484054eee12".</summary>
    public static string Stamped { get; } =
        typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The version as a player reads it: "1.0.0 (commit 83c20ebefab4)".</summary>
    public static string Shown { get; } = Show(Stamped);

    /// <summary>"1.0.0+abc…" as "1.0.0 (commit abc…)", the commit cut to 12 characters; a version without one as it is.</summary>
    public static string Show(string stamped)
    {
        var plus = stamped.IndexOf('+');
        if (plus < 0) return stamped;
        var commit = stamped[(plus + 1)..];
        if (commit.Length == 0) return stamped[..plus];
        return $"{stamped[..plus]} (commit {commit[..Math.Min(ShortCommit, commit.Length)]})";
    }
}
