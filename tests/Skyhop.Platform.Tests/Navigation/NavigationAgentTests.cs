using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;
using Skyhop.Platform.Navigation;

namespace Skyhop.Platform.Tests.Navigation;

/// <summary>Agents walking the navigation data: arriving, speed, walls, crowds and off-mesh links.</summary>
public sealed class NavigationAgentTests
{
    [Theory]
    // Stopping distance: the agent stands that far from its destination (within a few centimetres).
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void An_agent_walks_around_a_wall_and_stops_at_its_stopping_distance(float stopping)
    {
        using var s = new NavigationScenes();
        s.Floor(30f, 30f);
        s.WallAcrossX(-6f, 6f, 0f);
        NavigationAgent agent = Agent(s, new Vec3(0f, 0f, -5f), a => a.StoppingDistance = stopping);
        var goal = new Vec3(0f, 0f, 5f);
        agent.SetDestination(goal);

        s.World.AdvanceSeconds(12f, 0.02f);

        Assert.True(agent.HasArrived);
        Assert.InRange(Vec3.Distance(agent.Object.Position, goal), stopping - 0.05f, stopping + 0.1f);
        Assert.True(agent.Velocity.Length() < 0.01f);
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void An_agent_walks_at_its_speed_after_speeding_up()
    {
        using var s = new NavigationScenes();
        s.Floor(40f, 10f);
        NavigationAgent agent = Agent(s, new Vec3(-15f, 0f, 0f), a => a.Speed = 5f);
        agent.SetDestination(new Vec3(15f, 0f, 0f));

        // 5 m/s at 8 m/s² is reached within 0.7 s.
        s.World.AdvanceSeconds(1f, 0.02f);

        Assert.Equal(5f, agent.Velocity.Length(), 2);
        Assert.Equal(0f, agent.Object.Yaw - 90f, 0);
    }

    [Fact]
    public void An_agent_slides_along_the_edge_instead_of_leaving_the_walkable_area()
    {
        using var s = new NavigationScenes();
        s.Floor(10f, 10f);
        NavigationAgent agent = Agent(s, new Vec3(0f, 0f, 0f));
        // A destination just past the floor's corner: the agent ends at the corner, its radius in from both edges.
        agent.SetDestination(new Vec3(5.5f, 0f, 5.5f));

        s.World.AdvanceSeconds(6f, 0.02f);

        Assert.True(s.Surface.Graph.NodeAt(agent.Object.Position, 0f) >= 0);
        Assert.InRange(agent.Object.Position.X, 4f, 4.5f);
        Assert.InRange(agent.Object.Position.Z, 4f, 4.5f);
    }

    [Fact]
    public void A_crowd_sent_to_one_point_gathers_round_it_without_piling_up()
    {
        using var s = new NavigationScenes();
        s.Floor(30f, 30f);
        var agents = new List<NavigationAgent>();
        for (int i = 0; i < 10; i++)
        {
            float angle = i * 36f * VectorMath.DegreesToRadians;
            agents.Add(Agent(s, new Vec3(10f * MathF.Sin(angle), 0f, 10f * MathF.Cos(angle))));
        }
        foreach (NavigationAgent a in agents)
        {
            a.SetDestination(Vec3.Zero);
        }

        s.World.AdvanceSeconds(10f, 0.02f);

        for (int i = 0; i < agents.Count; i++)
        {
            Assert.True(Vec3.Distance(agents[i].Object.Position, Vec3.Zero) < 3f, $"agent {i} never came near");
            for (int k = i + 1; k < agents.Count; k++)
            {
                float apart = Vec3.Distance(agents[i].Object.Position, agents[k].Object.Position);
                Assert.True(apart > 0.85f, $"agents {i} and {k} stand {apart} m apart");
            }
        }
    }

    [Fact]
    public void An_agent_jumps_up_an_off_mesh_link_along_an_arc()
    {
        using var s = new NavigationScenes();
        s.Floor(20f, 20f);
        s.Floor(8f, 4f, top: 3f, z: 8f);
        s.Link(new Vec3(2f, 0f, 4.5f), new Vec3(2f, 3f, 6.5f));
        NavigationAgent agent = Agent(s, new Vec3(0f, 0f, -6f));
        var goal = new Vec3(0f, 3f, 9f);
        agent.SetDestination(goal);
        bool sawLink = false;
        float highest = 0f;

        for (int i = 0; i < 400 && !agent.HasArrived; i++)
        {
            s.World.AdvanceFixedTicks(1);
            if (agent.IsOnOffMeshLink)
            {
                sawLink = true;
                highest = MathF.Max(highest, agent.Object.Position.Y);
            }
        }

        Assert.True(sawLink);
        Assert.InRange(highest, 3.5f, 6f);
        Assert.True(agent.HasArrived);
        Assert.Equal(goal.Y, agent.Object.Position.Y, 3);
        Assert.False(agent.IsOnOffMeshLink);
    }

    [Fact]
    public void An_unreachable_destination_leaves_the_agent_standing_with_a_failed_path()
    {
        using var s = new NavigationScenes();
        s.Floor(30f, 30f);
        s.WallAcrossX(-16f, 16f, 0f);
        NavigationAgent agent = Agent(s, new Vec3(0f, 0f, -5f));
        agent.SetDestination(new Vec3(0f, 0f, 5f));

        s.World.AdvanceSeconds(1f, 0.02f);

        Assert.True(agent.PathFailed);
        Assert.False(agent.HasPath);
        Assert.Equal(new Vec3(0f, 0f, -5f), agent.Object.Position);
    }

    [Fact]
    public void A_crowd_run_repeats_exactly_for_the_same_seed()
    {
        Assert.Equal(CrowdRun(), CrowdRun());
    }

    [Theory]
    // Agents sent across one shared link, and the time by which every one of them has arrived.
    [InlineData(2, 10f)]
    [InlineData(5, 12f)]
    [InlineData(10, 16f)]
    public void A_crowd_sharing_one_link_crosses_it_in_turn_and_arrives(int count, float within)
    {
        LinkCrowdRun run = CrossOneLink(count, within);

        Assert.All(run.ArrivedAt, (at, i) => Assert.True(at <= within, $"agent {i} had not arrived after {within} s"));
        Assert.All(run.LongestStand, (stand, i) => Assert.True(stand < 3f, $"agent {i} stood still for {stand} s"));
        Assert.Equal(count, run.Crossings);
        Assert.Equal(run.Order, CrossOneLink(count, within).Order);
    }

    [Theory]
    // Agents in a file, one behind another, that turn round the end of a wall toward spots of their own.
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(8)]
    public void A_file_of_agents_gets_round_a_corner_they_all_turn_at(int count)
    {
        using var s = new NavigationScenes();
        s.Floor(30f, 30f);
        s.WallAcrossX(-10f, 0f, 0f);
        var agents = Enumerable.Range(0, count).Select(i => Agent(s, new Vec3(-4f + 0.3f * (i % 2), 0f, -2f - 1.05f * i))).ToList();
        for (int i = 0; i < count; i++)
        {
            agents[i].SetDestination(new Vec3(-2f - 1.2f * i, 0f, 2.5f));
        }

        s.World.AdvanceSeconds(20f, 0.02f);

        Assert.All(agents, (a, i) => Assert.True(a.HasArrived, $"agent {i} stands at {a.Object.Position}"));
    }

