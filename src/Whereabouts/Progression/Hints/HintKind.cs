namespace Whereabouts.Progression.Hints;

/// <summary>The hints, in the order they are bought.</summary>
public enum HintKind
{
    Continent = 0,
    Circle = 1,
    FirstLetter = 2,
}
