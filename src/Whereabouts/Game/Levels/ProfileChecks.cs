using Globe.Facts;
using Street.Flags;
using Street.Profiles;
using Street.Text;


namespace Whereabouts.Game.Levels;

/// <summary>
/// The checks of the profile tables beyond their reading: each country joined to the facts (a UN
/// member too small for the globe, Tuvalu, has one all the same) and with a flag in the sheet; each sign word written in its script's face and shaped without
/// a missing glyph. One problem per fault, naming the file and the field.
/// </summary>
public static class ProfileChecks
{
    /// <summary>The tables' reading problems and these checks' together.</summary>
    public static List<ProfileProblem> Check(StreetProfiles profiles, CountryFactsTable facts, FlagSheet? flags, SignShaper shaper)
    {
        var problems = new List<ProfileProblem>(profiles.Problems);
        foreach (var p in profiles.All)
        {
            var field = $"{p.Cca3}.cca3";
            if (facts.ByCode(p.Cca3) is not { } row || row.Cca3 != p.Cca3) problems.Add(new(StreetProfiles.ProfilesPath, field, "is not an alpha-3 code of the country facts.", p.Line));
            if (flags == null || !flags.Has(p.Cca3)) problems.Add(new(StreetProfiles.ProfilesPath, field, "has no flag in the flag sheet.", p.Line));
        }
        foreach (var v in profiles.Vocabularies)
        {
            var face = SignScripts.Faces[v.Script];
            foreach (var (key, word) in v.Words)
            {
                var field = $"{v.Code}.{key}";
                var wrong = shaper.FacesFor(word).Where(f => f.Face != face && SignFonts.ScriptFace(f.Codepoint) != null).Select(f => f.Codepoint).ToArray();
                if (wrong.Length > 0)
                    problems.Add(new(StreetProfiles.LanguagesPath, field, $"\"{word}\" has letters (U+{wrong[0]:X4}) outside the {v.Script} face {face}.", v.Line));
                else if (shaper.Shape(word).Missing.Count > 0)
                    problems.Add(new(StreetProfiles.LanguagesPath, field, $"\"{word}\" does not shape in {face}: no glyph for character {shaper.Shape(word).Missing[0]}.", v.Line));
            }
        }
        return problems;
    }
}
