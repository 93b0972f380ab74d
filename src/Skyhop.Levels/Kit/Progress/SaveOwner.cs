using Skyhop.Engine.Core;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Levels.Kit.Progress;

/// <summary>Brings the save owner into a scene that may be opened on its own, without the hub that would have made it.</summary>
public static class SaveOwner
{
    extension(TotalSave)
    {
        /// <summary>The world's save owner; made in <paramref name="scene"/> when none lives yet.</summary>
        public static TotalSave Ensure(Scene scene) =>
            TotalSave.Instance(scene.World) ?? scene.CreateObject("Save").AddComponent(new TotalSave());
    }
}
