namespace _Project.Scripts.SObjects;

/// <summary>Authoring data: a list of city names. Nothing in the level flow reads it.</summary>
[Serializable]
public sealed class CitiesList
{
    public List<string> Cities = new();
}
