/*
 * Tests two components that sit beside a navigation agent: one switches its speed, the other turns
 * its motion into rig parameters. AgentWorld builds a small scene with ground, agent, two rigs and
 * both components, and each test advances it in frames of 0.02 s. The first frame also runs
 * start-up, when the speed component takes over the agent's own speed. What happens before and
 * after that frame therefore differs.
 */
using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;
using Skyhop.Game.Bots;
using Skyhop.Platform.Navigation;

namespace Skyhop.Game.Tests.Bots;

/// <summary>Agent bots: full and slow speed, and the Jump and Run parameters from the agent's motion.</summary>
public sealed class AgentBotTests
{
    [Theory]
    // Agent speed at start-up, speed switched to before start-up, after start-up.
    [InlineData(5f, "slow", 3.5f, 2f)]
    [InlineData(5f, "max", 7f, 5f)]
    [InlineData(10f, "slow", 3.5f, 4f)]
    public void Speeds_switch_to_the_construction_values_before_start_up_and_to_the_agents_own_after(
        float agentSpeed, string which, float before, float after)
    {
        using var a = new AgentWorld(agentSpeed);
        Action set = which == "slow" ? a.Speeds.SetSpeedSlow : a.Speeds.SetSpeedMax;

        set();
        // Before start-up the agent's own speed plays no part: slow gives 3.5 whether the agent
        // began at 5 or 10.
        Assert.Equal(before, a.Agent.Speed, 4);
        // The call above overwrote the agent's speed. It must be put back before the first frame,
        // or start-up would take 3.5 or 7 as the agent's own. Slow is then 0.4 of it: 10 × 0.4 =
        // 4.
        a.Agent.Speed = agentSpeed;
        a.World.AdvanceFrames(1, 0.02f);
        set();

        Assert.Equal(after, a.Agent.Speed, 4);
    }

    [Fact]
    public void A_slow_agent_walks_at_0_4_of_its_speed()
    {
        using var a = new AgentWorld(5f);
        a.World.AdvanceFrames(1, 0.02f);
        a.Speeds.SetSpeedSlow();
        a.Agent.SetDestination(new Vec3(0f, 0f, 20f));

        // The time lets the agent reach its steady speed. At 2 m/s it covers about 3 m of the 26 m
        // to its destination, so it is not yet slowing to arrive.
        a.World.AdvanceSeconds(1.5f, 0.02f);

        Assert.Equal(2f, a.Agent.Velocity.Length(), 2);
    }

    [Theory]
    // Model index → the rig written.
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void Run_shows_on_the_rig_of_the_model_while_the_agent_moves(int id, bool woman)
    {
        using var a = new AgentWorld(3.5f);
        a.Animation.IDModel = id;
        // Frames without a destination come first, to show that Run is false while the agent
        // stands.
        a.World.AdvanceFrames(5, 0.02f);
        AnimParams rig = woman ? a.Woman : a.Man;
        AnimParams other = woman ? a.Man : a.Woman;
        Assert.False(rig.GetBool("Run"));

        a.Agent.SetDestination(new Vec3(0f, 0f, 20f));
        a.World.AdvanceFrames(30, 0.02f);

        Assert.True(rig.GetBool("Run"));
        Assert.False(rig.GetBool("Jump"));
        Assert.Equal(a.Agent.Velocity.Length(), a.Animation.VelosityMagnitude);
        // Asking whether the parameter exists is stricter than asking for false: the other rig
        // must not have been written at all.
        Assert.False(other.HasParameter("Run"));
    }

    [Fact]
    public void Jump_shows_while_the_agent_crosses_an_off_mesh_link()
    {
        using var a = new AgentWorld(3.5f);
        a.Deck();
        bool jumped = false;
        a.Agent.SetDestination(new Vec3(0f, 3f, 9f));

        for (int i = 0; i < 300; i++)
        {
            a.World.AdvanceFrames(1, 0.02f);
            jumped |= a.Man.GetBool("Jump");
            // Compared on every frame, so Jump must also be clear before and after the link.
            Assert.Equal(a.Agent.IsOnOffMeshLink, a.Man.GetBool("Jump"));
        }

        // Without this the loop would pass even if the agent never took the link, since both sides
        // would stay false.
        Assert.True(jumped);
    }

    [Fact]
    public void A_disabled_agent_leaves_the_parameters_as_they_were()
    {
        using var a = new AgentWorld(3.5f);
        a.Agent.SetDestination(new Vec3(0f, 0f, 20f));
        a.World.AdvanceFrames(30, 0.02f);
        Assert.True(a.Man.GetBool("Run"));

        a.Agent.Enabled = false;
        // The agent no longer moves, yet Run and the stored magnitude keep their last values,
        // because a disabled agent stops the updates instead of counting as standing still.
        a.World.AdvanceFrames(10, 0.02f);

        Assert.True(a.Man.GetBool("Run"));
        Assert.True(a.Animation.VelosityMagnitude > 1f);
    }

    private sealed class AgentWorld : IDisposable
    {
        public AgentWorld(float speed)
        {
            World = HeadlessWorld.Create(seed: 6);
            Scene = World.Scenes.ActiveScene;
            Scene.CreateObject("Navigation").AddComponent(new NavigationSurface());
            // The box is centred half its height below zero, so its top is at y 0. It reaches from
            // z -30 to 30, which keeps the start at -6 and the destinations at 20 on the ground.
            Box(new Vec3(0f, -0.5f, 0f), new Vec3(20f, 1f, 60f));
            SceneObject bot = Scene.CreateObject("Agent Bot");
            bot.Position = new Vec3(0f, 0f, -6f);
            Agent = bot.AddComponent(new NavigationAgent { Speed = speed });
            SceneObject models = bot.CreateChild("Models");
            Man = models.CreateChild("Man").AddComponent(new AnimParams());
            Woman = models.CreateChild("Woman").AddComponent(new AnimParams());
            // Both components are given the same agent, so a speed set by one shows in the motion
            // the other reads.
            Speeds = bot.AddComponent(new CharBotAgent { Agent = Agent });
            Animation = bot.AddComponent(new ACBotAgent { Agent = Agent, animatorMan = Man, animatorWoman = Woman });
        }

        public World World { get; }

        public Scene Scene { get; }

        public NavigationAgent Agent { get; }

        public AnimParams Man { get; }

        public AnimParams Woman { get; }

        public CharBotAgent Speeds { get; }

        public ACBotAgent Animation { get; }

        /// <summary>A deck 3 m up at z 6..10, reached by a link from the ground.</summary>
        public void Deck()
        {
            // The top is at 2.5 + 0.5 = 3. The link starts on the ground 1.5 m before the deck's
            // edge at z 6 and ends 0.5 m inside it.
            Box(new Vec3(0f, 2.5f, 8f), new Vec3(8f, 1f, 4f));
            SceneObject start = Scene.CreateObject("Link");
            start.Position = new Vec3(2f, 0f, 4.5f);
            SceneObject end = Scene.CreateObject("Link End");
            end.Position = new Vec3(2f, 3f, 6.5f);
            start.AddComponent(new NavigationLink { EndPoint = end });
        }

        /// <summary>
        /// The position is the middle of the box, so a surface lies half the height above the given
        /// centre.
        /// </summary>
        private void Box(Vec3 centre, Vec3 size)
        {
            SceneObject o = Scene.CreateObject("Box");
            o.Position = centre;
            o.AddComponent(new BoxCollider { Size = size });
        }

        public void Dispose() => World.Dispose();
    }
}
