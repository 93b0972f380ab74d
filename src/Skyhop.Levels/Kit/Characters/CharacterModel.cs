using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;

namespace Skyhop.Levels.Kit.Characters;

/// <summary>A built character model: its root with the animation rig, and the anchors equipment hangs on.</summary>
public sealed record CharacterModel(SceneObject Root, AnimParams Rig, SceneObject LeftFoot, SceneObject RightFoot);
