using System.Diagnostics.CodeAnalysis;

// Each line lifts the banned-symbol check (BannedSymbols*.txt at the root) for one place, with its reason.

[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Street.Data.StreetFile", Justification = "Loads a street by path for the kit's sample tools and tests; the game reads streets through ResourceStore.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Street.Text.SignShaper", Justification = "Reads the shipped font faces for shaping; the resource store holds text only.")]