    [Theory]
    // A straight file, 1.2 m apart, round the end of a wall to a column of spots past it, the leader to the furthest:
    // they round the end in the order of the file and keep clear of the wall all the way.
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_file_of_agents_rounds_a_corner_in_order_clear_of_the_wall(int count)
    {
        using var s = new NavigationScenes();
        s.Floor(30f, 30f);
        s.WallAcrossX(-10f, 0f, 0f);
        var agents = Enumerable.Range(0, count).Select(i => Agent(s, new Vec3(-3f, 0f, -2f - 1.2f * i))).ToList();
        for (int i = 0; i < count; i++)
        {
            agents[i].SetDestination(new Vec3(1.5f, 0f, 2f + 1.2f * (count - 1 - i)));
        }
        var rounded = new List<int>();
        var closest = Enumerable.Repeat(float.PositiveInfinity, count).ToArray();

        for (int tick = 0; tick < 1000; tick++)
        {
            s.World.AdvanceFixedTicks(1);
            for (int i = 0; i < count; i++)
            {
                Vec3 at = agents[i].Object.Position;
                closest[i] = MathF.Min(closest[i], FromWall(at, -10f, 0f, 0.25f));
                if (at.Z > 0.25f && !rounded.Contains(i))
                {
                    rounded.Add(i);
                }
            }
        }

        Assert.All(agents, (a, i) => Assert.True(a.HasArrived, $"agent {i} stands at {a.Object.Position}"));
        Assert.Equal(Enumerable.Range(0, count), rounded);
        Assert.All(closest, (d, i) => Assert.True(d >= 0.8f * agents[i].Radius, $"agent {i} came within {d:0.000} m of the wall"));
    }

