using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Characters.Items;

/// <summary>
/// Where items hang on a character model (or a shop tile's bust): the model's root (feet and effects),
/// the torso pivot at the hips, the head pivot at the head's centre, the head's diameter and the colour
/// the hair is worn in.
/// </summary>
public sealed record ItemAnchors(SceneObject Body, SceneObject Torso, SceneObject Head, float HeadSize, Color Hair);
