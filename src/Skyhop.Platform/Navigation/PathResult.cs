namespace Skyhop.Platform.Navigation;

/// <summary>
/// The answer to a path request: the points from the start toward the destination, or an error flag with an
/// empty point list when the destination cannot be reached.
/// </summary>
public sealed class PathResult
{
    private static readonly Vec3[] NoPoints = [];
    private static readonly bool[] NoLinks = [];

    private readonly bool[] links;

    private PathResult(bool error, string errorText, Vec3[] points, bool[] links)
    {
        Error = error;
        ErrorText = errorText;
        Points = points;
        this.links = links;
    }

    /// <summary>True when no path was found; <see cref="Points"/> is then empty.</summary>
    public bool Error { get; }

    /// <summary>Why the request failed; empty for a found path.</summary>
    public string ErrorText { get; }

    /// <summary>Smoothed path points on the walkable surface, from the start to the destination.</summary>
    public IReadOnlyList<Vec3> Points { get; }

    /// <summary>Whether the leg from point <paramref name="index"/> to the next crosses an off-mesh link (a jump or drop).</summary>
    public bool IsLinkLeg(int index) => index >= 0 && index < links.Length && links[index];

    /// <summary>A found path; <paramref name="links"/> marks legs that cross an off-mesh link.</summary>
    public static PathResult Found(Vec3[] points, bool[] links) => new(false, "", points, links);

    /// <summary>A failed request.</summary>
    public static PathResult Failed(string errorText) => new(true, errorText, NoPoints, NoLinks);
}
