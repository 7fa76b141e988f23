using System.Diagnostics.CodeAnalysis;

// Each line lifts the banned-symbol check (BannedSymbols*.txt at the root) for one place, with its reason.

[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:App.Program", Justification = "Reads the --script file before the window opens.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:App.StartupTimer", Justification = "Measures from the process start, which only the wall clock knows.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:App.Tour.TourRun", Justification = "Makes the tour's output folder and removes its scratch data.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:App.DataDirectoryCheck", Justification = "Tries the data folder before the window opens, so a folder that cannot be made gets one clear line.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:App.OutputCheck", Justification = "Tries the capture, tour and frame-log outputs before the window opens, so one that cannot be written gets one clear line.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:App.DataFolderLock", Justification = "Holds the data folder's lock file open for the run; the lock is the open file itself.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:App.EditComposition", Justification = "Lists the level files beside an edited street file, outside the shipped assets.")]
