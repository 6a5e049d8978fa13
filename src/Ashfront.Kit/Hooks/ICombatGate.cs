namespace Ashfront.Kit.Hooks;

/// <summary>
/// Whether combat may act now. The player's damage, healing, death, bullet time and respawn start, the
/// kit's input handling and the enemies' attacks all ask this first; the game answers from its flow.
/// </summary>
public interface ICombatGate
{
    bool CombatAllowed { get; }
}
