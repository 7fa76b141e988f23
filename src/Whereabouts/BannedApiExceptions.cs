using System.Diagnostics.CodeAnalysis;

// Each line lifts the banned-symbol check (BannedSymbols*.txt at the root) for one place, with its reason.

[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Template.Scripts.Time.LocalClock", Justification = "The clock type: the one place that reads local wall time.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Whereabouts.Services.Analytics.AnalyticsFileWriter", Justification = "Appends to the analytics file on its worker and cuts a failed write back, which needs the open stream.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Whereabouts.Game.Packs.PackReader", Justification = "Opens the pack file a player chose, outside the assets and the data folder's stores.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Whereabouts.Game.Packs.PackImporter", Justification = "Unpacks a checked pack into its own new folder, then moves it in whole.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Whereabouts.Game.Packs.PackExporter", Justification = "Reads a folder of levels and writes the pack file a player asked for.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Whereabouts.Game.Editing.EditWatch", Justification = "Polls the edited files' times where the folder cannot be watched.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Whereabouts.Game.Packs.PackCampaign", Justification = "Reads an imported pack's own folder in the data folder.")]
