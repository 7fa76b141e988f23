/*
 * Checks that ChallengeCode turns settings and a seed into a short code and back, and refuses what
 * it cannot carry. Encode and TryParse are tested as a pair, then TryParse alone on damaged text.
 * Encode throws on bad input, while TryParse returns false with a message.
 */
using Whereabouts.Game.Explore;

namespace Whereabouts.Tests.Game.Explore;

/// <summary>Challenge codes carry a run to another machine whole, and a code that does not read says why.</summary>
public sealed class ChallengeCodeTests
{
    /// <summary>
    /// Columns are mode, index into ExploreScope.All, sovereign only, well known first, timer and
    /// seed. The seeds include both ends, 0 and MaxSeed, and index 29 needs at least thirty scopes.
    /// </summary>
    public static TheoryData<int, int, bool, bool, int, int> Runs => new()
    {
        { 0, 0, true, true, 0, 0 },
        { 1, 5, false, true, 30, 1 },
        { 0, 29, true, false, 60, 123456 },
        { 1, 17, false, false, 120, ChallengeCode.MaxSeed },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_code_reads_back_as_the_run_it_was_made_from(int mode, int scope, bool sovereign, bool wellKnown, int timer, int seed)
    {
        var settings = new ExploreSettings((ExploreMode)mode, ExploreScope.All[scope], sovereign, wellKnown, timer);
        var code = ChallengeCode.Encode(settings, seed);
        Assert.Matches("^[2-9A-HJKMNPQRTV-Y]{5}-[2-9A-HJKMNPQRTV-Y]{5}$", code);
        // Lower case and a space for the hyphen must still read, as a person may type the code
        // that way.
        Assert.True(ChallengeCode.TryParse(code.ToLowerInvariant().Replace("-", " "), out var read, out var readSeed, out var error), error);
        Assert.Equal(settings, read);
        Assert.Equal(seed, readSeed);
    }

    [Fact]
    public void Every_mistyped_character_and_every_swap_of_neighbours_is_caught()
    {
        // Without the hyphen each index is a code character, so no swap is spent on the separator.
        var code = ChallengeCode.Encode(ExploreSettings.Default with { Scope = ExploreScope.Named("Western Africa")! }, 424242).Replace("-", "");
        for (var i = 0; i < code.Length; i++)
        {
            foreach (var c in ChallengeCode.Alphabet)
            {
                if (c == code[i]) continue;
                var typo = code[..i] + c + code[(i + 1)..];
                Assert.False(ChallengeCode.TryParse(typo, out _, out _, out _), typo);
            }
            // Swapping two equal characters gives the same valid code, so those pairs are skipped.
            if (i + 1 < code.Length && code[i] != code[i + 1])
            {
                var swapped = code[..i] + code[i + 1] + code[i] + code[(i + 2)..];
                Assert.False(ChallengeCode.TryParse(swapped, out _, out _, out _), swapped);
            }
        }
    }

    /// <summary>
    /// Lengths and places leave the hyphen out and count from one, so the 0 in "ABCDE-FGH0K" is at
    /// place 9. The last row has a good length and good characters, and fails on the check alone.
    /// </summary>
    [Theory]
    [InlineData("", "has 0 characters; a code has 10")]
    [InlineData("ABCDE-FGH", "has 8 characters")]
    [InlineData("ABCDE-FGH0K", "has \"0\" at place 9, which no code uses")]
    [InlineData("ABCDE-FGHOK", "has \"O\" at place 9")]
    [InlineData("22222-22223", "does not check")]
    public void A_code_that_does_not_read_gets_a_message_naming_the_fault(string text, string expected)
    {
        Assert.False(ChallengeCode.TryParse(text, out var settings, out _, out var error));
        Assert.Contains(expected, error);
        Assert.StartsWith("The challenge code", error);
        Assert.Equal(ExploreSettings.Default, settings);
    }

    [Fact]
    public void A_setting_no_code_can_hold_is_refused_when_encoding()
    {
        // Assert.Throws wants the exact type, so an unsupported timer and a seed out of range must
        // keep their different exceptions.
        Assert.Throws<ArgumentException>(() => ChallengeCode.Encode(ExploreSettings.Default with { TimerSeconds = 45 }, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => ChallengeCode.Encode(ExploreSettings.Default, ChallengeCode.MaxSeed + 1));
    }
}
