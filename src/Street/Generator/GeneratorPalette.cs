
using Street.Data;

namespace Street.Generator;

/// <summary>The colours and pieces a generated street draws from, beyond what a country's profile gives.</summary>
public static class GeneratorPalette
{
    /// <summary>Board and ink pairs, each at least 4.5:1 apart, so every generated sign reads.</summary>
    public static readonly IReadOnlyList<(string Board, string Ink)> SignColours =
    [
        ("#1F4F9F", "#FFFFFF"), ("#A81E24", "#FFFFFF"), ("#1E5E34", "#FFFFFF"), ("#F2C200", "#1A1A1A"),
        ("#F4EFE2", "#1A1A1A"), ("#FFFFFF", "#1F4F9F"), ("#2A2A2A", "#F2C200"), ("#F4EFE2", "#8A1A1A"),
    ];

    /// <summary>Body colours of the cars.</summary>
    public static readonly IReadOnlyList<string> CarColours =
        ["#F2F2EE", "#B9BCC0", "#2A2C30", "#7A1E22", "#2E4A7A", "#8A8F94", "#D8D0C0", "#3E5A3E"];

    /// <summary>The plant a profile names, as the prop that draws it; null for none.</summary>
    public static PropKind? Plant(string name) => name switch
    {
        "palm" => PropKind.Palm,
        "conifer" => PropKind.Pine,
        "cypress" => PropKind.Cypress,
        "olive" => PropKind.Bush,
        "broadleaf" or "birch" or "acacia" or "eucalyptus" => PropKind.Broadleaf,
        _ => null,
    };

    /// <summary>The plant's name as the clue list says it.</summary>
    public static string PlantWords(string name) => name switch
    {
        "palm" => "palm trees",
        "conifer" => "conifers",
        "cypress" => "cypresses",
        "olive" => "olive bushes",
        "birch" => "birches",
        "acacia" => "acacias",
        "eucalyptus" => "eucalyptus trees",
        _ => "leafy trees",
    };

    /// <summary>The ground's colour for its kind.</summary>
    public static string Ground(GroundKind kind) => kind switch
    {
        GroundKind.Desert => "#C8AE80",
        GroundKind.Hills => "#6E8050",
        _ => "#74885A",
    };

    /// <summary>The far scenery's colour for its kind.</summary>
    public static string Horizon(HorizonKind kind) => kind switch
    {
        HorizonKind.Mountains => "#7A8898",
        HorizonKind.Dunes => "#D2B488",
        HorizonKind.Mesas => "#B07A58",
        HorizonKind.Skyline => "#8F9AA6",
        _ => "#6F8A6A",
    };

    /// <summary>A word for the look of a building style, for the clue list.</summary>
    public static string StyleWords(BuildingStyle style) => style switch
    {
        BuildingStyle.Stucco => "rendered walls",
        BuildingStyle.Brick => "brick houses",
        BuildingStyle.Concrete => "concrete blocks",
        BuildingStyle.Timber => "timber houses",
        BuildingStyle.Adobe => "adobe walls",
        BuildingStyle.Glass => "glass towers",
        BuildingStyle.Siding => "clapboard houses",
        _ => "half-timbered houses",
    };
}
