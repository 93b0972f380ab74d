using Skyhop.Engine.Core;
using Skyhop.Game.Bots;

namespace Skyhop.Levels.Kit.Bots;

/// <summary>A built racing bot: its root, controller and animation driver.</summary>
public sealed record BotRacer(SceneObject Root, AIController Controller, BotAnimControl Animation);
