namespace _Project.Scripts.Street.Data;

/// <summary>A sign with one line of text in logical order (right-to-left text is reordered for display).</summary>
public sealed class SignDescription
{
    /// <summary>A name a level's clues can point at; empty for none.</summary>
    public string Id { get; set; } = "";

    public string Text { get; set; } = "";

    public StreetSide Side { get; set; }

    public float Z { get; set; }

    public SignMount Mount { get; set; } = SignMount.Wall;

    /// <summary>Height of the sign's centre above the pavement.</summary>
    public float Height { get; set; } = 3.6f;

    /// <summary>Size of the board; a vertical board is narrow and tall.</summary>
    public float Width { get; set; } = 3f;

    public float BoardHeight { get; set; } = 0.7f;

    public bool Vertical { get; set; }

    public string Background { get; set; } = "#F4F1E8";

    public string Ink { get; set; } = "#202020";

    /// <summary>Edge colour; empty for none.</summary>
    public string Border { get; set; } = "";

    /// <summary>Distance of the front behind the back of the pavement, as for the building it hangs on.</summary>
    public float Setback { get; set; }
}
