using Globe.Facts;
using Host.Resources;
using Street.Flags;
using Street.Profiles;
using Street.Text;
using Whereabouts.Game.Levels;

namespace App.Validate;

/// <summary>The --validate checks of the country profiles: known scripts, words covered by their face, colours, flags, facts.</summary>
public static class ProfileValidation
{
    /// <summary>One line per problem ("Countries/profiles.txt: JPN.drive: …"); nothing when the assets hold no profile table.</summary>
    public static IEnumerable<string> Check(ResourceStore store)
    {
        if (store.LoadAsset(StreetProfiles.ProfilesPath, (text, _) => text) == null) return [];
        try
        {
            using var shaper = new SignShaper(Path.Combine(store.AssetsRoot, "Fonts"));
            FlagSheet? flags;
            try { flags = FlagSheet.Load(store); }
            // Each line of the message already names the file (and the line and field where it has them).
            catch (Exception ex) when (ex is InvalidDataException or IOException) { return ex.Message.Split('\n'); }
            return ProfileChecks.Check(StreetProfiles.Load(store), CountryFactsTable.Load(store), flags, shaper).Select(p => p.ToString()).ToArray();
        }
        catch (Globe.Geodata.GeodataFormatException ex) { return ex.Message.Split('\n'); }
    }
}
