/*
 * Starts the desktop game from the command line. Main parses the options and answers the requests
 * that need no window (help, a course check, a save report), returning their exit code at once.
 * For play it then checks the data folder, the display and the folder lock, in that order, and
 * each failure writes to standard error and returns its own code. Play builds the world, settles
 * the scene and hands both to the window, whose result becomes the exit code. Main owns the lock,
 * so the folder stays held until Play has returned and its world is disposed.
 */
using Skyhop.Desktop.Hosting;
using Skyhop.Desktop.Input;
using Skyhop.Engine.Core;
using Skyhop.Engine.Device;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Courses;

namespace Skyhop.Desktop;

public static class Program
{
    /// <summary>Exit code when the options are wrong.</summary>
    public const int BadOptions = 2;

    /// <summary>Exit code without a display.</summary>
    public const int NoDisplay = 3;

    /// <summary>Exit code when another copy of the game holds the data folder.</summary>
    public const int AlreadyRunning = 4;

    /// <summary>Exit code when a scene could not be built and the game stopped.</summary>
    public const int SceneFailed = 5;

    public static int Main(string[] args)
    {
        ProgramOptions options;
        try
        {
            options = OptionParser.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"Skyhop: {e.Message}\n{OptionParser.Usage()}");
            return BadOptions;
        }
        if (options.Help)
        {
            Console.WriteLine($"Skyhop {ProgramVersion.Text}\n{OptionParser.Usage()}");
            return 0;
        }
        if (options.CheckCourse is { } checkPath)
        {
            return CourseCheckCommand.Run(checkPath, Console.Out);
        }
        // Loaded before the data folder is touched, so a bad course path ends the run without
        // leaving a new folder behind.
        Course? course = null;
        if (options.Course is { } coursePath)
        {
            try
            {
                course = CourseFile.LoadPlayable(coursePath);
            }
            catch (CourseFileException e)
            {
                Console.Error.WriteLine($"Skyhop: --course {e.Message}");
                return BadOptions;
            }
        }
        string dataDirectory = options.DataDirectory ?? DeviceInfo.DefaultDataDirectory();
        // A save report only looks, so it passes create: false and makes no folder; a path that
        // names a file is refused either way.
        if (DataFolderFault(dataDirectory, create: !options.SaveInfo) is { } fault)
        {
            Console.Error.WriteLine($"Skyhop: --data-dir {dataDirectory}: {fault}");
            return BadOptions;
        }
        if (options.SaveInfo)
        {
            SaveFileReport report = SaveFileReport.For(dataDirectory);
            Console.WriteLine(report.Text);
            return report.IsReadable ? 0 : 1;
        }
        // Checked only now because everything above works without a display, on a build server for
        // instance.
        if (DisplayCheck.Missing(Environment.GetEnvironmentVariable, XDisplay.Answers) is { } noDisplay)
        {
            Console.Error.WriteLine(DisplayCheck.Advice(Environment.GetEnvironmentVariable(DisplayCheck.LauncherVariable),
                Environment.ProcessPath, typeof(Program).Assembly.Location, Environment.CurrentDirectory, args, noDisplay));
            return NoDisplay;
        }
        using DataFolderLock? folderLock = DataFolderLock.TryTake(dataDirectory);
        // Null means another copy holds the folder. A lock object that is not held is a different
        // case: the game still starts, and Play logs a warning.
        if (folderLock is null)
        {
            Console.Error.WriteLine($"Skyhop is already running with the data folder '{dataDirectory}'. " +
                "Close that window first, or start this one with another folder (--data-dir DIR).");
            return AlreadyRunning;
        }
        return Play(options, course, dataDirectory, folderLock);
    }

    private static int Play(ProgramOptions options, Course? course, string dataDirectory, DataFolderLock folderLock)
    {
        // Heard from the start: a signal while the world is built still ends through the quit-time save.
        using QuitSignals signals = QuitSignals.Listen();
        // Declared after the signals and so disposed before them: signals are still listened for
        // while the world shuts down.
        using var world = new World(new WorldOptions { Seed = options.Seed, DataDirectory = dataDirectory });
        SceneCatalog.RegisterAll(world);
        // A course given on the command line wins over a scene name. It is registered first, so
        // its name passes the same check as the built-in scenes.
        string scene = course is not null ? CourseLocation.Register(world, course) : options.Scene ?? SceneCatalog.DefaultScene;
        if (!world.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"Skyhop: no scene named '{scene}'. Scenes: {string.Join(", ", world.Scenes.Registered.Order())}");
            return BadOptions;
        }
        world.Log.Info($"Skyhop {ProgramVersion.Text} run: scene {scene}, data folder {world.Device.DataDirectory}, seed {options.Seed}");
        if (!folderLock.IsHeld)
        {
            world.Log.Warning($"The data folder '{dataDirectory}' could not be locked; another copy of the game could share it");
        }
        // Subscribed before Run, so that scenes loaded during the run reach the log.
        world.Scenes.SceneLoaded += loaded => world.Log.Info($"Scene loaded: {loaded.Name}");
        InputSettings settings = InputSettings.Load(Path.Combine(dataDirectory, InputSettings.FileName), world.Log.Warning);
        return new GameWindow(world, options, settings, signals).Run(scene);
    }

    /// <summary>Why <paramref name="folder"/> cannot be the data folder (made here when missing and <paramref name="create"/>), or null when it can.</summary>
    private static string? DataFolderFault(string folder, bool create)
    {
        if (File.Exists(folder))
        {
            return "this is a file, not a folder";
        }
        // A missing folder is no fault here, since the caller asked for nothing to be made.
        if (!create)
        {
            return null;
        }
        // CreateDirectory accepts a folder that already exists, so later starts pass too. Path and
        // permission errors become the returned text; other exceptions go on to the caller.
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the folder cannot be made ({e.Message})";
        }
    }
}
