using Skyhop.Engine.Core;
using Skyhop.Game.Props.Relays;

namespace Skyhop.Game.Tests.Props.Relays;

public sealed class CollisionEventTests
{
    // the wall's tag, the relay's tag, whether touches fire
    [Theory]
    [InlineData("Finish", "Finish", true)]
    [InlineData("finish", "Finish", false)]
    [InlineData("Finish ", "Finish", false)]
    [InlineData("Untagged", "Finish", false)]
    [InlineData("Player", null, true)]
    public void A_mover_sliding_along_a_tagged_wall_fires_OnFinish_on_every_tick_it_touches(string wallTag, string? relayTag, bool fires)
    {
        using var rig = new RelayRig();
        // A wall along x at z = 1; the character slides along it, pressed into it.
        rig.Box("Wall", wallTag, new Vec3(5f, 1f, 1.5f), new Vec3(20f, 2f, 1f));
        SceneObject runner = rig.Character("Runner", "Bot", new Vec3(0f, 0f, 0.4f), new Vec3(3f, 0f, 1f));
        var relay = runner.AddComponent(new CollisionEvent());
        if (relayTag is not null)
        {
            relay.Tag = relayTag;
        }
        var touches = new List<long>();
        relay.OnFinish.AddListener(() => touches.Add(rig.World.Time.FixedTickCount));
        rig.Tick(40);
        if (!fires)
        {
            Assert.Empty(touches);
            return;
        }
        // Touching from about the fifth tick on, once per move, with no latch.
        Assert.InRange(touches.Count, 30, 40);
        Assert.Equal(Enumerable.Range((int)touches[0], touches.Count).Select(t => (long)t), touches);
        Assert.Equal(rig.World.Time.FixedTickCount - 1, touches[^1]);
        // 0.8 s at 3 m/s along the wall: about 2.4 m.
        Assert.True(runner.Position.X > 2f, "the runner slides along the wall");
    }
}
