namespace Whereabouts.Services.Analytics;

/// <summary>A kit that adds the current level's details to each level event it reports.</summary>
public interface ILevelDetailsSink
{
    LevelDetails? Details { get; set; }
}
