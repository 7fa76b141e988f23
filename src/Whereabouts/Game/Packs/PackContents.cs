namespace Whereabouts.Game.Packs;

/// <summary>A pack that passed every check: its manifest and each file's bytes by its path in the pack.</summary>
public sealed record PackContents(PackManifest Manifest, IReadOnlyDictionary<string, byte[]> Files);
