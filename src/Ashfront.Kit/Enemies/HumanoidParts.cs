using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Enemies;

/// <summary>The part objects of a built figure, for its rig and its ragdoll.</summary>
public sealed record HumanoidParts(SceneObject Body, SceneObject Torso, SceneObject Head,
    SceneObject ArmLeft, SceneObject ArmRight, SceneObject LegLeft, SceneObject LegRight)
{
    /// <summary>Head, arms and legs: the parts that hang from the torso in a ragdoll.</summary>
    public IReadOnlyList<SceneObject> Limbs { get; } = new[] { Head, ArmLeft, ArmRight, LegLeft, LegRight };
}
