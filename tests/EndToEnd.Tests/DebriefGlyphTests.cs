/*
 * Wins a level for each script, opens its debrief and checks every character on the panel against
 * the fonts that have to draw it. Covered holds the characters of the two interface faces,
 * ScriptFaces those of the sign faces used for shaped scripts. Both are filled on first use and
 * shared by all cases, as reading the font files is needed only once.
 */
using _Project.Scripts.General;
using _Project.Scripts.UI;
using Host.Fonts;
using Host.Resources;
using Host.UI;
using Street.Text;
using Whereabouts.Game.UI;

namespace EndToEnd.Tests;

/// <summary>The debrief of levels whose clues teach letters outside Latin, against the glyphs the interface font is built with.</summary>
[Collection("Engine")]
public sealed class DebriefGlyphTests
{
    /// <summary>The window's interface faces and the fallback whose characters they borrow.</summary>
    private static readonly string[] Faces = ["NotoSans-Regular.ttf", "NotoSans-Bold.ttf"];

    /// <summary>
    /// The sets follow the order of Faces, regular then bold, and the test picks one by index. Each
    /// joins the face's own characters with those it borrows from the fallback.
    /// </summary>
    private static readonly Lazy<HashSet<int>[]> Covered = new(() =>
    {
        var fallback = Load(SignFonts.Cjk);
        return Faces.Select(face =>
        {
            var main = Load(face);
            return InterfaceCharacters.FromMain(main).Concat(InterfaceCharacters.FromFallback(main, fallback)).ToHashSet();
        }).ToArray();
    });

    private static readonly Lazy<System.Collections.Concurrent.ConcurrentDictionary<string, FontCharacterMap>> ScriptFaces = new(() => new());

    /// <summary>
    /// Levels count from 1, list positions from 0. An unknown answer gives -1 + 1 = 0, which is no
    /// level.
    /// </summary>
    private static int LevelOf(string answer) => GameSession.Shipped.Value.Levels.Select(l => l.Level.Country).ToList().IndexOf(answer) + 1;

    private static FontCharacterMap Load(string face)
    {
        var path = Path.Combine(AssetPaths.Find("Fonts"), face);
        return FontCharacterMap.Read(File.ReadAllBytes(path), path);
    }

    // level by its answer, the script its clues teach, a letter of it the debrief must show
    [Theory]
    [InlineData("Thailand", "Thai", "ร้านขายยา")]
    [InlineData("India", "Devanagari", "मेडिकल स्टोर")]
    [InlineData("Egypt", "Arabic", "كشري")]
    [InlineData("Morocco", "Arabic", "صيدلية")]
    [InlineData("Moscow", "Cyrillic", "Ы")]
    [InlineData("Ukraine", "Cyrillic with ї and є", "ї")]
    [InlineData("Seoul", "Hangul", "약")]
    [InlineData("Greece", "Greek", "Φ")]
    public void The_debrief_draws_every_letter_its_clues_teach_with_a_glyph_of_the_interface_font(string level, string script, string letter)
    {
        using var session = GameSession.Boot(reachedLevel: LevelOf(level));
        // Guards the lookup: a wrong level would otherwise be tested under this script's name.
        Assert.Equal(level, session.LevelData.Country);
        session.PlayToGlobeSelect();
        var answer = session.LevelData.Country;
        var isCity = session.LevelData.isCity;
        var cosmo = session.Find<CosmoManager>();
        // Aims until the pick would win, which works for countries and for cities such as Moscow
        // and Seoul because isCity comes from the level.
        GlobeAim.Aim(session, AnswerPoints.For(session.Globe, answer, isCity), () => cosmo.CurrentPick.IsWin, answer);
        session.Step();
        session.Click(session.Ui.countrySelect);
        var debrief = session.Find<LevelDebrief>();
        Assert.True(session.RunUntil(() => debrief.panel.ActiveInHierarchy, 60 * 10), "The debrief never opened.");

        var texts = debrief.panel.GetComponentsInChildren<Text>().Where(t => t.Value.Length > 0).ToList();
        var shown = string.Join("\n", texts.Select(t => t.Value));
        Assert.Contains(letter, shown);
        // No debrief text may contain a question mark, not even as ordinary punctuation.
        Assert.DoesNotContain('?', shown);
        // Gathers every missing letter before failing, so one run lists them all, such as "U+0E23
        // 'ร'" with the name of its text.
        var missing = new List<string>();
        foreach (var text in texts)
        {
            var covered = Covered.Value[text.Bold ? 1 : 0];
            // Goes by runes, not chars, so a character stored as a surrogate pair is looked up as
            // one code point.
            foreach (var rune in text.Value.EnumerateRunes())
            {
                // Letters the interface shapes come from the sign face of their script.
                var has = SignFonts.ScriptFace(rune.Value) is { } face && face != SignFonts.Cjk
                    ? ScriptFaces.Value.GetOrAdd(face, Load).Contains(rune.Value)
                    : covered.Contains(rune.Value);
                // A line break is never drawn, so it needs no glyph.
                if (rune.Value != '\n' && !has) missing.Add($"{text.Name}: U+{rune.Value:X4} '{rune}'");
            }
        }
        Assert.True(missing.Count == 0, $"The {script} debrief has letters the interface font lacks: {string.Join(", ", missing)}");
    }
}
