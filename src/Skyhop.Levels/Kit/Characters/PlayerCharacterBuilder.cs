/*
 * Assembles the player object in a scene, with every part hung on one root. Build adds the mover
 * and both models first, then the components that take references to them, so its order follows
 * those dependencies. The private helpers each create a child with its renderer or emitter and
 * hand it back for Build to wire in. Boots and jetpack are created switched off, and the dust and
 * flame emitters have a zero rate, so they emit nothing by themselves until another component
 * drives them. The class keeps only colours, so separate calls share no character state.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Common;
using Skyhop.Game.Player.Animation;
using Skyhop.Game.Player.Controller;
using Skyhop.Game.Player.Effects;
using Skyhop.Game.Player.Equipment;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Characters;

namespace Skyhop.Levels.Kit.Characters;

/// <summary>
/// Builds the steerable character: mover, controller, dash with two trails, the man and woman models under
/// "Models" with their animation driver, boots pieces for both models, and a jetpack item with flames
/// that light when a flight starts and go out when it ends. The character wears what the save record has selected.
/// </summary>
public static class PlayerCharacterBuilder
{
    private static readonly Color BootColour = new(1f, 0.3f, 0.55f);
    private static readonly Color JetpackColour = new(0.75f, 0.78f, 0.85f);
    private static readonly Color DustColour = new(0.96f, 0.93f, 0.86f, 0.75f);

    public static PlayerCharacter Build(Scene scene, Vec3 position, float yaw)
    {
        SceneObject root = scene.CreateObject("Player");
        root.Tag = GameTags.Player;
        root.Position = position;
        root.Yaw = yaw;
        root.AddComponent(new CharacterMover());
        // Both models stand at the same spot under this child. The trails, dust and jetpack hang
        // on the root instead, so moving or scaling this child does not carry them along.
        SceneObject models = root.CreateChild("Models");
        CharacterModel man = CharacterModelBuilder.Build(models, CharacterLook.Man);
        CharacterModel woman = CharacterModelBuilder.Build(models, CharacterLook.Woman);
        var controller = root.AddComponent(new PlayerController { Models = models });
        var dash = root.AddComponent(new PlayerDashMovement { controller = controller });
        dash.dashEffect.trailEffect = [Trail(root, -0.35f), Trail(root, 0.35f)];
        root.AddComponent(new AnimControllerPlayer
        {
            playerController = controller,
            dashMovement = dash,
            animatorMan = man.Rig,
            animatorWoman = woman.Rig,
        });
        // One group holds the boots of both models, a left and right pair for each, so the pieces
        // are there whichever model is in view.
        var boots = root.AddComponent(new ActivGroupModel
        {
            Models = [Boot(man.LeftFoot), Boot(man.RightFoot), Boot(woman.LeftFoot), Boot(woman.RightFoot)],
        });
        root.AddComponent(new PlayerSounds { player = controller, dash = dash });
        var squash = root.AddComponent(new SquashStretch { Player = controller, Figure = models });
        root.AddComponent(new LandingFeedback { Player = controller, Dust = Dust(root), Squash = squash });
        // The wardrobe has to exist before the outfit component, which is given it on the next
        // line.
        var wardrobe = root.AddComponent(new Wardrobe { Models = models, Controller = controller });
        root.AddComponent(new PlayerOutfit { Wardrobe = wardrobe });
        (SceneObject jetpack, ParticleEmission flames) = Jetpack(root);
        // The controller's event reaches the flames directly. The JetpackFlame added next handles
        // the other end: it watches isUsingJetpack late in each frame and stops the same emission
        // when the flag drops.
        controller.OnJetPack.AddListener(flames.SetEmission);
        root.AddComponent(new JetpackFlame { Player = controller, Emission = flames });
        return new PlayerCharacter(root, controller, dash, boots, jetpack, flames);
    }

    /// <summary>The puffs at the feet: landings burst them, running kicks them up; they hang and fade rather than fall.</summary>
    private static ParticleEmitter Dust(SceneObject root)
    {
        SceneObject feet = root.CreateChild("Dust");
        feet.LocalPosition = new Vec3(0f, 0.1f, 0f);
        return feet.AddComponent(new ParticleEmitter
        {
            RateOverTime = 0f,
            Lifetime = 0.5f,
            StartVelocity = new Vec3(0f, 0.9f, 0f),
            Spread = 2.6f,
            Size = 0.3f,
            SizeAtEnd = 2.2f,
            Color = DustColour,
            MaxParticles = 48,
        });
    }

    /// <summary>
    /// The sign of side picks the name as well as the place: -0.35 gives "Left Trail" at x = -0.35.
    /// </summary>
    private static TrailEmitter Trail(SceneObject root, float side)
    {
        SceneObject o = root.CreateChild(side < 0f ? "Left Trail" : "Right Trail");
        o.LocalPosition = new Vec3(side, 1.1f, -0.1f);
        return o.AddComponent(new TrailEmitter { Width = 0.3f, Time = 0.35f, Color = new Color(0.6f, 0.95f, 1f, 0.8f) });
    }

    /// <summary>
    /// Hangs on the model's foot anchor, so it swings with the leg. The box is slightly larger than
    /// the 0.26 by 0.16 by 0.38 shoe.
    /// </summary>
    private static SceneObject Boot(SceneObject foot)
    {
        SceneObject boot = foot.CreateChild("Boot");
        boot.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Size = new Vec3(0.3f, 0.2f, 0.4f), Color = BootColour });
        boot.SetActive(false);
        return boot;
    }

    private static (SceneObject Item, ParticleEmission Flames) Jetpack(SceneObject root)
    {
        SceneObject item = root.CreateChild("JetPack");
        // Sits just behind the back: the box is 0.25 deep, so its front face is at z = -0.38 +
        // 0.125 = -0.255, while the man's body reaches back to about -0.244.
        item.LocalPosition = new Vec3(0f, 1.3f, -0.38f);
        item.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Size = new Vec3(0.5f, 0.6f, 0.25f), Color = JetpackColour });
        var nozzles = new List<ParticleEmitter>();
        foreach (float side in new[] { -0.15f, 0.15f })
        {
            SceneObject nozzle = item.CreateChild("Nozzle");
            nozzle.LocalPosition = new Vec3(side, -0.35f, 0f);
            nozzle.AddComponent(new ShapeRenderer { Shape = ShapeKind.Cylinder, Size = new Vec3(0.14f, 0.14f, 0.14f), Color = Palette.Darker(JetpackColour) });
            nozzles.Add(nozzle.AddComponent(new ParticleEmitter
            {
                RateOverTime = 0f,
                Lifetime = 0.35f,
                StartVelocity = new Vec3(0f, -4f, 0f),
                Spread = 0.6f,
                Size = 0.14f,
                Color = new Color(1f, 0.6f, 0.15f),
            }));
        }
        // The loop above makes two emitters and two rates are given here; keep the counts equal
        // when adding or removing a nozzle.
        var flames = item.AddComponent(new ParticleEmission { particleEffects = nozzles.ToArray(), emissionValues = [70f, 70f] });
        // Nozzles and flames are children or components of the item, so this one switch covers the
        // whole jetpack.
        item.SetActive(false);
        return (item, flames);
    }
}
