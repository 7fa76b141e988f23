namespace _Project.Scripts.Street.Data;

/// <summary>The sound bed looping under a street.</summary>
public enum AmbienceKind
{
    City,
    Harbour,
    Countryside,
    Desert,
}
