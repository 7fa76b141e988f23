namespace _Project.Scripts.Street.Profiles;

/// <summary>One fault of the profile tables: the file, the field ("JPN.drive", "kat.bank") and what is wrong.</summary>
public readonly record struct ProfileProblem(string File, string Field, string Problem)
{
    /// <inheritdoc />
    public override string ToString() => $"{File}: {Field}: {Problem}";
}
