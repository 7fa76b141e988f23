using System.Diagnostics.CodeAnalysis;

// Each line lifts the banned-symbol check (BannedSymbols*.txt at the root) for one place, with its reason.

[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Template.Scripts.Savable.SavableThread", Justification = "The background save writer paces its own thread between passes.")]
