namespace Whereabouts.Game.Packs;

/// <summary>The one form of a refused pack's message: the pack and, where one is to blame, the entry.</summary>
public static class PackRefusal
{
    public static InvalidDataException Of(string pack, string? entry, string problem) =>
        new(entry == null ? $"Pack {pack}: {problem}" : $"Pack {pack}: entry \"{entry}\": {problem}");
}
