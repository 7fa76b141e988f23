using System.Globalization;

namespace Host.UI;

/// <summary>
/// A width from the count of user-perceived characters (a letter with its marks is one) at an
/// average advance; what layout uses where no renderer measures, as headless.
/// </summary>
public sealed class EstimatedTextMeasure : ITextMeasure
{
    /// <summary>The interface font's average advance of running text, in ems.</summary>
    public const float AverageAdvance = 0.53f;

    /// <summary>The one instance; it holds no state.</summary>
    public static EstimatedTextMeasure Instance { get; } = new();

    /// <inheritdoc />
    public float Width(string line, float fontSize, bool bold) => new StringInfo(line).LengthInTextElements * AverageAdvance * fontSize;
}
