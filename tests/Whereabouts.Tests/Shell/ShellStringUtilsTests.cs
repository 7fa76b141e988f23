/*
 * Pins down the exact text that StringUtils makes from amounts of money and from durations in
 * seconds. The functions are called directly, with no scene or engine, so the tables of inputs and
 * results are the whole specification. The rows sit mostly at the edges where the suffix, the
 * rounding or the sign placement changes; a change of format there should be made on purpose and
 * with the row.
 */
using Template.Scripts.UI.Formatting;

namespace Whereabouts.Tests.Shell;

public sealed class ShellStringUtilsTests
{
    /// <summary>
    /// Below a billion the decimal is cut off and follows a comma, so 1,999 gives $1,9K. From a
    /// billion on it is rounded and follows a point, so 1,050,000,000 gives $1.1B. Small negatives
    /// keep the minus after the dollar sign, as in $-999.
    /// </summary>
    [Theory]
    [InlineData(0, "$0")]
    [InlineData(20, "$20")]
    [InlineData(999, "$999")]
    [InlineData(-1, "$-1")]
    [InlineData(-999, "$-999")]
    [InlineData(1_000, "$1,0K")]
    [InlineData(1_999, "$1,9K")]
    [InlineData(12_345, "$12,3K")]
    [InlineData(999_999, "$999,9K")]
    [InlineData(1_000_000, "$1,0M")]
    [InlineData(1_234_567, "$1,2M")]
    [InlineData(12_345_678, "$12,3M")]
    [InlineData(999_999_999, "$999,9M")]
    [InlineData(1_000_000_000, "$1.0B")]
    [InlineData(1_050_000_000, "$1.1B")]
    [InlineData(1_500_000_000, "$1.5B")]
    [InlineData(int.MaxValue, "$2.1B")]
    [InlineData(-1_500_000_000, "-$1.5B")]
    [InlineData(int.MinValue, "-$2.1B")]
    // Negative K and M forms read with the minus sign before "$", like the B form.
    [InlineData(-1_000, "-$1,0K")]
    [InlineData(-1_234, "-$1,2K")]
    [InlineData(-999_999, "-$999,9K")]
    [InlineData(-1_000_000, "-$1,0M")]
    [InlineData(-999_999_999, "-$999,9M")]
    public void Whole_amounts(int num, string expected) => Assert.Equal(expected, StringUtils.ToKMB(num));

    /// <summary>
    /// Small fractions round down, so 12.7 gives $12 and -12.3 gives $-13, but 999.9 already takes
    /// the K form. Exactly 1e9 still prints in millions; the next float, 1,000,000,064, is the
    /// first in billions. NaN reads as $0.
    /// </summary>
    [Theory]
    [InlineData(0f, "$0")]
    [InlineData(12.7f, "$12")]
    [InlineData(-12.3f, "$-13")]
    [InlineData(999f, "$999")]
    [InlineData(999.9f, "$1,0K")]
    [InlineData(12_345f, "$12,3K")]
    [InlineData(-1_234f, "-$1,2K")]
    [InlineData(1_000_000f, "$1,0M")]
    [InlineData(123_456_789f, "$123,4M")]
    [InlineData(1_000_000_000f, "$1,000,0M")]
    [InlineData(1_000_000_064f, "$1.0B")]
    [InlineData(9e10f, "$90.0B")]
    [InlineData(2e11f, "$0.2T")]
    [InlineData(-2e11f, "-$0.2T")]
    [InlineData(3e15f, "$3.0Q")]
    [InlineData(4e18f, "$4.0P")]
    [InlineData(5e21f, "$5.0A")]
    [InlineData(6e24f, "$6.0L")]
    [InlineData(7e27f, "$7.0Z")]
    [InlineData(8e30f, "$8.0Y")]
    [InlineData(9e33f, "$9.0E")]
    [InlineData(5e35f, "$0.5W")]
    [InlineData(float.MaxValue, "$340.3W")]
    [InlineData(float.NaN, "$0")]
    // The patterns see the value rounded to 7 significant digits first: the float 2.5e11f is
    // 249,999,998,976 and 1,049,999,872 is a float too, yet they print as 2.5e11 and 1.05e9, halves up.
    [InlineData(2.5e11f, "$0.3T")]
    [InlineData(-2.5e11f, "-$0.3T")]
    [InlineData(1_049_999_872f, "$1.1B")]
    [InlineData(1_250_000_000f, "$1.3B")]
    public void Fractional_amounts(float num, string expected) => Assert.Equal(expected, StringUtils.ToKMB(num));

    /// <summary>
    /// 3,725 seconds are 1 hour, 2 minutes and 5 seconds. Whole days are dropped, so 90,000
    /// seconds, or 25 hours, show as 01:00. Fractions of a second are cut, and a negative length
    /// puts the minus on the minutes.
    /// </summary>
    [Theory]
    [InlineData(3_725f, "01:02", "01H:02m", "01:02:05")]
    [InlineData(90_000f, "01:00", "01H:00m", "01:00:00")]
    [InlineData(86_399.9f, "23:59", "23H:59m", "23:59:59")]
    [InlineData(86_400f, "00:00", "00H:00m", "00:00:00")]
    [InlineData(-300f, "00:-05", "00H:-05m", "00:-05:00")]
    public void Clock_durations(float seconds, string oneLine, string format1, string withSeconds)
    {
        Assert.Equal(oneLine, StringUtils.ToDateFromSecondsOneLine(seconds));
        Assert.Equal(format1, StringUtils.ToDateHourMinutes_Format1(seconds));
        Assert.Equal(withSeconds, StringUtils.ToDateFromSecondsOneLineWithSeconds(seconds));
    }

    /// <summary>
    /// The singular appears for lengths between 0 and 60 seconds, which all read as 1 minute. From
    /// 60 on the real quotient is printed with the plural, so exactly 60 gives "1 minutes".
    /// </summary>
    [Theory]
    [InlineData(0f, "0 minutes")]
    [InlineData(30f, "1 minute")]
    [InlineData(59.9f, "1 minute")]
    [InlineData(60f, "1 minutes")]
    [InlineData(90f, "1.5 minutes")]
    [InlineData(120f, "2 minutes")]
    [InlineData(-90f, "-1.5 minutes")]
    public void Minute_counts(float seconds, string expected) => Assert.Equal(expected, StringUtils.ToDateMinutes_Format1(seconds));

    [Fact]
    public void Two_lines_split_hours_and_minutes_with_a_line_feed() =>
        Assert.Equal("01 Hours \n 02 Minutes", StringUtils.ToDateFromSecondsTwoLines(3_725f));

    /// <summary>
    /// A tick is 100 nanoseconds, so 1e12 seconds would need 1e19 ticks, more than the 9.2e18 a
    /// 64-bit count can hold. The error reaches the caller and no text is returned.
    /// </summary>
    [Fact]
    public void Durations_refuse_nan_and_lengths_beyond_the_tick_range()
    {
        Assert.Throws<ArgumentException>(() => StringUtils.ToDateFromSecondsOneLine(float.NaN));
        Assert.Throws<OverflowException>(() => StringUtils.ToDateFromSecondsOneLine(1e12f));
        Assert.Throws<OverflowException>(() => StringUtils.ToDateMinutes_Format1(-1e12f));
    }
}
