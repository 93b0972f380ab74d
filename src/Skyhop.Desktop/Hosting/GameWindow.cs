using System.Diagnostics;
using Raylib_cs;
using Skyhop.Desktop.Audio;
using Skyhop.Desktop.Input;
using Skyhop.Desktop.Rendering;
using Skyhop.Desktop.Ui;
using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Menus.Settings;

namespace Skyhop.Desktop.Hosting;

/// <summary>
/// The program's window and loop: each frame it reads the devices (and a scripted run's steps) into the
/// joystick layer, steps the world, plays its sounds, draws the scenes and the UI, and handles pause, pointer
/// capture, fullscreen and screenshots. Quitting runs every component's application-quit step before the window closes,
/// whichever way it comes: the window closed, the game's or the pause panel's quit, the scripted frames done, a signal to
/// end, a scene that failed to build, or the display going away.
/// </summary>
internal sealed class GameWindow
{
    private const float ScriptedFrameSeconds = 1f / 60f;

    private readonly World world;
    private readonly ProgramOptions options;
    private readonly IInputSource input = new RaylibInputSource();
    private readonly InputMapper mapper;
    private readonly TouchControls touch = new();
    private readonly UiPointer pointer = new();
    private readonly PointerCapture capture = new();
    private readonly SceneContents contents = new();
    private readonly RenderCounters counters = new();
    private readonly WindowSettings windowSettings;
    private readonly LoopEnd end;
    private bool shutDown;
    private int appliedFrameRate = int.MinValue;
    private bool pointerWasDown;
    private bool? steering;
    private bool scriptedPauseBefore;

    public GameWindow(World world, ProgramOptions options, InputSettings settings, QuitSignals signals)
    {
        this.world = world;
        this.options = options;
        end = new LoopEnd(world, signals);
        mapper = new InputMapper { Settings = settings };
        windowSettings = new WindowSettings(mapper, options.IsScripted);
        world.Services.Set<IDesktopSettings>(windowSettings);
        foreach ((string name, float value) in options.HeldAxes)
        {
            mapper.HeldAxes[name] = value;
        }
        world.Scenes.SceneLoaded += _ => steering = null;
    }

