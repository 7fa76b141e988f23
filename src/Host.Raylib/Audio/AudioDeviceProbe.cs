namespace Host.Raylib.Audio;

/// <summary>
/// Whether the machine offers any sound output before the device is opened: on Linux, opening
/// ALSA with no card prints dozens of lines to the terminal, so a machine with no sound card and no
/// sound server (CI, a server, Xvfb) is told apart first.
/// </summary>
internal static class AudioDeviceProbe
{
    public static bool MayHaveOutput()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd")) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (string.IsNullOrEmpty(runtime)) return false;
        return File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"));
    }
}
