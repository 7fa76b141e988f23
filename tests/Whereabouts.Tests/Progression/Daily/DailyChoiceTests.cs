
/*
 * Pins down the daily choice of levels and the result line of a daily run. The choice must depend
 * on the date alone, hold different levels within range and match a fixed list, so that a changed
 * algorithm cannot pass just by agreeing with itself. Fnv1a repeats the seed's hash independently
 * for that comparison.
 */
using Whereabouts.Progression.Daily;

namespace Whereabouts.Tests.Progression.Daily;

public sealed class DailyChoiceTests
{
    /// <summary>
    /// The pairs cover neighbouring days, the same day a year later, day and month swapped, and the
    /// turn of the year.
    /// </summary>
    public static TheoryData<string, string> DatePairs => new()
    {
        { "2026-12-23", "2026-12-24" },
        { "2026-12-24", "2027-12-24" },
        { "2026-01-02", "2026-02-01" },
        { "2026-12-31", "2027-01-01" },
    };

    [Theory]
    [MemberData(nameof(DatePairs))]
    public void The_same_date_gives_the_same_five_different_levels_and_another_date_another_five(string first, string second)
    {
        var a = DateOnly.Parse(first, System.Globalization.CultureInfo.InvariantCulture);
        var b = DateOnly.Parse(second, System.Globalization.CultureInfo.InvariantCulture);
        var five = DailyChoice.For(a, 26);
        Assert.Equal(five, DailyChoice.For(a, 26));
        Assert.Equal(DailyChoice.Count, five.Distinct().Count());
        Assert.All(five, l => Assert.InRange(l, 1, 26));
        Assert.NotEqual(five, DailyChoice.For(b, 26));
    }

    [Fact]
    public void The_choice_is_the_documented_hash_and_shuffle_so_every_player_gets_these_levels()
    {
        // FNV-1a of "2026-12-24", then xorshift32 draws over levels 1..26.
        Assert.Equal(DailyChoice.Seed("2026-12-24"), Fnv1a("2026-12-24"));
        Assert.Equal(Pinned, DailyChoice.For(new DateOnly(2026, 12, 24), 26));
    }

    private static readonly int[] Pinned = [26, 18, 13, 9, 25];

    [Fact]
    public void Fewer_levels_than_five_give_each_level_once()
    {
        // The result is sorted first, because only the set of levels matters here and not the
        // shuffled order. With no levels at all the call throws.
        Assert.Equal([1, 2, 3], DailyChoice.For(new DateOnly(2026, 12, 24), 3).Order());
        Assert.Throws<ArgumentOutOfRangeException>(() => DailyChoice.For(new DateOnly(2026, 12, 24), 0));
    }

    [Fact]
    public void The_result_line_lists_each_score_and_the_total_of_the_most()
    {
        var run = new DailyRun(new DateOnly(2026, 12, 24), [4, 9, 1, 22, 13], countsAsToday: true);
        // Six scores go into a run of five levels, and the sixth must be ignored: the total stays
        // 15000, where counting it would give 20000.
        foreach (var score in new[] { 5000, 0, 5000, 5000, 0, 5000 }) run.Add(score);
        Assert.True(run.Finished);
        Assert.Equal(0, run.Current);
        Assert.Equal("Whereabouts daily 2026-12-24: 5000 0 5000 5000 0 = 15000 of 25000", run.ResultText());
    }

    private static uint Fnv1a(string text)
    {
        var h = 0x811C9DC5u;
        // The uint product wraps at 32 bits, as the hash requires. Whole chars are mixed in, which
        // equals hashing bytes because a date text is plain ASCII.
        foreach (var c in text) h = (h ^ c) * 0x01000193u;
        return h;
    }
}
