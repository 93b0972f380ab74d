using Skyhop.Engine.Core;

namespace Skyhop.Platform.Navigation;

public sealed partial class NavigationAgent
{
    // Within this of a link's start an agent gets in line for it; the others of the line wait their turn.
    private const float LinkLineReach = 3f;

    private Vec3 linkFrom;
    private Vec3 linkTo;
    private float linkTime;
    private float linkDuration;
    private int linkLine = -1;
    private bool keptLinkLine;

    /// <summary>The agent is crossing an off-mesh link (a jump or drop between floors).</summary>
    public bool IsOnOffMeshLink { get; private set; }

    /// <summary>First in line at a link's start: the others give way to it, and it pushes through them to take off.</summary>
    private bool HasLinkTurn => linkLine >= 0 && Surface?.LinkTurns.First(linkLine) == this;

    /// <summary>Where agents waiting behind the one whose turn it is stop, short of the take-off.</summary>
    private float LinkWaitDistance => 2f * Radius + 0.2f;

    /// <summary>
    /// Keeps the agent in line for the link starting at <paramref name="start"/> (joining it within reach);
    /// false while it is not in line.
    /// </summary>
    private bool InLinkLine(Vec3 start, float distance)
    {
        int node = Surface!.Graph.NodeAt(start, start.Y);
        if (node != linkLine)
        {
            LeaveLinkLine();
            if (node < 0 || distance >= LinkLineReach)
            {
                return false;
            }
            linkLine = node;
            Surface.LinkTurns.Join(node, this);
        }
        keptLinkLine = true;
        return true;
    }

    /// <summary>Gives up a place in line the agent no longer steers for (a new path, a reset, a take-off).</summary>
    private void LeaveLinkLineUnlessKept()
    {
        if (!keptLinkLine)
        {
            LeaveLinkLine();
        }
        keptLinkLine = false;
    }

    private void LeaveLinkLine()
    {
        if (linkLine >= 0)
        {
            Surface?.LinkTurns.Leave(linkLine, this);
            linkLine = -1;
        }
    }

    private void BeginLink(Vec3 from, Vec3 to)
    {
        LeaveLinkLine();
        IsOnOffMeshLink = true;
        linkFrom = from;
        linkTo = to;
        linkTime = 0f;
        linkDuration = MathF.Max(0.3f, Flat(to - from).Length() / MathF.Max(Speed, 0.1f));
    }

    private void CrossLink(float dt)
    {
        linkTime += dt;
        float t = Math.Min(linkTime / linkDuration, 1f);
        float lift = LinkArcHeight + MathF.Abs(linkTo.Y - linkFrom.Y) * 0.5f;
        Vec3 at = Vec3.Lerp(linkFrom, linkTo, t);
        at.Y += 4f * t * (1f - t) * lift;
        Object.Position = at;
        if (t >= 1f)
        {
            IsOnOffMeshLink = false;
            NavigationGraph graph = Surface!.Graph;
            node = graph.FindNearestNode(linkTo, graph.Settings.MaxSnapDistance);
        }
    }
}