    [Fact]
    public void An_agent_walks_up_a_ramp_to_the_floor_above()
    {
        using var s = new NavigationScenes();
        s.Floor(30f, 30f);
        s.Floor(30f, 10f, top: 3f, z: 10f);
        // Rising 3 m over 6 m toward the upper floor's edge at z = 5; the tilted box is known only by its bounds,
        // which must not keep the agent off its own slope.
        float angle = MathF.Atan2(3f, 6f);
        var up = new Vec3(0f, MathF.Cos(angle), -MathF.Sin(angle));
        s.Box("Ramp", new Vec3(0f, 1.5f, 2f) - up * 0.1f, new Vec3(3f, 0.2f, 7f), pitch: -angle * 180f / MathF.PI);
        NavigationAgent agent = Agent(s, new Vec3(0f, 0f, -5f));
        agent.SetDestination(new Vec3(0f, 3f, 10f));

        s.World.AdvanceSeconds(20f, 0.02f);

        Assert.True(agent.HasArrived, $"the agent stands at {agent.Object.Position}");
        Assert.Equal(3f, agent.Object.Position.Y, 1);
    }

    [Fact]
    public void An_agent_turns_at_a_corner_only_once_past_it()
    {
        using var s = new NavigationScenes();
        s.Floor(30f, 30f);
        // A 3 m thick block from x = -10 to 0: round its east end and back along its far side, every corner of the
        // way walked through, none cut.
        s.Box("Block", new Vec3(-5f, 1.25f, 0f), new Vec3(10f, 2.5f, 3f));
        var start = new Vec3(-2f, 0f, -3.5f);
        var goal = new Vec3(-2f, 0f, 3.5f);
        Vec3[] corners = s.Path(start, goal).Points.Skip(1).SkipLast(1).ToArray();
        NavigationAgent agent = Agent(s, start);
        agent.SetDestination(goal);
        var nearest = Enumerable.Repeat(float.PositiveInfinity, corners.Length).ToArray();

        for (int tick = 0; tick < 600 && !agent.HasArrived; tick++)
        {
            s.World.AdvanceFixedTicks(1);
            for (int k = 0; k < corners.Length; k++)
            {
                nearest[k] = MathF.Min(nearest[k], Vec3.Distance(agent.Object.Position, corners[k]));
            }
        }

        Assert.True(agent.HasArrived);
        Assert.NotEmpty(corners);
        Assert.All(nearest, (d, k) => Assert.True(d <= 0.2f, $"corner {k} at {corners[k]} was cut, passed {d:0.000} m off"));
    }

    [Fact]
    public void With_two_scenes_loaded_each_agent_and_seeker_uses_its_own_scenes_surface()
    {
        using var s = new NavigationScenes();
        s.Floor(20f, 20f);
        // A second scene with a surface of its own over a floor 100 m away, loaded after the first.
        Scene second = s.World.Scenes.CreateEmpty("Second");
        second.CreateObject("Navigation").AddComponent(new NavigationSurface());
        SceneObject floor = second.CreateObject("Floor");
        floor.Position = new Vec3(100f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vec3(20f, 1f, 20f) });
        NavigationAgent here = Agent(s, new Vec3(-5f, 0f, 0f));
        SceneObject there = second.CreateObject("Agent");
        there.Position = new Vec3(95f, 0f, 0f);
        NavigationAgent away = there.AddComponent(new NavigationAgent());
        PathSeeker seeker = second.CreateObject("Bot").AddComponent(new PathSeeker());
        here.SetDestination(new Vec3(5f, 0f, 0f));
        away.SetDestination(new Vec3(105f, 0f, 0f));
        PathResult? answer = null;

        s.World.AdvanceFrames(1, 0.02f);
        seeker.StartPath(new Vec3(95f, 0f, 5f), new Vec3(105f, 0f, -5f), r => answer = r);
        s.World.AdvanceSeconds(5f, 0.02f);

