using Ashfront.Kit.Enemies;
using Ashfront.Kit.Player;
using Ashfront.Kit.Spawning;

namespace Ashfront.Kit.Hooks;

/// <summary>
/// The points where the kit hands control to the game. The kit calls them at fixed moments of its own
/// handling and never decides the game's rules itself.
/// </summary>
public interface IKitGameHooks
{
    /// <summary>The player's hit points fell below 1; the kit's own death handling has run.</summary>
    void OnPlayerDied(PlayerCharacter player);

    /// <summary>Respawn step 3: before the player is moved (the game enables what re-gives the gun).</summary>
    void OnRespawnStarting(PlayerCharacter player);

    /// <summary>Respawn step 4: put the player at the level's spawning point.</summary>
    void PlacePlayerForRespawn(PlayerCharacter player);

    /// <summary>Respawn steps 7 and 8: after hit points and mouse look are back (the game re-gives the gun).</summary>
    void OnRespawnFinished(PlayerCharacter player);

    /// <summary>An enemy died as a ragdoll, after it left the registry and its spawner.</summary>
    void OnEnemyRagdollDeath(EnemyDamageHandler enemy);

    /// <summary>
    /// A spawner's kill report: an enemy it produced died and was removed from its live list. The game
    /// routes it to the wave driver of the mode.
    /// </summary>
    void OnSpawnerKill(EnemySpawner spawner);
}
