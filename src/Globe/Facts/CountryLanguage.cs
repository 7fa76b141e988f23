namespace Globe.Facts;

/// <summary>A language of a country: its ISO 639-3 code and English name.</summary>
public readonly record struct CountryLanguage(string Code, string Name);