    /// <summary>Runs until the window closes, the game or the pause panel quits, or the scripted frames are done.</summary>
    public int Run(string scene)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // Never larger than the default at first: the screen's size is known only once a window is open.
        (int width, int height) = options.WindowSize ?? (WindowFit.DefaultWidth, WindowFit.DefaultHeight);
        Raylib.InitWindow(Math.Min(width, WindowFit.DefaultWidth), Math.Min(height, WindowFit.DefaultHeight), "Skyhop");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Skyhop: the window could not be opened on this display.");
            return Program.NoDisplay;
        }
        if (OperatingSystem.IsLinux())
        {
            XDisplay.WhenLost(QuitOnLostDisplay);
        }
        FitToScreen(options.WindowSize);
        Raylib.SetExitKey(KeyboardKey.Null);
        var font = new UiFont();
        var shader = new FlatColorShader();
        var previews = new ModelPreviews(counters, shader);
        var sceneRenderer = new SceneRenderer(counters, shader);
        // Scripted runs stay silent: they are tests and recordings, often many at once.
        SoundDevice? sound = SoundDevice.Open(world, audible: !options.IsScripted);
        try
        {
            world.Log.Info($"UI font: {font.Source}");
            world.Log.Info($"Window: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, sound: {(sound is null ? "off" : "on")}");
            Loop(scene, new Drawing(sceneRenderer, new UiRenderer(font, counters, shader, previews), shader, previews), sound);
            if (end.Signal is { } signal)
            {
                world.Log.Info($"Quitting on {signal}");
            }
            ShutDown();
            if (end.Fault is { } fault)
            {
                Console.Error.WriteLine(fault);
            }
            return end.ExitCode;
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
            sceneRenderer.Dispose();
            shader.Dispose();
            sound?.Dispose();
            Raylib.CloseWindow();
        }
    }

    // A size asked for is kept where the screen holds it; a larger one, and the default, are fitted inside the screen.
    private void FitToScreen((int Width, int Height)? asked)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor);
        int screenHeight = Raylib.GetMonitorHeight(monitor);
        (int width, int height) = asked is { } size ? WindowFit.Asked(size.Width, size.Height, screenWidth, screenHeight) : WindowFit.Default(screenWidth, screenHeight);
        if (asked is { } wanted && (width, height) != wanted)
        {
            world.Log.Warning($"The window asked for ({wanted.Width}x{wanted.Height}) is larger than the screen ({screenWidth}x{screenHeight}); it opens at {width}x{height}");
        }
        if (width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight())
        {
            Raylib.SetWindowSize(width, height);
            Raylib.SetWindowPosition(Math.Max(0, (screenWidth - width) / 2), Math.Max(0, (screenHeight - height) / 2));
        }
    }

    private void ShutDown()
    {
        if (!shutDown)
        {
            shutDown = true;
            world.Shutdown();
        }
    }

    // Xlib ends the program once this returns, so the quit-time save runs here and the exit is ours.
    private void QuitOnLostDisplay()
    {
        world.Log.Warning("The display went away; quitting");
        ShutDown();
        world.Dispose();
        Console.Error.WriteLine("Skyhop: the display went away; progress was saved before quitting.");
        Environment.Exit(Program.NoDisplay);
    }

    private void Loop(string scene, Drawing drawing, SoundDevice? sound)
    {
        var menu = new PauseMenu(world);
        var pause = new PauseKey(world, menu);
        var stats = new StatsOverlay(world, options.ShowStats);
        var focus = new WindowFocus(world);
        UpdateScreen();
        world.Scenes.Load(scene);
        long frames = 0;
        double drawSeconds = 0;
        while (!Raylib.WindowShouldClose() && !world.QuitRequested && !menu.QuitChosen && !end.Requested)
        {
            UpdateScreen();
            focus.Update(Raylib.IsWindowFocused());
            HandleKeys(pause, stats);
            bool paused = pause.IsPaused;
            ReadPointer(drawing.Ui.Hits, paused);
            options.Script.Apply((int)Math.Min(int.MaxValue, frames + 1), mapper);
            // A scripted press of the pause key works the same panel as the key itself.
            bool scriptedPause = mapper.ScriptHolds(InputCatalog.Pause);
            if (scriptedPause && !scriptedPauseBefore)
            {
                pause.Press();
            }
            scriptedPauseBefore = scriptedPause;
            if (paused)
            {
                world.Input.Clear();
            }
            else
            {
                mapper.Feed(input, world.Input, touch);
            }
            world.Step(options.IsScripted ? ScriptedFrameSeconds : Raylib.GetFrameTime());
            sound?.Update(world.MainCamera?.Object.Position ?? Vec3.Zero, Raylib.GetFrameTime());
            frames++;
            bool last = options.Frames is { } total && frames >= total;
            long started = Stopwatch.GetTimestamp();
            DrawFrame(drawing, paused, last ? options.Screenshot : ShotRequested());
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

    private void HandleKeys(PauseKey pause, StatsOverlay stats)
    {
        Bindings bindings = mapper.Settings.Bindings;
        if (bindings.WasPressed(input, InputAction.Statistics))
        {
            stats.Toggle();
        }
        if (bindings.WasPressed(input, InputAction.Pause))
        {
            pause.Press();
            touch.Release();
            world.Audio.Play(SoundNames.Click);
        }
        if (bindings.WasPressed(input, InputAction.Fullscreen))
        {
            windowSettings.Fullscreen = !windowSettings.Fullscreen;
        }
    }

    private void ReadPointer(UiHits hits, bool paused)
    {
        bool down = UiPointer.LeftDown(input);
        Vec2 at = input.PointerPosition;
        bool wentDown = down && !pointerWasDown;
        pointerWasDown = down;
        if (capture.IsCaptured)
        {
            // The hidden pointer sits still in the middle of the window: it clicks nothing and works no control.
            touch.Release();
        }
        else
        {
            if (pointer.Update(world, hits, down, at, input.Wheel))
            {
                world.Audio.Play(SoundNames.Click);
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
        bool clickedWorld = wentDown && !options.IsScripted && hits.ButtonAt(at) is null && hits.ScrollViewAt(at) is null && !touch.Covers(at, Screen);
        // Asked again after each scene load: a menu scene has no character to steer.
        steering ??= world.FindObjectOfType<PlayerController>() is not null;
        if (capture.Update(paused, Raylib.IsWindowFocused(), !options.IsScripted && steering.Value, clickedWorld))
        {
            if (capture.IsCaptured)
            {
                Raylib.DisableCursor();
            }
            else
            {
                Raylib.EnableCursor();
            }
        }
    }

    private string? ShotRequested()
    {
        if (!mapper.Settings.Bindings.WasPressed(input, InputAction.Screenshot))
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
        if (!paused && steering == true)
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
