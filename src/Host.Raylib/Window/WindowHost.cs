using Host.Inputs;
using Host.Logging;
using Host.Raylib.Audio;
using Host.Raylib.Inputs;
using Host.Raylib.Rendering;
using Host.Raylib.Ui;
using Host.Rendering;
using Host.Runtime;
using Host.SceneGraph;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Window;

/// <summary>
/// The native window: runs the host's frame loop at the target frame rate, then draws the active
/// scene. F12 saves a screenshot, F3 shows frame statistics, F11 toggles fullscreen.
/// </summary>
public sealed class WindowHost
{
    /// <summary>Frame delta in capture runs, so a captured frame is the same on every machine.</summary>
    public const float CaptureDeltaTime = 1f / 60f;

    /// <summary>Longest frame delta handed to the loop, so a stall does not run a burst of fixed steps.</summary>
    public const float MaxDeltaTime = 0.25f;

    /// <summary>How every line that says why no window opened begins.</summary>
    public const string NoWindowMessage = "Whereabouts cannot open its window:";

    /// <summary>Opens the window and runs until it closes or the game quits; returns the exit code.</summary>
    public static int Run(WindowOptions options)
    {
        try
        {
            if (!OpenWindow(options)) return 1;
            try
            {
                return new WindowHost().Loop(options);
            }
            finally
            {
                RL.CloseWindow();
            }
        }
        finally
        {
            try { Directory.Delete(RaylibScratch, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// Raylib saves its own "screenshotNNN.png" on F12 into the folder that was current when the
    /// window opened, numbering from 000 each run. It is pointed at a scratch folder, removed on exit,
    /// so it neither litters the user's folder nor overwrites anything; our own F12 saves the real one.
    /// </summary>
    private static readonly string RaylibScratch = Path.Combine(Path.GetTempPath(), $"whereabouts-raylib-{Environment.ProcessId}");

    private static bool OpenWindow(WindowOptions options)
    {
        if (DisplayProbe.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine($"{NoWindowMessage} {noDisplay}.");
            return false;
        }
        var current = Directory.GetCurrentDirectory();
        try
        {
            Directory.CreateDirectory(RaylibScratch);
            Directory.SetCurrentDirectory(RaylibScratch);
            // GLFW reports a missing display as warnings; our one line says it instead.
            RL.SetTraceLogLevel(TraceLogLevel.Error);
            // The sample count is fixed when a window opens, and Raylib cannot take the hint back,
            // so a hidden window without it asks the driver first. A software rasteriser pays for
            // every sample of every pixel: without multisampling it draws about twice as fast, at
            // the price of stepped edges. GPUs get a second window with 4x multisampling.
            RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
            RL.InitWindow(options.Width, options.Height, options.Title);
            var renderer = RL.IsWindowReady() ? GlFunctions.RendererName() : "";
            if (RL.IsWindowReady() && !RendererKind.IsSoftware(renderer))
            {
                RL.CloseWindow();
                RL.SetConfigFlags(ConfigFlags.Msaa4xHint);
                RL.InitWindow(options.Width, options.Height, options.Title);
            }
            else if (RL.IsWindowReady()) Log.Info($"OpenGL renders in software ({renderer}): drawing without multisampling.");
            if (RL.IsWindowReady()) RL.ClearWindowState(ConfigFlags.HiddenWindow);
        }
        catch (Exception ex) when (ex is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            Console.Error.WriteLine($"Whereabouts cannot open its window: the Raylib library could not be loaded ({ex.Message}).");
            return false;
        }
        finally
        {
            Directory.SetCurrentDirectory(current);
        }
        if (!RL.IsWindowReady())
        {
            Console.Error.WriteLine($"{NoWindowMessage} the display offers no OpenGL 3.3 context.");
            return false;
        }
        if (Rlgl.GetVersion() < GlVersion.OpenGl33)
        {
            RL.CloseWindow();
            Console.Error.WriteLine($"{NoWindowMessage} the display offers no OpenGL 3.3 (it gives {Rlgl.GetVersion()}).");
            return false;
        }
        GlFunctions.Load();
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(320, 200);
        if (options.IconFile != null) WindowIcon.Apply(options.IconFile);
        if (options.Fullscreen) ToggleFullscreen();
        return true;
    }

    private int Loop(WindowOptions options)
    {
        Directory.CreateDirectory(options.DataDirectory);
        IWindowDriver[] drivers = [new ScreenshotKeyDriver(), .. options.Drivers];
        var input = drivers.Select(d => d.InputSource).FirstOrDefault(i => i != null) ?? new WindowInput();
        var fixedDelta = drivers.Any(d => d.FixedDelta);
        var audio = RaylibAudio.Open();
        using var audioOwner = audio as IDisposable;
        var engine = new Engine(new EngineOptions { InputSource = input, DataDirectory = options.DataDirectory, Scenes = options.Scenes, Resources = options.Resources, Audio = audio });
        engine.Application.ClipboardWriter = RL.SetClipboardText;
        using var textures = new TextureCache();
        using var meshes = new MeshCache();
        using var fonts = FontSet.Load();
        using var renderer = new SceneRenderer(textures, meshes);
        if (!renderer.ShaderCompiled)
        {
            Console.Error.WriteLine("Whereabouts cannot draw: the mesh shader did not compile on this OpenGL driver.");
            return 1;
        }
        var canvas = new CanvasRenderer(fonts, textures);
        var preparer = new ScenePreparer(textures, meshes);
        // Once the next scene is on the GPU, what the last one held goes back to the system.
        var trimmed = true;
        var overlay = new StatsOverlay();
        var screenshots = new ScreenshotWriter(engine.Scheduler);
        // A scene loaded at a frame's end has run no Start yet, so that frame is not shown.
        var loadedUnstarted = false;
        engine.Scenes.SceneLoaded += _ => loadedUnstarted = true;
        engine.Scenes.SceneUnloading += _ =>
        {
            // GPU copies live as long as their scene; the next one uploads what it uses, but takes over
            // the copies of what it shares (the globe's land and borders, the street's patterns).
            preparer.Abandon();
            meshes.CarryOver();
            textures.CarryOver();
            canvas.Clear();
            trimmed = false;
        };

        var exitCode = 0;
        using var interrupts = new InterruptWatch();
        try
        {
            options.Start(engine);
            loadedUnstarted = false;
            var targetFps = int.MinValue;
            var running = true;
            while (running && !RL.WindowShouldClose() && !engine.Application.QuitRequested && !interrupts.Requested)
            {
                if (engine.Time.TargetFrameRate != targetFps)
                {
                    targetFps = engine.Time.TargetFrameRate;
                    RL.SetTargetFPS(Math.Max(0, targetFps));
                }
                foreach (var driver in drivers) driver.BeforeFrame(engine);
                if (engine.Application.QuitRequested) break;
                var frameTime = RL.GetFrameTime();
                engine.RunFrame(fixedDelta ? CaptureDeltaTime : Math.Clamp(frameTime, 0f, MaxDeltaTime));
                audio.Update();
                overlay.Tick(frameTime);

                var snapshot = engine.Input;
                if (snapshot.GetKeyDown(Key.F11)) ToggleFullscreen();
                if (snapshot.GetKeyDown(Key.F3)) overlay.Visible = !overlay.Visible;

                // 10. Render, after uploading a little of what the scene will show. The picture of a
                // scene not yet started would show its layout before its Start calls place it, and
                // drawing it would double the switch; the last frame stays up instead.
                preparer.Step(engine.Scenes.ActiveScene);
                if (loadedUnstarted)
                {
                    loadedUnstarted = false;
                    continue;
                }
                if (!trimmed && preparer.Done)
                {
                    trimmed = true;
                    meshes.FreeCarried();
                    textures.FreeCarried();
                    NativeHeap.TrimSoon();
                }
                var camera = Camera.Main;
                RL.BeginDrawing();
                RL.ClearBackground((camera?.BackgroundColor ?? Host.Maths.Color.Black).ToRaylib());
                renderer.Draw(engine.Scenes.ActiveScene, camera, snapshot.ScreenWidth, snapshot.ScreenHeight);
                canvas.Draw(engine.Scenes.ActiveScene, snapshot.ScreenHeight);
                overlay.Draw(canvas, snapshot.ScreenHeight);
                foreach (var driver in drivers)
                    if (driver.CapturePath(engine) is { } path) screenshots.Capture(path);
                RL.EndDrawing();
                foreach (var driver in drivers) running &= driver.AfterFrame(engine, frameTime);
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
            exitCode = 1;
        }
        finally
        {
            foreach (var driver in drivers) driver.RunEnded();
            screenshots.Drain();
            engine.Shutdown();
            engine.ReleaseCurrent();
        }
        // An output asked for and not made is a failed run, said in one line each.
        foreach (var driver in drivers)
        {
            if (driver.Failure is not { } failure) continue;
            Console.Error.WriteLine($"whereabouts: {failure}.");
            if (exitCode == 0) exitCode = 1;
        }
        return exitCode;
    }

    private static void ToggleFullscreen()
    {
        // Borderless fullscreen keeps the desktop mode, so switching is instant and safe under X.
        RL.ToggleBorderlessWindowed();
    }
}
