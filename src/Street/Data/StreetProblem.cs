namespace Street.Data;

/// <summary>One fault found in a street description.</summary>
/// <param name="Field">Where it is, as a path such as "Road.Lanes".</param>
/// <param name="Problem">What is wrong, as a sentence.</param>
public readonly record struct StreetProblem(string Field, string Problem);
