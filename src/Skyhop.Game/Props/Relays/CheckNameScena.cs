using Skyhop.Engine.Core;

namespace Skyhop.Game.Props.Relays;

/// <summary>Fires the hook of the first name fragment that a scene name contains and that has a hook.</summary>
public sealed class CheckNameScena : Component
{
    /// <summary>Name fragments, tried in order.</summary>
    public string?[] arrayNameScen = [];

    /// <summary>The hook for the fragment at the same index; may be shorter or have gaps.</summary>
    public EventHook?[] sceneEvents = [];

    public void CheckLastLoadedScene(string? nameScene)
    {
        string name = nameScene ?? "";
        for (int i = 0; i < arrayNameScen.Length; i++)
        {
            string? fragment = arrayNameScen[i];
            if (fragment is not null && name.Contains(fragment, StringComparison.Ordinal)
                && i < sceneEvents.Length && sceneEvents[i] is { } hook)
            {
                hook.Invoke();
                return;
            }
        }
    }
}
