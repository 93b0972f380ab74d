namespace Skyhop.Engine.Core;

public enum SceneLoadMode
{
    /// <summary>Unloads every other scene (objects that survive scene changes stay).</summary>
    Single,

    /// <summary>Loads beside the scenes already loaded.</summary>
    Additive,
}
