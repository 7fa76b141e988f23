using Host.Raylib.Ui;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Tests.Ui;

/// <summary>A hidden Raylib window with the interface fonts loaded, for tests of what the fonts hold and draw; skips without a display.</summary>
internal static class HiddenWindow
{
    /// <summary>Tests that open it share this collection, since Raylib has one window per process.</summary>
    public const string Collection = "Raylib window";

    public static void WithFonts(int width, int height, Action<FontSet> test) =>
        Run(width, height, () =>
        {
            var fonts = FontSet.Load();
            // The fonts go before the window: their textures need its context.
            try { test(fonts); }
            finally { fonts.Dispose(); }
        });

    /// <summary>Runs the test with a GL context current, in a window at least this large.</summary>
    // The window opens once per test run and stays: opening and closing GLFW's window for every test
    // crashed the test host now and then on a loaded machine.
    public static void Run(int width, int height, Action test)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: run the tests under xvfb-run to check the fonts in a window.");
        if (!_opened)
        {
            _opened = true;
            // Raylib's info lines would flood the test output, as the game keeps them out of its log.
            RL.SetTraceLogLevel(TraceLogLevel.Error);
            RL.SetConfigFlags(ConfigFlags.HiddenWindow);
            RL.InitWindow(Math.Max(width, DefaultWidth), Math.Max(height, DefaultHeight), "window tests");
        }
        Skip.IfNot(RL.IsWindowReady(), "No window could be opened here.");
        if (RL.GetScreenWidth() < width || RL.GetScreenHeight() < height)
            RL.SetWindowSize(Math.Max(width, RL.GetScreenWidth()), Math.Max(height, RL.GetScreenHeight()));
        test();
    }

    private const int DefaultWidth = 1280, DefaultHeight = 720;
    private static bool _opened;
}
