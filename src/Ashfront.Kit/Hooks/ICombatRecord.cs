using Ashfront.Kit.Combat;

namespace Ashfront.Kit.Hooks;

/// <summary>
/// What the player does in a fight, as it happens, for the game's record of play. The kit only reports; the
/// game keeps the counts.
/// </summary>
public interface ICombatRecord
{
    /// <summary>One pull of the trigger (all of a shotgun's pellets together); whether it struck a foe, and a head.</summary>
    void OnPlayerShot(string weapon, bool hitTarget, bool headshot);

    /// <summary>The player's blow, bullet or blast killed a foe of <paramref name="enemyKind"/>.</summary>
    void OnPlayerKill(string enemyKind, in HitInfo hit);
}
