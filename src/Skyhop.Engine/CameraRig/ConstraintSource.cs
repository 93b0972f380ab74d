using Skyhop.Engine.Core;

namespace Skyhop.Engine.CameraRig;

/// <summary>One object a <see cref="RotationConstraint"/> follows, with its share of the blend.</summary>
[Serializable]
public readonly record struct ConstraintSource(SceneObject? SourceTransform, float Weight);
