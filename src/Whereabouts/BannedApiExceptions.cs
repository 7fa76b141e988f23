using System.Diagnostics.CodeAnalysis;

// Each line lifts the banned-symbol check (BannedSymbols*.txt at the root) for one place, with its reason.

[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Template.Scripts.Time.LocalClock", Justification = "The clock type: the one place that reads local wall time.")]
