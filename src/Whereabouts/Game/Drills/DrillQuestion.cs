using Globe.Facts;

namespace Whereabouts.Game.Drills;

/// <summary>
/// One question of a drill: the country asked about and the globe names that answer it (the
/// country itself, or for the neighbours drill every land neighbour the globe draws).
/// </summary>
public sealed record DrillQuestion(DrillKind Kind, CountryFacts Country, IReadOnlyList<string> Answers)
{
    /// <summary>What the drill asks, e.g. "Which country's capital is Lima?".</summary>
    public string Prompt => Kind switch
    {
        DrillKind.Flag => "Whose flag is this?",
        DrillKind.Capital => $"Which country's capital is {Country.Capitals[0]}?",
        DrillKind.Outline => "Which country has this shape?",
        _ => $"Pick every land neighbour of {Country.CommonName}",
    };
}
