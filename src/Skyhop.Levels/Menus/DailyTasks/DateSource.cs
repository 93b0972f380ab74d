namespace Skyhop.Levels.Menus.DailyTasks;

/// <summary>Where the daily tasks' day came from.</summary>
public enum DateSource
{
    /// <summary>Still asking the world-time service.</summary>
    Checking,

    /// <summary>The world-time service's date.</summary>
    World,

    /// <summary>The service could not be reached in time: the device's own date.</summary>
    Device,
}
