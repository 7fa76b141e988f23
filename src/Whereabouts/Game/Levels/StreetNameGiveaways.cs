namespace Whereabouts.Game.Levels;

/// <summary>
/// Street and place names famous enough that a sign reading them gives the city or the country
/// away by itself, before the street is looked at. Levels use ordinary local names instead.
/// </summary>
public static class StreetNameGiveaways
{
    /// <summary>Each name with what it gives away.</summary>
    public static readonly IReadOnlyList<(string Name, string Place)> Names =
    [
        ("Circular Quay", "Sydney"), ("Bondi", "Sydney"),
        ("Sunset Blvd", "Los Angeles"), ("Sunset Boulevard", "Los Angeles"), ("Hollywood", "Los Angeles"), ("Rodeo Drive", "Los Angeles"),
        ("南京东路", "Shanghai"), ("南京西路", "Shanghai"), ("南京路", "Shanghai"), ("Nanjing Road", "Shanghai"), ("外滩", "Shanghai"), ("The Bund", "Shanghai"),
        ("W 44 St", "New York"), ("Broadway", "New York"), ("Fifth Avenue", "New York"), ("5th Ave", "New York"), ("Wall Street", "New York"), ("Times Square", "New York"),
        ("Constitution Ave", "Washington"), ("Pennsylvania Ave", "Washington"), ("Pennsylvania Avenue", "Washington"),
        ("Route 66", "the United States"),
        ("Prinsengracht", "Amsterdam"), ("Keizersgracht", "Amsterdam"), ("Herengracht", "Amsterdam"), ("Damrak", "Amsterdam"),
        ("Av. Corrientes", "Buenos Aires"), ("Avenida Corrientes", "Buenos Aires"), ("Corrientes", "Buenos Aires"), ("9 de Julio", "Buenos Aires"),
        ("Calle Obispo", "Havana"), ("Obispo", "Havana"), ("Malecón", "Havana"),
        ("Champs-Élysées", "Paris"), ("Rue de Rivoli", "Paris"), ("Rue de la Paix", "Paris"), ("Montmartre", "Paris"),
        ("Тверская", "Moscow"), ("Tverskaya", "Moscow"), ("Арбат", "Moscow"), ("Красная площадь", "Moscow"), ("Невский", "Saint Petersburg"),
        ("Via dei Coronari", "Rome"), ("Via del Corso", "Rome"), ("Via Veneto", "Rome"),
        ("Oxford Street", "London"), ("Abbey Road", "London"), ("Baker Street", "London"), ("Piccadilly", "London"), ("Downing Street", "London"),
        ("Unter den Linden", "Berlin"), ("Kurfürstendamm", "Berlin"),
        ("La Rambla", "Barcelona"), ("Las Ramblas", "Barcelona"),
        ("Copacabana", "Rio de Janeiro"), ("Ipanema", "Rio de Janeiro"), ("Avenida Paulista", "São Paulo"),
        ("Orchard Road", "Singapore"), ("Geylang", "Singapore"),
        ("Nathan Road", "Hong Kong"), ("彌敦道", "Hong Kong"), ("旺角", "Hong Kong"),
        ("銀座", "Tokyo"), ("Ginza", "Tokyo"), ("渋谷", "Tokyo"), ("Shibuya", "Tokyo"), ("新宿", "Tokyo"), ("Shinjuku", "Tokyo"),
        ("Sukhumvit", "Bangkok"), ("สุขุมวิท", "Bangkok"), ("Khao San", "Bangkok"), ("ข้าวสาร", "Bangkok"),
        ("Tahrir", "Cairo"), ("التحرير", "Cairo"),
        ("Jemaa el-Fnaa", "Marrakesh"), ("جامع الفنا", "Marrakesh"),
        ("Хрещатик", "Kyiv"), ("Khreshchatyk", "Kyiv"),
        ("İstiklal", "Istanbul"), ("Istiklal", "Istanbul"),
        ("강남", "Seoul"), ("Gangnam", "Seoul"), ("명동", "Seoul"), ("Myeongdong", "Seoul"),
        ("דיזנגוף", "Tel Aviv"), ("Dizengoff", "Tel Aviv"), ("Via Dolorosa", "Jerusalem"),
        ("चाँदनी चौक", "Delhi"), ("Chandni Chowk", "Delhi"), ("Connaught Place", "Delhi"),
        ("Malioboro", "Yogyakarta"), ("Hoàn Kiếm", "Hanoi"), ("Nowy Świat", "Warsaw"), ("Krakowskie Przedmieście", "Warsaw"),
    ];

    /// <summary>The first listed name the text holds, as a whole word in any letter case; null when none.</summary>
    public static (string Name, string Place)? Find(string text)
    {
        foreach (var entry in Names)
            if (Holds(text, entry.Name)) return entry;
        return null;
    }

    /// <summary>
    /// A whole-word match; in scripts written without spaces between words (Han, Kana, Hangul, Thai)
    /// the name is found anywhere in the text.
    /// </summary>
    private static bool Holds(string text, string name)
    {
        if (name.Any(Unspaced)) return text.Contains(name, StringComparison.Ordinal);
        return LevelValidator.GivesAway(text, name);
    }

    private static bool Unspaced(char c) =>
        c is >= '\u0E00' and <= '\u0E7F' or >= '\u3040' and <= '\u30FF' or >= '\u3400' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF';
}
