namespace _Project.Scripts.Street.Data;

public enum KerbPattern
{
    /// <summary>One colour.</summary>
    Plain,

    /// <summary>Alternating blocks of the kerb's colours.</summary>
    Striped,
}
