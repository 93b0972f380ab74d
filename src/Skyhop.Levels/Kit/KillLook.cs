namespace Skyhop.Levels.Kit;

/// <summary>How a kill volume shows: open sky below, water, or lava; never as ground one could stand on.</summary>
public enum KillLook
{
    Void,
    Water,
    Lava,
}