        Assert.True(here.HasArrived, $"the first scene's agent stands at {here.Object.Position}");
        Assert.True(away.HasArrived, $"the second scene's agent stands at {away.Object.Position}");
        Assert.False(answer!.Error, answer.ErrorText);
        Assert.Same(second, seeker.Surface!.Object.Scene);
    }

    [Fact]
    public void An_agent_sent_off_from_a_link_start_takes_off_there()
    {
        using var s = new NavigationScenes();
        GapWithOneLink(s);
        NavigationAgent agent = Agent(s, new Vec3(0.1f, 0f, -0.3f));
        agent.SetDestination(new Vec3(0f, 0f, 8f));

        s.World.AdvanceSeconds(5f, 0.02f);

        Assert.True(agent.HasArrived);
    }

    [Fact]
    public void An_agent_that_gives_up_its_turn_at_a_link_lets_the_next_one_through()
    {
        using var s = new NavigationScenes();
        GapWithOneLink(s);
        // The first stands in line between the second and the take-off when its path is forgotten.
        NavigationAgent first = Agent(s, new Vec3(0f, 0f, -1.8f));
        NavigationAgent second = Agent(s, new Vec3(0f, 0f, -6f));
        var goal = new Vec3(0f, 0f, 8f);
        first.SetDestination(goal);
        second.SetDestination(goal);
        s.World.AdvanceFixedTicks(5);
        first.ResetPath();

        s.World.AdvanceSeconds(6f, 0.02f);

        Assert.True(second.HasArrived);
        Assert.True(first.Object.Position.Z < 0f);
    }

    private sealed record LinkCrowdRun(float[] ArrivedAt, float[] LongestStand, int[] Order, int Crossings);

    /// <summary>
    /// <paramref name="count"/> agents in a row on the near deck, centred on the link, are each sent to a spot of their own on the far deck, so all of them head for the
    /// same take-off and the two nearest reach it together.
    /// </summary>
    private static LinkCrowdRun CrossOneLink(int count, float seconds)
    {
        using var s = new NavigationScenes(seed: 5);
        GapWithOneLink(s);
        float Across(int i) => (i - (count - 1) * 0.5f) * 1.2f;
        var agents = Enumerable.Range(0, count).Select(i => Agent(s, new Vec3(Across(i), 0f, -8f))).ToList();
        for (int i = 0; i < count; i++)
        {
            agents[i].SetDestination(new Vec3(Across(count - 1 - i), 0f, 11f));
        }
        const float dt = 0.02f;
        var arrivedAt = Enumerable.Repeat(float.PositiveInfinity, count).ToArray();
        var longest = new float[count];
        var standSince = new float[count];
        Vec3[] standAt = agents.Select(a => a.Object.Position).ToArray();
        var onLink = new bool[count];
        var order = new List<int>();
        int crossings = 0;
        for (int tick = 1; tick * dt <= seconds && order.Count < count; tick++)
        {
            s.World.AdvanceFixedTicks(1);
            float now = tick * dt;
            for (int i = 0; i < count; i++)
            {
                NavigationAgent a = agents[i];
                if (a.IsOnOffMeshLink && !onLink[i])
                {
                    crossings++;
                }
                onLink[i] = a.IsOnOffMeshLink;
                if (float.IsPositiveInfinity(arrivedAt[i]) && a.HasArrived)
                {
                    arrivedAt[i] = now;
                    order.Add(i);
                }
                // Standing still: not yet arrived and not a quarter metre from where it stood.
                if (!a.HasArrived && Vec3.Distance(a.Object.Position, standAt[i]) < 0.25f)
                {
                    longest[i] = MathF.Max(longest[i], now - standSince[i]);
                }
                else
                {
                    standAt[i] = a.Object.Position;
                    standSince[i] = now;
                }
            }
        }
        return new LinkCrowdRun(arrivedAt, longest, order.ToArray(), crossings);
    }

    /// <summary>A near deck up to z = 0 and a far one from z = 3, with one link across the water between them at x = 0.</summary>
    private static void GapWithOneLink(NavigationScenes s)
    {
        s.Floor(14f, 12f, z: -6f);
        s.Floor(14f, 12f, z: 9f);
        s.Link(new Vec3(0f, 0f, -0.4f), new Vec3(0f, 0f, 3.4f));
    }

    private static Vec3[] CrowdRun()
    {
        using var s = new NavigationScenes(seed: 11);
        s.Floor(30f, 30f);
        s.WallAcrossX(-6f, 6f, 0f);
        var agents = Enumerable.Range(0, 6).Select(i => Agent(s, new Vec3(-5f + 2f * i, 0f, -6f))).ToList();
        agents.ForEach(a => a.SetDestination(new Vec3(0f, 0f, 6f)));
        s.World.AdvanceSeconds(8f, 1f / 60f);
        return agents.Select(a => a.Object.Position).ToArray();
    }

    /// <summary>Horizontal distance from <paramref name="at"/> to a wall from x0 to x1, <paramref name="half"/> either side of z = 0.</summary>
    private static float FromWall(Vec3 at, float x0, float x1, float half)
    {
        float dx = MathF.Max(0f, MathF.Max(x0 - at.X, at.X - x1));
        float dz = MathF.Max(0f, MathF.Abs(at.Z) - half);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private static NavigationAgent Agent(NavigationScenes s, Vec3 at, Action<NavigationAgent>? configure = null)
    {
        SceneObject o = s.Scene.CreateObject("Agent");
        o.Position = at;
        var agent = new NavigationAgent();
        configure?.Invoke(agent);
        return o.AddComponent(agent);
    }
}
