namespace _Project.Scripts.Street.Data;

public sealed class KerbDescription
{
    public KerbPattern Pattern { get; set; } = KerbPattern.Plain;

    /// <summary>One colour for a plain kerb; the alternating colours for a striped one.</summary>
    public List<string> Colors { get; set; } = ["#BDBAB2"];

    public float Height { get; set; } = 0.15f;

    /// <summary>Length of one block of a striped kerb.</summary>
    public float Stripe { get; set; } = 1f;
}
