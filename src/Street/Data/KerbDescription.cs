namespace Street.Data;

/// <summary>The kerb stones between the road and the pavement.</summary>
public sealed class KerbDescription
{
    /// <summary>One colour, or alternating blocks.</summary>
    public KerbPattern Pattern { get; set; } = KerbPattern.Plain;

    /// <summary>One colour for a plain kerb; the alternating colours for a striped one.</summary>
    public List<string> Colors { get; set; } = ["#BDBAB2"];

    /// <summary>How far the kerb stands above the road, in metres.</summary>
    public float Height { get; set; } = 0.15f;

    /// <summary>Length of one block of a striped kerb.</summary>
    public float Stripe { get; set; } = 1f;
}
