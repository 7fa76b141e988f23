namespace GeoData;

/// <summary>
/// Capitals that the city data set names differently, and those it lacks, with their positions.
/// The missing ones are small territorial seats; each is checked to lie on or near its entity.
/// </summary>
internal static class CapitalPositions
{
    /// <summary>world-countries capital (by alpha-3) → the data set's name for the same place.</summary>
    public static readonly Dictionary<(string Cca3, string Capital), string> Aliases = new()
    {
        [("MNP", "Saipan")] = "Capitol Hill", [("GUM", "Hagåtña")] = "Agana",
        [("SGS", "King Edward Point")] = "Grytviken", [("TCA", "Cockburn Town")] = "Grand Turk",
        [("SMR", "City of San Marino")] = "San Marino", [("PLW", "Ngerulmud")] = "Melekeok",
        [("COK", "Avarua")] = "Rarotonga", [("ESH", "El Aaiún")] = "Laayoune",
        [("MNG", "Ulan Bator")] = "Ulaanbaatar", [("KWT", "Kuwait City")] = "Kuwait",
        [("KIR", "South Tarawa")] = "Tarawa", [("GTM", "Guatemala City")] = "Guatemala",
        [("GRD", "St. George's")] = "Saint George's", [("HKG", "City of Victoria")] = "Hong Kong",
        [("AND", "Andorra la Vella")] = "Andorra",
        // Plymouth lies abandoned since the 1997 eruption; Brades is the seat of government since.
        [("MSR", "Plymouth")] = "Brades", [("USA", "Washington D.C.")] = "Washington",
    };

    /// <summary>Capitals absent from the data set: alpha-3, name, latitude, longitude, rounded population.</summary>
    public static readonly (string Cca3, string Name, double Lat, double Lon, int Population)[] Missing =
    [
        ("VIR", "Charlotte Amalie", 18.342, -64.932, 14500), ("IOT", "Diego Garcia", -7.313, 72.411, 3000),
        ("SHN", "Jamestown", -15.925, -5.718, 600), ("PCN", "Adamstown", -25.066, -130.101, 40),
        ("AIA", "The Valley", 18.217, -63.057, 1100), ("VGB", "Road Town", 18.427, -64.620, 9400),
        ("MSR", "Brades", 16.792, -62.210, 1000), ("JEY", "Saint Helier", 49.186, -2.107, 35800),
        ("GGY", "St. Peter Port", 49.456, -2.536, 19000), ("NIU", "Alofi", -19.059, -169.918, 600),
        ("NRU", "Yaren", -0.547, 166.920, 1100), ("SPM", "Saint-Pierre", 46.780, -56.177, 5400),
        ("WLF", "Mata-Utu", -13.282, -176.174, 1000), ("MAF", "Marigot", 18.068, -63.083, 5700),
        ("BLM", "Gustavia", 17.896, -62.850, 2300), ("ATF", "Port-aux-Français", -49.350, 70.219, 45),
        ("NFK", "Kingston", -29.056, 167.960, 340), ("SXM", "Philipsburg", 18.026, -63.046, 1900),
        ("CXR", "Flying Fish Cove", -10.422, 105.679, 1500), ("CCK", "West Island", -12.188, 96.829, 120),
    ];
}
