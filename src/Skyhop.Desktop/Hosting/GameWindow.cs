using System.Diagnostics;
using Raylib_cs;
using Skyhop.Desktop.Audio;
using Skyhop.Desktop.Input;
using Skyhop.Desktop.Rendering;
using Skyhop.Desktop.Ui;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Desktop.Hosting;

/// <summary>
/// The program's window and loop: each frame it reads the devices into the joystick layer, steps the
/// world, draws the scenes and the UI, and handles pause, fullscreen and screenshots. Quitting runs every
/// component's application-quit step before the window closes.
/// </summary>
internal sealed class GameWindow
{
    private const float ScriptedFrameSeconds = 1f / 60f;

    private readonly World world;
    private readonly ProgramOptions options;
    private readonly IInputSource input = new RaylibInputSource();
    private readonly InputMapper mapper = new();
    private readonly TouchControls touch = new();
    private readonly UiPointer pointer = new();
    private readonly SceneContents contents = new();
    private readonly RenderCounters counters = new();
    private int appliedFrameRate = int.MinValue;
    private Blips blips = Blips.Silent();

    public GameWindow(World world, ProgramOptions options)
    {
        this.world = world;
        this.options = options;
        foreach ((string name, float value) in options.HeldAxes)
        {
            mapper.HeldAxes[name] = value;
        }
    }

    /// <summary>Runs until the window closes, the game or the pause panel quits, or the scripted frames are done.</summary>
    public int Run(string scene)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "Skyhop");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(DisplayCheck.Advice);
            return 3;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        var font = new UiFont();
        var shader = new FlatColorShader();
        var previews = new ModelPreviews(counters, shader);
        blips = options.IsScripted ? Blips.Silent() : Blips.Open();
        try
        {
            world.Log.Info($"UI font: {font.Source}");
            Loop(scene, new Drawing(new SceneRenderer(counters, shader), new UiRenderer(font, counters, shader, previews), shader, previews));
            world.Shutdown();
            return 0;
        }
        catch (Exception e)
        {
            world.Log.Error($"The program stopped: {e}");
            return 1;
        }
        finally
        {
            font.Dispose();
            previews.Dispose();
            shader.Dispose();
            blips.Dispose();
            Raylib.CloseWindow();
        }
    }

    private void Loop(string scene, Drawing drawing)
    {
        var pause = new PauseMenu(world);
        var stats = new StatsOverlay(world, options.ShowStats);
        UpdateScreen();
        world.Scenes.Load(scene);
        long frames = 0;
        double drawSeconds = 0;
        while (!Raylib.WindowShouldClose() && !world.QuitRequested && !pause.QuitChosen)
        {
            UpdateScreen();
            HandleKeys(pause, stats);
            ReadPointer(drawing.Ui.Hits, pause.IsPaused);
            if (pause.IsPaused)
            {
                world.Input.Clear();
            }
            else
            {
                mapper.Feed(input, world.Input, touch);
            }
            world.Step(options.IsScripted ? ScriptedFrameSeconds : Raylib.GetFrameTime());
            frames++;
            bool last = options.Frames is { } total && frames >= total;
            long started = Stopwatch.GetTimestamp();
            DrawFrame(drawing, pause.IsPaused, last ? options.Screenshot : ShotRequested());
            drawSeconds += Stopwatch.GetElapsedTime(started).TotalSeconds;
            if (last)
            {
                break;
            }
        }
        if (options.IsScripted)
        {
            Console.WriteLine($"frames: {frames}, set-pass calls: {world.RenderStats.SetPassCalls}, draw calls: {world.RenderStats.DrawCalls}, " +
                $"vertices: {world.RenderStats.Vertices}, mean frame draw ms: {drawSeconds * 1000.0 / Math.Max(1, frames):F2}");
        }
    }

    private Vec2 Screen => world.Device.ScreenSize;

    private void UpdateScreen()
    {
        world.Device.ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
        world.Device.ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());
        int rate = options.IsScripted ? 0 : world.TargetFrameRate > 0 ? world.TargetFrameRate : 60;
        if (rate != appliedFrameRate)
        {
            Raylib.SetTargetFPS(rate);
            appliedFrameRate = rate;
        }
    }

    private void HandleKeys(PauseMenu pause, StatsOverlay stats)
    {
        if (input.IsKeyPressed(Key.F3))
        {
            stats.Toggle();
        }
        if (input.IsKeyPressed(Key.Escape) || (input.IsPadConnected && input.IsPadButtonPressed(PadButton.Start)))
        {
            pause.Toggle();
            touch.Release();
            if (pause.IsPaused)
            {
                blips.Opened();
            }
            else
            {
                blips.Closed();
            }
        }
        if (input.IsKeyPressed(Key.F11))
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    private void ReadPointer(UiHits hits, bool paused)
    {
        bool down = input.IsPointerDown(PointerButton.Left);
        Vec2 at = input.PointerPosition;
        if (pointer.Update(world, hits, down, at, input.Wheel))
        {
            blips.Click();
        }
        if (paused || pointer.HoldsPress)
        {
            touch.Release();
        }
        else
        {
            touch.Update(down, at, Screen);
        }
    }

    private string? ShotRequested()
    {
        if (!input.IsKeyPressed(Key.F12))
        {
            return null;
        }
        return Path.Combine(world.Device.DataDirectory, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
    }

    private void DrawFrame(Drawing drawing, bool paused, string? screenshot)
    {
        counters.Reset();
        contents.Gather(world);
        CameraView view = world.MainCamera is { } camera ? CameraView.Of(camera, Screen) : CameraView.Fallback(Screen);
        drawing.Previews.Render(contents.ModelViews, Screen);
        Raylib.BeginDrawing();
        drawing.Scene.Draw(world, contents, view);
        drawing.Ui.Begin(Screen, input.PointerPosition, input.IsPointerDown(PointerButton.Left));
        // Menus have no character to steer, so no stick or buttons either.
        if (!paused && world.FindObjectOfType<PlayerController>() is not null)
        {
            drawing.Flat.Begin();
            TouchControlsPainter.Draw(touch, Screen);
            drawing.Flat.End();
        }
        drawing.Ui.Draw(contents.UiRoots, view);
        world.RenderStats.Report(counters.SetPassCalls, counters.DrawCalls, counters.Vertices);
        if (screenshot is not null)
        {
            Screenshot.Save(screenshot, world.Log);
        }
        Raylib.EndDrawing();
    }

    /// <summary>The frame's painters, which live as long as the window.</summary>
    private sealed record Drawing(SceneRenderer Scene, UiRenderer Ui, FlatColorShader Flat, ModelPreviews Previews);
}
