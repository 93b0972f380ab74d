using Skyhop.Engine.Core;

namespace Skyhop.Platform.Tests.Navigation;

/// <summary>Runs an action once, in the frame tick of the first frame after it is added.</summary>
internal sealed class FrameScript(Action action) : Component
{
    private bool done;

    protected override void FrameTick()
    {
        if (!done)
        {
            done = true;
            action();
        }
    }
}
