using Skyhop.Desktop.Hosting;
using Skyhop.Engine.Core;
using Skyhop.Engine.Device;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels;

namespace Skyhop.Desktop;

public static class Program
{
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
            return 2;
        }
        if (options.SaveInfo)
        {
            SaveFileReport report = SaveFileReport.For(options.DataDirectory ?? DeviceInfo.DefaultDataDirectory());
            Console.WriteLine(report.Text);
            return report.IsReadable ? 0 : 1;
        }
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.Advice);
            return 3;
        }
        using var world = new World(new WorldOptions { Seed = options.Seed, DataDirectory = options.DataDirectory });
        SceneCatalog.RegisterAll(world);
        string scene = options.Scene ?? SceneCatalog.DefaultScene;
        if (!world.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"Skyhop: no scene named '{scene}'. Scenes: {string.Join(", ", world.Scenes.Registered.Order())}");
            return 2;
        }
        Directory.CreateDirectory(world.Device.DataDirectory);
        return new GameWindow(world, options).Run(scene);
    }
}
