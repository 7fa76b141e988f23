/*
 * Lists the shipped street JSON files in ordinal name order, so the sequence does not depend on
 * the file system.
 */
using Host.Resources;

namespace Whereabouts.Tests.Street;

/// <summary>The street files under assets/Streets.</summary>
internal static class ShippedStreets
{
    public static IEnumerable<string> Paths()
    {
        var files = Directory.GetFiles(AssetPaths.Find("Streets"), "*.json").Order(StringComparer.Ordinal).ToArray();
        // With no files, a test looping over them would pass without checking anything.
        Assert.NotEmpty(files);
        return files;
    }
}
