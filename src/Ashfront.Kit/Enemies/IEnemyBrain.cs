using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Enemies;

/// <summary>What the damage handler tells an enemy's behaviour.</summary>
public interface IEnemyBrain
{
    /// <summary>Go after the player wherever they are, as enemies from a hunting spawner do.</summary>
    bool HuntPlayer { get; set; }

    void OnHurt(SceneObject? attacker);
}
