using System.Globalization;

namespace Template.Scripts.UI.Formatting;

/// <summary>Short money texts ($1,2K, $3.4B), duration texts from seconds, and text wrapped to a line length or width.</summary>
public static class StringUtils
{
    // Built by hand rather than looked up, so "$", "," and "." hold on every machine and locale set.
    private static readonly NumberFormatInfo _culture = new()
    {
        CurrencySymbol = "$",
        CurrencyDecimalDigits = 0,
        CurrencyDecimalSeparator = ".",
        CurrencyGroupSeparator = ",",
        CurrencyGroupSizes = [3],
        CurrencyPositivePattern = 0,
        CurrencyNegativePattern = 1,
        NumberDecimalSeparator = ".",
        NumberGroupSeparator = ",",
        NumberGroupSizes = [3],
        NegativeSign = "-",
    };

    private static readonly (double Limit, string Pattern)[] FloatScales =
    [
        (1e35f, "$0,,,,,,,,,,,,.0W"),
        (1e32f, "$0,,,,,,,,,,,.0E"),
        (1e29f, "$0,,,,,,,,,,.0Y"),
        (1e26f, "$0,,,,,,,,,.0Z"),
        (1e23f, "$0,,,,,,,,.0L"),
        (1e20f, "$0,,,,,,,.0A"),
        (1e17f, "$0,,,,,,.0P"),
        (1e14f, "$0,,,,,.0Q"),
        (1e11f, "$0,,,,.0T"),
        (1e9f, "$0,,,.0B"),
    ];

    public static string ToKMB(int num)
    {
        if (num < -999_999_999 || num > 999_999_999) return num.ToString("$0,,,.0B", _culture);
        if (num >= -999 && num <= 999) return "$" + num.ToString(CultureInfo.CurrentCulture);
        if (num >= -999_999 && num <= 999_999) return Cut(num, 2, "K");
        return Cut(num, 6, "M");
    }

    public static string ToKMB(float num)
    {
        // A float carries about 7 significant digits; the patterns see the value rounded to them.
        var value = double.Parse(num.ToString("G7", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        foreach (var (limit, pattern) in FloatScales)
            if (num > limit || num < -limit) return value.ToString(pattern, _culture);
        if (num > 999_999f || num < -999_999f) return Cut(value, 6, "M");
        if (num > 999f || num < -999f) return Cut(value, 2, "K");
        if (float.IsNaN(num)) return "$0";
        return "$" + ((int)Math.Floor(num)).ToString(CultureInfo.CurrentCulture);
    }

    public static string ToDateFromSecondsOneLine(float num)
    {
        var t = ToDuration(num);
        return string.Format(CultureInfo.CurrentCulture, "{0:00}:{1:00}", t.Hours, t.Minutes);
    }

    public static string ToDateHourMinutes_Format1(float num)
    {
        var t = ToDuration(num);
        return string.Format(CultureInfo.CurrentCulture, "{0:00}H:{1:00}m", t.Hours, t.Minutes);
    }

    public static string ToDateMinutes_Format1(float num)
    {
        var minutes = ToDuration(num).TotalMinutes;
        if (minutes > 0 && minutes < 1) return "1 minute";
        return string.Format(CultureInfo.CurrentCulture, "{0} minutes", minutes.ToString("G15", CultureInfo.CurrentCulture));
    }

    public static string ToDateFromSecondsOneLineWithSeconds(float num)
    {
        var t = ToDuration(num);
        return string.Format(CultureInfo.CurrentCulture, "{0:00}:{1:00}:{2:00}", t.Hours, t.Minutes, t.Seconds);
    }

    public static string ToDateFromSecondsTwoLines(float num)
    {
        var t = ToDuration(num);
        return string.Format(CultureInfo.CurrentCulture, "{0:00} Hours \n {1:00} Minutes", t.Hours, t.Minutes);
    }

    // The grouped currency text cut after its group comma. A negative amount is cut as its
    // magnitude and gets a minus sign before the "$", so no bracket is left unbalanced.
    private static string Cut(double value, int drop, string suffix)
    {
        var text = Math.Abs(value).ToString("C0", _culture);
        var cut = text[..^drop] + suffix;
        return value < 0 ? "-" + cut : cut;
    }

    /// <summary>Seconds to whole milliseconds, halves away from zero, as a duration.</summary>
    private static TimeSpan ToDuration(float num)
    {
        double seconds = num;
        if (double.IsNaN(seconds)) throw new ArgumentException("A duration cannot be made of NaN seconds.", nameof(num));
        var millis = seconds * 1000.0 + (seconds >= 0 ? 0.5 : -0.5);
        if (millis >= long.MaxValue / TimeSpan.TicksPerMillisecond || millis <= long.MinValue / TimeSpan.TicksPerMillisecond)
            throw new OverflowException($"A duration of {num} seconds is too long.");
        return new TimeSpan((long)millis * TimeSpan.TicksPerMillisecond);
    }

    /// <summary>Breaks the text into lines of at most <paramref name="width"/> characters at spaces; a longer word keeps its own line.</summary>
    public static string Wrap(string text, int width) => Wrap(text, width, line => line.Length);

    /// <summary>
    /// Breaks the text at spaces into lines no wider than <paramref name="width"/> by the measure (a
    /// drawn width, say); a word wider than that keeps its own line.
    /// </summary>
    public static string Wrap(string text, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && measure(longer) > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = longer;
        }
        if (line.Length > 0) lines.Add(line);
        return string.Join("\n", lines);
    }
}
