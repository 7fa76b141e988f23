using System.Diagnostics.CodeAnalysis;

// Each line lifts the banned-symbol check (BannedSymbols*.txt at the root) for one place, with its reason.

[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Host.Raylib.Rendering.TexturePainter", Justification = "Checks the font file before the native loader, which would fail silently.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Host.Raylib.Ui.InterfaceShaper", Justification = "Reads the script faces for shaping, naming a missing file.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Host.Raylib.Ui.FontSet", Justification = "Checks the font file before the native loader, which would fail silently.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Host.Raylib.Window.ScreenshotWriter", Justification = "Makes the screenshot folder on the writer's worker.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Host.Raylib.Window.WindowHost", Justification = "Makes the native scratch folder and the data folder.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Host.Raylib.Window.ScreenshotKeyDriver", Justification = "Screenshots are named by the local wall time for the player.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Host.Raylib.Audio.RaylibAudio", Justification = "Checks a sound file before the native loader, which would fail silently.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Host.Raylib.Audio.AudioDeviceProbe", Justification = "Looks for the sound devices and server sockets before the native audio opens, which would print driver noise.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Host.Raylib.Window.CaptureDriver", Justification = "Checks after the run that the asked-for frame reached the disk.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Host.Raylib.Window.FrameLogWriter", Justification = "Streams the --frame-log file from its own thread, line by line as frames come.")]
