using System.Diagnostics;
using Raylib_cs;
using Ragstick.Engine;

namespace Ragstick.Desktop;

/// <summary>Opens the window, runs the world's frame loop on the real clock and draws it.</summary>
public sealed class DesktopHost(DesktopOptions options)
{
    public int Run()
    {
        var world = new GameWorld();
        PlaceholderScene.Build(world);

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Ragstick");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The window could not be opened (is a display available?).");
            return 1;
        }
        Raylib.SetTargetFPS(world.Time.TargetFrameRate);

        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var frame = 0;
        while (!Raylib.WindowShouldClose())
        {
            var now = clock.Elapsed.TotalSeconds;
            // A scripted run uses a steady clock so its screenshot does not depend on machine load.
            var dt = options.Frames is null ? now - last : 1.0 / world.Time.TargetFrameRate;
            last = now;
            world.RunFrame(dt);

            Raylib.BeginDrawing();
            PlaceholderScene.Draw(world);
            Raylib.EndDrawing();

            frame++;
            if (options.Frames is { } n && frame >= n) break;
        }
        if (options.ScreenshotPath is { } path) SaveScreenshot(path);
        Raylib.CloseWindow();
        return 0;
    }

    private static void SaveScreenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
    }
}
