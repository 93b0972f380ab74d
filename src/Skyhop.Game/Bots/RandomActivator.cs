using Skyhop.Engine.Core;

namespace Skyhop.Game.Bots;

/// <summary>
/// Switches on <see cref="numberToActivate"/> distinct candidates, drawn from the shared random source, each
/// time it is enabled. It never switches anything off.
/// </summary>
public sealed class RandomActivator : Component
{
    public SceneObject?[] objectsToActivate = [];
    public int numberToActivate = 3;

    private readonly HashSet<int> chosen = new();

    protected override void OnEnable()
    {
        int candidates = objectsToActivate?.Length ?? 0;
        chosen.Clear();
        int counter = 0;
        while (counter < numberToActivate && counter < candidates)
        {
            int index = World.Random.Range(0, candidates);
            if (!chosen.Add(index))
            {
                continue;
            }
            objectsToActivate![index]?.SetActive(true);
            counter++;
        }
    }
}
