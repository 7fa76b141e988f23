/*
 * Checks the rule that schedules when a country comes back, as a pure function of box, due day,
 * result and today. No clock or store is involved.
 */
using Whereabouts.Progression.Memory;

namespace Whereabouts.Tests.Progression.Memory;

public sealed class MemoryRuleTests
{
    /// <summary>
    /// Fixed, so results do not depend on the clock.
    /// </summary>
    private const int Today = 740_000;

    // Box and due day before (box 0: never met), the play, then the box and days from today after.
    public static TheoryData<string, int, int, bool, int, int> Cases => new()
    {
        { "first sight, missed", 0, 0, false, 1, 1 },
        { "first sight, won", 0, 0, true, 2, 2 },
        { "won once more", 2, Today, true, 3, 4 },
        { "missed from a high box", 5, Today, false, 1, 1 },
        { "won after a miss", 1, Today, true, 2, 2 },
        { "won at the top box stays there", 6, Today, true, 6, 32 },
        { "won early, before it was due", 3, Today + 3, true, 4, 8 },
        { "won after a long absence counts from today", 3, Today - 200, true, 4, 8 },
        { "missed after a long absence", 4, Today - 200, false, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_miss_brings_a_country_back_tomorrow_and_a_win_sends_it_one_box_further(
        string play, int box, int dueDay, bool won, int boxAfter, int daysAfter)
    {
        // In the rows the wait is 2^(box - 1) days for the new box: box 3 gives 4 days, box 6
        // gives 32. The old due day has no influence.
        var after = MemoryRule.Next(new MemoryState(box, dueDay), won, Today);
        Assert.True((boxAfter, Today + daysAfter) == (after.Box, after.DueDay), play);
        Assert.False(after.IsDue(Today));
        Assert.True(after.IsDue(Today + daysAfter));
    }

    [Fact]
    public void A_country_never_met_is_never_due()
    {
        // A date comparison alone is not enough: the table writes this state with due day 0, which
        // lies long before Today.
        Assert.False(MemoryState.Never.IsDue(Today));
        Assert.Null(MemoryState.Never.DaysUntilDue(Today));
    }
}
