using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Combat;

/// <summary>Something that can be shot: the player or an enemy, reached through its hit boxes.</summary>
public interface IDamageTarget
{
    Team Team { get; }
    bool IsDead { get; }

    SceneObject SceneObject { get; }

    /// <summary>Where shooters aim: the chest of a figure, in world space.</summary>
    System.Numerics.Vector3 AimPosition { get; }

    void TakeHit(in HitInfo hit);
}
