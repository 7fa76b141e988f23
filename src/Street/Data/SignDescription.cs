namespace Street.Data;

/// <summary>A sign with one line of text in logical order (right-to-left text is reordered for display).</summary>
public sealed class SignDescription
{
    /// <summary>A name a level's clues can point at; empty for none.</summary>
    public string Id { get; set; } = "";

    /// <summary>The words on the board, in logical order.</summary>
    public string Text { get; set; } = "";

    /// <summary>The side of the street it is on.</summary>
    public StreetSide Side { get; set; }

    /// <summary>Where along the street it is, in metres.</summary>
    public float Z { get; set; }

    /// <summary>How the board is held.</summary>
    public SignMount Mount { get; set; } = SignMount.Wall;

    /// <summary>Height of the sign's centre above the pavement.</summary>
    public float Height { get; set; } = 3.6f;

    /// <summary>Size of the board; a vertical board is narrow and tall.</summary>
    public float Width { get; set; } = 3f;

    /// <summary>Height of the board, in metres.</summary>
    public float BoardHeight { get; set; } = 0.7f;

    /// <summary>Writes the text top to bottom on a narrow, tall board.</summary>
    public bool Vertical { get; set; }

    /// <summary>Board colour.</summary>
    public string Background { get; set; } = "#F4F1E8";

    /// <summary>Text colour.</summary>
    public string Ink { get; set; } = "#202020";

    /// <summary>Edge colour; empty for none.</summary>
    public string Border { get; set; } = "";

    /// <summary>Distance of the front behind the back of the pavement, as for the building it hangs on.</summary>
    public float Setback { get; set; }
}
