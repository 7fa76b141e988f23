namespace Host.UI;

/// <summary>How wide a line of text draws, so layout can wrap it by width; the backend that draws text gives the true one.</summary>
public interface ITextMeasure
{
    /// <summary>The drawn width of one line (no line breaks) at a font size, in the units of the size.</summary>
    float Width(string line, float fontSize, bool bold);
}
