
using Street.Data;

namespace Street.Generator;

/// <summary>A street made from a country's profile: the scene, what it shows as clues, and where the player starts.</summary>
/// <param name="Cca3">The country it was made for.</param>
/// <param name="Seed">The seed it was made from.</param>
/// <param name="Street">The scene, as an authored street file would load.</param>
/// <param name="Clues">The clues, in the order the debrief lists them.</param>
/// <param name="Attempt">How many times the layout was mended; 0 for the first layout.</param>
public sealed record GeneratedStreet(string Cca3, int Seed, StreetDescription Street, IReadOnlyList<GeneratedClue> Clues, int Attempt);
