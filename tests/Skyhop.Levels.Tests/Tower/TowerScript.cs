using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Tower;

namespace Skyhop.Levels.Tests.Tower;

/// <summary>The climb as a player would play it: from each step of the tower's course, run toward the next and jump (or fly) onto it.</summary>
internal static class TowerScript
{
    /// <param name="first">Steps played on the start platform before the climb.</param>
    public static ScriptedRun Climb(Location c, bool fly, int steps = int.MaxValue, Action<ScriptedRun>? first = null)
    {
        IReadOnlyList<CourseDeck> decks = TowerScene.Course(fly).Decks;
        var pilot = new ScriptedRun(c.World, c.Player)
            .Then("countdown", p => p.WaitUntil(() => c.Run.State != RunState.Countdown))
            .Then("settle", p => p.WaitUntil(() => c.Player.isGrounded));
        first?.Invoke(pilot);
        for (int i = 0; i < Math.Min(decks.Count - 1, steps); i++)
        {
            Vec3 here = decks[i].TopCentre;
            Vec3 next = decks[i + 1].TopCentre;
            Vec3 edge = here + (next - here) with { Y = 0f } * (i == 0 ? 0.3f : 0.22f);
            int n = i + 1;
            pilot.Then($"edge of step {i}", p => p.RunTo(edge, 0.3f));
            if (fly)
            {
                pilot.Then($"full tank on step {i}", p => p.WaitUntil(() => c.Player.jetpackNormalFuel >= 1f));
            }
            pilot.Then($"step {n}", fly ? p => p.JetpackOnto(next, next.Y + 0.4f) : p => p.JumpTo(next));
        }
        return pilot;
    }
}
