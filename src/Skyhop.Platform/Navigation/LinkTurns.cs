namespace Skyhop.Platform.Navigation;

/// <summary>
/// The lines of agents waiting to take off from off-mesh links, one line per link start node, in the order the
/// agents came: only the first of a line may take off, so a crowd at one start crosses it in turn.
/// </summary>
internal sealed class LinkTurns
{
    private readonly Dictionary<int, List<NavigationAgent>> lines = new();

    /// <summary>Puts <paramref name="agent"/> at the end of the line at <paramref name="start"/> unless it is in it already.</summary>
    public void Join(int start, NavigationAgent agent)
    {
        if (!lines.TryGetValue(start, out List<NavigationAgent>? line))
        {
            line = new List<NavigationAgent>();
            lines.Add(start, line);
        }
        if (!line.Contains(agent))
        {
            line.Add(agent);
        }
    }

    /// <summary>The agent whose turn it is at <paramref name="start"/>, or null when nobody waits there.</summary>
    public NavigationAgent? First(int start) =>
        lines.TryGetValue(start, out List<NavigationAgent>? line) && line.Count > 0 ? line[0] : null;

    public void Leave(int start, NavigationAgent agent)
    {
        if (lines.TryGetValue(start, out List<NavigationAgent>? line))
        {
            line.Remove(agent);
        }
    }
}
