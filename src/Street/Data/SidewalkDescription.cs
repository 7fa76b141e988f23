namespace Street.Data;

/// <summary>The pavements on both sides of the road.</summary>
public sealed class SidewalkDescription
{
    /// <summary>0 for a road without pavements (the ground runs up to its edge).</summary>
    public float Width { get; set; } = 3f;

    /// <summary>Paving colour.</summary>
    public string Color { get; set; } = "#A9A59C";

    /// <summary>The pattern laid on it.</summary>
    public PavingPattern Pattern { get; set; } = PavingPattern.Slabs;
}
