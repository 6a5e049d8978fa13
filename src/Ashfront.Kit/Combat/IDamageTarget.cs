using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Combat;

/// <summary>Something that can be shot: the player or an enemy, reached through its hit boxes.</summary>
public interface IDamageTarget
{
    Team Team { get; }
    bool IsDead { get; }

    /// <summary>Where shooters aim: the chest of a figure.</summary>
    Transform AimPoint { get; }

    void TakeHit(in HitInfo hit);
}
