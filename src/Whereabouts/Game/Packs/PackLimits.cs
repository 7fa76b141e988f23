namespace Whereabouts.Game.Packs;

/// <summary>How big a pack may be; a pack is someone else's file and is bounded before anything of it is unpacked.</summary>
public static class PackLimits
{
    public const int MaxEntries = 1000;

    public const long MaxEntryBytes = 1024 * 1024;

    public const long MaxTotalBytes = 50L * 1024 * 1024;

    /// <summary>Uncompressed size over compressed size; beyond it an entry is taken for a zip bomb.</summary>
    public const long MaxCompressionRatio = 100;

    public const int MaxIdLength = 40;
}
