using Ashfront.Kit.Hooks;
using Ashfront.Platform.Hosting;

namespace Ashfront.Game.Core.KitHooks;

/// <summary>Combat acts only during play; every other status freezes it without stopping the frame loop.</summary>
public sealed class GameCombatGate(Engine engine) : ICombatGate
{
    public bool CombatAllowed => GameManager.TryGetInstance(engine) is { gameStatus: GAME_STATUS.GAME_PLAY };
}
