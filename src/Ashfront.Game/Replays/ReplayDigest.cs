using Ashfront.Game.Core;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Game.Replays;

/// <summary>
/// The checksum a recording keeps every few frames and a replay compares: game time, how much chance has been
/// drawn, where every body stands, the flow's status and the scores. Any drift in play shows in one of them.
/// </summary>
public static class ReplayDigest
{
    public static uint Of(Engine engine)
    {
        var digest = new StateDigest();
        digest.Add(engine.Clock.PreciseTime);
        digest.Add(engine.PlayRandom.Draws);
        digest.Add(engine.Physics.PositionDigest());
        if (GameManager.TryGetInstance(engine) is { } game)
        {
            digest.Add((int)game.gameStatus);
            digest.Add(game.RedTeamScore);
            digest.Add(game.BlueTeamScore);
        }
        return digest.Value;
    }
}
