using System.Diagnostics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Input;
using Ragstick.Engine.Platform;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Data;
using Ragstick.Game.Menus;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Screens;
using Raylib_cs;

namespace Ragstick.Desktop;

/// <summary>
/// Opens the resizable window, plugs the window's drawing, sound and input into the world and runs its
/// frame loop on the real clock. The game starts at its main menu (<c>--demo</c> shows the drawing demo
/// instead, <c>--online-display</c> the online match display, <c>--arena-fighters</c> three dressed arena fighters). F11 toggles full screen; full screen,
/// vertical sync and the window's size are kept in the preferences between runs. A scripted run (<c>--frames</c>, <c>--script</c>) uses a steady
/// clock (one that plays online keeps to the wall clock), reports the memory allocated per frame once warmed up, can save its last frame, and prints
/// every scene it loads. <c>--startup-time</c> starts as a player's run does and closes after the first frame, printing
/// when each step of the start ended (<see cref="StartupTimer"/>).
/// </summary>
public sealed class DesktopHost(DesktopOptions options)
{
    /// <summary>The size the window opens at; scripted taps must fall inside it.</summary>
    public const int WindowWidth = 1280, WindowHeight = 720;

    /// <summary>The longest frame a scripted online run plays to catch up with the wall clock (a world's step is 0.02 s).</summary>
    private const double MostBehind = 0.1;

    /// <summary>How many of the largest allocation sources <c>--sources</c> lists.</summary>
    private const int SourcesListed = 10;

    /// <summary>The longest script file read.</summary>
    public const int MaxScriptBytes = 1 << 20;

    /// <summary>
    /// Exit codes: options refused before the run, a script step that failed, a screenshot that could not be
    /// written, no display to open the window on, a data file the game cannot play without that is damaged, a LAN
    /// check that made no connection.
    /// </summary>
    public const int ExitBadOptions = 2, ExitScriptFailed = 3, ExitScreenshotFailed = 4, ExitNoDisplay = 5, ExitDamagedData = 6, ExitNotConnected = 7;

    public int Run()
    {
        var timer = options.StartupTime ? new StartupTimer() : null;
        timer?.Mark("main");
        if (options.ScreenshotPath is { } shot && ScreenshotProblem(shot, ScreenshotOption) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return ExitBadOptions;
        }
        if (options.MapShotsFolder is { } folder && MapShotsProblem(folder) is { } folderProblem)
        {
            Console.Error.WriteLine(folderProblem);
            return ExitBadOptions;
        }
        ClickScript? script = null;
        if (options.ScriptPath is { } scriptPath)
        {
            script = ReadScript(scriptPath);
            if (script == null) return ExitBadOptions;
            foreach (var shotPath in script.ShotPaths)
                if (ScreenshotProblem(shotPath, ShotStep) is { } shotProblem)
                {
                    Console.Error.WriteLine(shotProblem);
                    return ExitBadOptions;
                }
        }
        // Opening the window, making the world with the player's window preferences and reading the data files take
        // about as long each: the three go on side by side. The window opens hidden, at a check run's size, and shows
        // once the preferences say how (so a damaged data file still stops the game before anything shows).
        var damaged = Task.Run(GameTunings.Damaged);
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            if (Refused(damaged.Result)) return ExitDamagedData;
            Console.Error.WriteLine(noDisplay);
            return ExitNoDisplay;
        }
        var making = Task.Run(() =>
        {
            var made = new GameWorld(options.Seed);
            made.Platform.Window.Load(made.Storage.Preferences);
            return made;
        });

