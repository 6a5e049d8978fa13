using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Enemies;

/// <summary>What the damage handler tells an enemy's behaviour.</summary>
public interface IEnemyBrain
{
    /// <summary>Go after the player wherever they are, as enemies from a hunting spawner do.</summary>
    bool HuntPlayer { get; set; }

    /// <summary>How far off it hears the player's gunfire, in metres.</summary>
    float HearingRange { get; }

    void OnHurt(SceneObject? attacker);

    /// <summary>It heard the player's gunfire: it comes for the player.</summary>
    void OnHeardPlayer();

    /// <summary>Thrown off balance: no blow or shot starts for <paramref name="seconds"/>, and one being wound up is lost.</summary>
    void Stagger(float seconds);
}
