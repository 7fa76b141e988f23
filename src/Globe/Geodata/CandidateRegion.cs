namespace Globe.Geodata;

/// <summary>A region whose map-plane rectangle holds the searched point.</summary>
public readonly record struct CandidateRegion(int countryIndex, int regionIndex);
