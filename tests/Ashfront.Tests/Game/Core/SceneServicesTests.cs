/*
 * Checks that the static accessors on GameManager answer for the engine that last ran on the
 * calling thread. Each test loads a small level through LevelStandIn. The first then steps two
 * engines in turn and compares the statics with each engine's own services, and the second reads
 * the same statics from a thread on which no engine has run.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Scenes;
using Timer = Ashfront.Game.Core.Timer;

namespace Ashfront.Tests.Game.Core;

public class SceneServicesTests
{
    private static GameRig LevelStandIn()
    {
        var rig = new GameRig().Scene("Level", scene =>
        {
            GameManagerObject.Build(scene);
            scene.CreateObject("Player").Add<Player>();
            scene.CreateObject("Timer").Add<Timer>();
        });
        rig.Load("Level");
        return rig;
    }

    [Fact]
    public void Engines_side_by_side_keep_their_own_game_manager_and_the_accessors_read_the_one_that_ran_last()
    {
        using var first = LevelStandIn();
        using var second = LevelStandIn();

        Assert.NotSame(first.Game, second.Game);
        Assert.True(first.Game.IsAlive && second.Game.IsAlive);

        // The first rig comes round again, so the accessors have to switch back and not merely
        // move on to the newest engine.
        foreach (var rig in new[] { first, second, first })
        {
            rig.Host.Step();
            var services = SceneServices.Of(rig.Engine);
            Assert.Same(rig.Game, GameManager.Instance);
            Assert.Same(services.player, GameManager.player);
            Assert.Same(services.TIMER, GameManager.TIMER);
            Assert.NotNull(GameManager.TIMER);
        }
    }

    [Fact]
    public void A_thread_that_runs_no_engine_sees_no_game_manager_and_no_scene_services()
    {
        using var rig = LevelStandIn();
        (GameManager?, Player?, Timer?) seen = (rig.Game, GameManager.player, GameManager.TIMER);

        // The tuple starts out filled from this thread, so the nulls asserted below can only come
        // from the other thread's assignment, which Join waits for.
        var other = new Thread(() => seen = (GameManager.TryGetInstance(), GameManager.player, GameManager.TIMER));
        other.Start();
        other.Join();

        Assert.Equal((null, null, null), seen);
        Assert.NotNull(GameManager.TIMER);
    }
}