        // A check run (frames, script or map shots) draws without multisampling: its pictures are read for colours,
        // which multisampling only blends at the edges, and a software renderer pays more than twice the work for it.
        var flags = options.Scripted ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WindowWidth, WindowHeight, "Ragstick");
        var windowReady = Raylib.IsWindowReady();
        var world = making.Result;
        var window = world.Platform.Window;
        timer?.Mark("window");
        if (Refused(damaged.Result))
        {
            if (windowReady) Raylib.CloseWindow();
            return ExitDamagedData;
        }
        if (!windowReady)
        {
            Console.Error.WriteLine("The window could not be opened (is a display available?).");
            return ExitNoDisplay;
        }
        timer?.Mark("data");
        // A scripted run keeps the fixed window its taps are measured in; a player gets the window as it was left.
        if (!options.Scripted && (window.Width, window.Height) != (WindowWidth, WindowHeight)) Resize(window.Width, window.Height);
        if (window.VSyncActive) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (script != null) script.ResizeWindow = Raylib.SetWindowSize;
        Raylib.SetWindowMinSize(WindowSettings.MinimumWidth, WindowSettings.MinimumHeight);
        if (window.FullScreen && !options.Scripted) Raylib.ToggleBorderlessWindowed();
        window.Changed += () => ApplyWindow(window);

        var renderer = new RaylibRenderer(world.Log);
        var audio = RaylibAudio.TryOpen(world.Log);
        try
        {
            return Loop(world, renderer, audio, script, timer);
        }
        finally
        {
            window.Save(world.Storage.Preferences);
            world.Storage.SaveAll();
            // The GPU and sound resources go before the window and its context.
            renderer.Dispose();
            audio?.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Whether the game refuses to start for damaged data files, each named on the error output.</summary>
    private static bool Refused(IReadOnlyList<string> damaged)
    {
        foreach (var line in damaged) Console.Error.WriteLine(line);
        return damaged.Count > 0;
    }

    /// <summary>Gives the window that size, centred on its monitor as it would have opened at it.</summary>
    private static void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowPosition((Raylib.GetMonitorWidth(monitor) - width) / 2, (Raylib.GetMonitorHeight(monitor) - height) / 2);
    }

    /// <summary>Brings the window to the full-screen and vertical-sync state the game asked for.</summary>
    private static void ApplyWindow(WindowSettings window)
    {
        if (window.FullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        if (window.VSyncActive) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    private static ClickScript? ReadScript(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path) && !Directory.Exists(path))
            {
                Console.Error.WriteLine($"--script: there is no file '{path}'.");
                return null;
            }
            if (Engine.Storage.RegularFile.WhatElse(path) is { } what)
            {
                Console.Error.WriteLine($"--script: '{path}' is {what}, not a script file.");
                return null;
            }
            if (Engine.Storage.RegularFile.ReadWithin(path, MaxScriptBytes) is not { } bytes)
            {
                Console.Error.WriteLine($"--script: '{path}' is larger than {MaxScriptBytes} bytes.");
                return null;
            }
            text = System.Text.Encoding.UTF8.GetString(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"--script: '{path}' could not be read: {e.Message}");
            return null;
        }
        var script = ClickScript.Parse(text, out var error);
        if (script == null) Console.Error.WriteLine(error);
        return script;
    }

    private int Loop(GameWorld world, RaylibRenderer renderer, RaylibAudio? audio, ClickScript? script, StartupTimer? timer)
    {
        world.Graphics.Backend = renderer;
        world.Platform.UrlOpener = new SystemUrlOpener();
        world.Input.BindingsStore = new PreferencesBindingsStore(world.Storage.Preferences);
        world.Audio.Backend = audio is null ? new NullAudioBackend { Recording = false } : audio;
        var input = new RaylibInput(world.Input, world.Ui);
        var typed = new RaylibTypedText(world.Ui);
        if (options.Scripted) world.Scenes.SceneLoaded += scene => Console.WriteLine($"scene loaded: {scene.Name} ({scene.BuildIndex})");
        var mapShots = options.MapShotsFolder is { } folder ? new MapShots(folder) : null;
        var rest = mapShots == null ? StartGame(world, options) : null;
        mapShots?.Start(world);
        timer?.Mark("game");

        var targetFps = world.Time.TargetFrameRate;
        // The map screenshots and scripted runs step a steady clock: they draw their frames as fast as they can
        // (their screenshots and timings are the same either way). A scripted run that plays online keeps to the
        // wall clock instead: its peer lives in real time, and a window that ran ahead, or fell behind on a busy
        // machine, would count its waits for that peer in a time of its own.
        var paced = mapShots == null && (!options.Scripted || options.Online != null);
        var online = options.Scripted && paced ? new WallClockFrames(MostBehind) : null;
        Raylib.SetTargetFPS(paced ? targetFps : 0);
        var focused = true;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var frame = 0;
        var measureFrom = options.Frames is { } total ? total / 2 : int.MaxValue;
        long allocatedAtStart = 0, libraryAtStart = 0;
        var fullCollectionsAtStart = 0;

        while (!Raylib.WindowShouldClose() && !world.Platform.QuitRequested)
        {
            if (frame == measureFrom)
            {
                // Made before the counters are read: its tables are the probe's own, not the frames' bytes.
                if (options.Sources) world.Probe = new AllocationProbe();
                allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
                libraryAtStart = world.Physics.LibraryAllocatedBytes;
                fullCollectionsAtStart = GC.CollectionCount(2);
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) world.Platform.Window.FullScreen = !world.Platform.Window.FullScreen;
            if (!options.Scripted && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) && !Raylib.IsWindowMinimized())
                world.Platform.Window.KeepSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (world.Time.TargetFrameRate != targetFps)
            {
                targetFps = world.Time.TargetFrameRate;
                Raylib.SetTargetFPS(paced ? targetFps : 0);
            }
            // A minimised window is suspended too, whatever the window manager says of its focus. A script's focus
            // steps stand for the window's focus, so a focus change the display reports on its own does not undo them.
            if (!options.Scripted && (Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized()) != focused)
            {
                focused = !focused;
                if (!focused) input.ReleaseAll();
                world.Suspension.SetPaused(!focused);
            }
            input.Poll();
            typed.Poll();
            if (options.Tap is { } tap) Tap(world, tap, frame);

            var now = clock.Elapsed.TotalSeconds;
            // A scripted run uses a steady clock so its screenshot does not depend on machine load.
            var dt = online?.Next(now, 1.0 / targetFps) ?? (options.Scripted ? 1.0 / targetFps : now - last);
            last = now;
            if (script is { Failure: null })
            {
                script.BeforeFrame(world, (float)dt);
                if (script.Failure != null)
                {
                    Console.Error.WriteLine(script.Failure);
                    // What the window showed when the step gave up, for the one who reads the failure.
                    script.PendingShot = FailureShotPath(options.ScriptPath!);
                    Console.Error.WriteLine($"the last frame is saved to {script.PendingShot}");
                }
            }

            Raylib.BeginDrawing();
            world.RunFrame(dt);
            frame++;
            var mapShotSaved = mapShots?.AfterFrame(world) is not { } mapShot || SaveScreenshot(mapShot, MapShotsOption);
            var lastFrame = (options.Frames is { } n && frame >= n) || script is { IsDone: true } || mapShots is { IsDone: true } || timer != null;
            var stepShotSaved = script?.PendingShot is not { } stepShot || SaveScreenshot(stepShot, ShotStep);
            if (script != null) script.PendingShot = null;
            var shotSaved = mapShotSaved && stepShotSaved && (!lastFrame || options.ScreenshotPath is not { } path || SaveScreenshot(path, ScreenshotOption));
            Raylib.EndDrawing();
            if (frame == 1)
            {
                timer?.Mark(StartupTimer.FirstFrame);
                // The first frame is on screen: the rest of the start runs before the next one.
                rest?.Invoke();
                timer?.Mark("rest");
                if (timer != null) Console.WriteLine(timer.Report());
            }
            if (script?.Failure != null) return ExitScriptFailed;
            if (!shotSaved) return ExitScreenshotFailed;
            if (lastFrame) break;
        }
        if (script is { IsDone: true }) Console.WriteLine("script done");

        if (frame > measureFrom)
        {
            var frames = (double)(frame - measureFrom);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
            var perFrame = allocated / frames;
            var libraryBytes = world.Physics.LibraryAllocatedBytes - libraryAtStart;
            var library = libraryBytes / frames;
            Console.WriteLine($"allocated per frame (steady state, last {frame - measureFrom} frames): {perFrame:0.#} bytes; "
                + $"ours {perFrame - library:0.#} ({allocated - libraryBytes} bytes in all), the physics library's {library:0.#}; "
                + $"full collections {GC.CollectionCount(2) - fullCollectionsAtStart}");
            if (world.Probe is { } probe)
            {
                world.Probe = null;
                foreach (var (source, bytes, calls) in probe.Largest(SourcesListed))
                    Console.WriteLine($"    {source}: {bytes / frames:0.#} bytes per frame in {calls} calls");
                Console.WriteLine($"    outside every callback (the window's own frame work included): {(allocated - probe.TotalBytes) / frames:0.#} bytes per frame");
            }
        }
        return 0;
    }

    /// <summary>
    /// What the window shows first: the game from its splash screen and main menu (with the weapons of the options), the
    /// drawing demo, the online display or the arena fighters. The game's start loads only the splash and returns the
    /// rest of the start, which the caller runs once the first frame is drawn; the others start whole (null).
    /// </summary>
    public static Action? StartGame(GameWorld world, DesktopOptions options)
    {
        if (options.Demo || options.OnlineDisplay || options.ArenaFighters)
        {
            GameContent.Install(world);
            if (options.Demo) DemoScene.Build(world);
            else if (options.OnlineDisplay) OnlineDisplayScene.Build(world);
            else ArenaFightersScene.Build(world);
            return null;
        }
        GameStart.OpenSplash(world);
        return () =>
        {
            if (options.Weapons is { } weapons) StartingWeapons.Install(world, weapons);
            if (options.Online is { } online && ConnectionSettings.Shipped is { } shipped && OnlineScreensTuning.Shipped is { } screens)
            {
                var settings = OnlineOptions.Applied(shipped, online.Address, online.DiscoveryPort, online.GamePort);
                OnlineSetup.Use(world, new OnlineSetup(online.Local ? ConnectionMode.Local : ConnectionMode.LAN, settings, screens));
            }
            GameStart.Finish(world);
        };
    }

    private static void Tap(GameWorld world, ScriptedTap tap, int frame)
    {
        if (frame == tap.Frame) world.Input.PointerDown(ScriptedTap.PointerId, tap.Position);
        else if (frame == tap.Frame + 1) world.Input.PointerUp(ScriptedTap.PointerId, tap.Position);
    }

    /// <summary>
    /// Why a screenshot could not be written at <paramref name="path"/>, or null once its folder exists and
    /// the file can be opened for writing (a file made only to try is removed): checked before the run, so
    /// a check does not play all its frames for nothing.
    /// </summary>
    public static string? ScreenshotProblem(string path, string option = ScreenshotOption)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            if (Directory.Exists(full)) return $"{option}: '{path}' is a folder, not a file.";
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{option}: no folder can hold '{path}': {e.Message}";
        }
        try
        {
            var existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{option}: '{path}' cannot be written: {e.Message}";
        }
    }

    private const string ScreenshotOption = "--screenshot", MapShotsOption = "--map-shots", ShotStep = "script step 'shot'";

    /// <summary>Why the map screenshots cannot go to <paramref name="folder"/> (made when missing), or null.</summary>
    private static string? MapShotsProblem(string folder)
    {
        try
        {
            if (File.Exists(folder)) return $"{MapShotsOption}: '{folder}' is a file, not a folder.";
            Directory.CreateDirectory(folder);
            // The first map's picture is tried now, so a folder that takes no file stops the run before it starts.
            return ScreenshotProblem(MapShots.FileOf(folder, 1), MapShotsOption);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{MapShotsOption}: the folder '{folder}' cannot be made: {e.Message}";
        }
    }

    /// <summary>Writes the frame drawn so far; false, with the reason printed, when it could not be written.</summary>
    /// <summary>Where a failed script's last frame goes: beside the script, named after it.</summary>
    public static string FailureShotPath(string scriptPath) => Path.ChangeExtension(scriptPath, null) + "-failed" + DesktopOptions.ScreenshotExtension;

    private static bool SaveScreenshot(string path, string option)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        // The folder is checked again: it may have gone while the frames ran.
        var problem = ScreenshotProblem(path, option);
        bool saved = problem == null && Raylib.ExportImage(image, Path.GetFullPath(path));
        Raylib.UnloadImage(image);
        if (!saved) Console.Error.WriteLine(problem ?? $"{option}: the picture '{path}' could not be written.");
        return saved;
    }
}
