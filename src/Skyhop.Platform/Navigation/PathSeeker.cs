using Skyhop.Engine.Core;

namespace Skyhop.Platform.Navigation;

/// <summary>
/// The path-finding service on a bot's object: takes a path request and calls back on the main thread at the
/// start of the next frame with the result, searched over the scene's shared <see cref="NavigationSurface"/>.
/// </summary>
public sealed class PathSeeker : Component
{
    public const string NoSurfaceText = "The scene has no navigation surface";

    /// <summary>The surface to search; the scene's own when unset.</summary>
    public NavigationSurface? Surface;

    /// <summary>Requests made whose answer has not been delivered yet.</summary>
    public int PendingRequests { get; private set; }

    /// <summary>
    /// Searches a path from <paramref name="start"/> to <paramref name="end"/> and hands it to
    /// <paramref name="callback"/> next frame; a seeker destroyed meanwhile delivers nothing.
    /// </summary>
    public void StartPath(Vec3 start, Vec3 end, Action<PathResult> callback)
    {
        Surface ??= NavigationSurface.Find(World, Object.Scene);
        PathResult result = Surface is null ? PathResult.Failed(NoSurfaceText) : Surface.Finder.FindPath(start, end);
        PendingRequests++;
        World.Post(() =>
        {
            PendingRequests--;
            if (!IsDestroyed)
            {
                callback(result);
            }
        });
    }
}
