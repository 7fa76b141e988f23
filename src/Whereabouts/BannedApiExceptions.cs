using System.Diagnostics.CodeAnalysis;

// Each line lifts the banned-symbol check (BannedSymbols*.txt at the root) for one place, with its reason.

[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Template.Scripts.Time.LocalClock", Justification = "The clock type: the one place that reads local wall time.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Template.Scripts.Services.Analytics.AnalyticsFileWriter", Justification = "Appends to the analytics file on its worker and cuts a failed write back, which needs the open stream.")]
