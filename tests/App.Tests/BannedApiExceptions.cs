using System.Diagnostics.CodeAnalysis;

// Each line lifts the banned-symbol check (BannedSymbols*.txt at the root) for one place, with its reason.

[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:App.Tests.WindowCapture", Justification = "Reads the child's output after it has exited, so the tasks are complete.")]
