namespace _Project.Scripts.Street.Data;

public sealed class SidewalkDescription
{
    /// <summary>0 for a road without pavements (the ground runs up to its edge).</summary>
    public float Width { get; set; } = 3f;

    public string Color { get; set; } = "#A9A59C";

    public PavingPattern Pattern { get; set; } = PavingPattern.Slabs;
}
