using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;
using Skyhop.Game.Player.Effects;
using Skyhop.Game.Player.Equipment;

namespace Skyhop.Levels.Kit.Characters;

/// <summary>The parts of a built player character the level flow wires up.</summary>
public sealed record PlayerCharacter(
    SceneObject Root,
    PlayerController Controller,
    PlayerDashMovement Dash,
    ActivGroupModel Boots,
    SceneObject JetpackItem,
    ParticleEmission Flames);
