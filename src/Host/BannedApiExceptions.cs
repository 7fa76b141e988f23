using System.Diagnostics.CodeAnalysis;

// Each line lifts the banned-symbol check (BannedSymbols*.txt at the root) for one place, with its reason.

[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "namespaceanddescendants", Target = "~N:Host.IO", Justification = "The host's file layer: the one place that writes to the disk; its replace retry on Windows backs off with a short sleep.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "namespaceanddescendants", Target = "~N:Host.Resources", Justification = "The host's resource code finds and reads the asset files.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Host.Prefs.PreferenceStore", Justification = "Reads and sets aside the preference file; the host's own IO.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Host.Prefs.PrefsWriter", Justification = "Drain runs at shutdown and must wait for the last write to land.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Host.Headless.HeadlessHost", Justification = "Makes and removes its own data folder.")]
