using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Common;
using Skyhop.Game.Player;

namespace Skyhop.Levels.Characters;

/// <summary>The parts of a built player character the level flow wires up.</summary>
public sealed record PlayerCharacter(
    SceneObject Root,
    PlayerController Controller,
    PlayerDashMovement Dash,
    ActivGroupModel Boots,
    SceneObject JetpackItem,
    ParticleEmission Flames);
