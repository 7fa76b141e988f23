using System.Diagnostics.CodeAnalysis;

// Each line lifts the banned-symbol check (BannedSymbols*.txt at the root) for one place, with its reason.

[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:EmptyWindow.Program", Justification = "The baseline the game's start is measured against is a bare Raylib window, timed from the process start as the game's is.")]
