/*
 * Runs a pack import or export for the command line. Both methods leave the work to the pack
 * library, keep no state, and turn its outcome into the exit code that Program.Run returns before
 * a window opens.
 */
using Whereabouts.Game.Packs;

namespace App;

/// <summary>--import and --export-pack: one line saying what was done, or one naming the pack and entry refused (exit code 1).</summary>
public static class PackCommands
{
    public static int Import(string pack, string dataDirectory)
    {
        try
        {
            var folder = PackImporter.Import(pack, dataDirectory);
            Console.WriteLine($"whereabouts: imported {Path.GetFileName(pack)} into {folder}.");
            return 0;
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // Just the three exception types in the filter become a one-line refusal; any other
            // exception passes through to the caller with its stack trace.
            Console.Error.WriteLine($"whereabouts: {ex.Message}");
            return 1;
        }
    }

    public static int Export(string folder, string pack)
    {
        try
        {
            var manifest = PackExporter.Export(folder, pack);
            Console.WriteLine($"whereabouts: wrote pack \"{manifest.id}\" with {manifest.levels.Count} levels to {pack}.");
            return 0;
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"whereabouts: {ex.Message}");
            return 1;
        }
    }
}
