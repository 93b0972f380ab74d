using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;

namespace Skyhop.Levels.Football;

/// <summary>The space behind a goal line, between the posts and under the bar: the ball entering it is a goal for <see cref="Scorer"/>.</summary>
public sealed class GoalZone : Component
{
    public FootballMatch? Match;
    public SceneObject? Ball;
    public Team Scorer;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Ball is not null && other.Object == Ball)
        {
            Match?.GoalScored(Scorer);
        }
    }
}
