namespace Street.Profiles;

/// <summary>
/// One fault of the profile tables: the file, the line (0 for the file as a whole), the field
/// ("JPN.drive", "kat.bank") and what is wrong.
/// </summary>
public readonly record struct ProfileProblem(string File, string Field, string Problem, int Line = 0)
{
    /// <inheritdoc />
    public override string ToString() => Line > 0 ? $"{File}: line {Line}: {Field}: {Problem}" : $"{File}: {Field}: {Problem}";
}
