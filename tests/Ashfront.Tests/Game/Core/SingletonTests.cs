/*
 * Checks what happens when a scene that holds a Singleton is loaded again: the first instance
 * lives on with its state, while the newcomer is destroyed with its whole scene object and never
 * starts. A private Probe shows the rule by itself, and GameManager shows what rests on it, namely
 * the player's choices, the display settings and a lookup that never creates an instance.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Scenes;

namespace Ashfront.Tests.Game.Core;

public class SingletonTests
{
    private sealed class Probe : Singleton<Probe>
    {
        public int Starts;
        protected internal override void OnStart() => Starts++;
    }

    /// <summary>
    /// Shares the probe's object, so its end shows that a duplicate takes the whole object with it
    /// and not just its own component.
    /// </summary>
    private sealed class Passenger : Component
    {
    }

    [Fact]
    public void A_copy_in_a_later_scene_destroys_its_whole_object_before_it_starts()
    {
        using var rig = new GameRig();
        Probe? copy = null;
        Passenger? passenger = null;
        int loads = 0;
        rig.Scene("A", scene =>
        {
            var o = scene.CreateObject("Probe");
            var probe = o.Add<Probe>();
            passenger = o.Add<Passenger>();
            // The counter is 0 on the first load and 1 on the second, so copy only ever refers to
            // the duplicate.
            if (loads++ > 0) copy = probe;
        });

        rig.Load("A");
        var first = Probe.TryGetInstance(rig.Engine)!;
        rig.Load("A");
        rig.Host.Step(3);

        Assert.Same(first, Probe.TryGetInstance(rig.Engine));
        Assert.True(first.IsAlive);
        Assert.Equal(1, first.Starts);
        Assert.NotNull(copy);
        Assert.False(copy!.IsAlive);
        Assert.False(copy.SceneObject.IsAlive);
        Assert.False(passenger!.IsAlive);
        Assert.Equal(0, copy.Starts);
    }

    [Fact]
    public void Reloading_the_menu_keeps_the_first_game_manager_and_its_choices()
    {
        using var rig = new GameRig();
        rig.Scene("Menu", scene => GameManagerObject.Build(scene));
        rig.Load("Menu");
        var game = rig.Game;
        game.GameMode = GAME_MODE.Assault;
        game.currentLevel = 7;
        game.selectedGun = 3;
        game.mode = 3;
        // Both values differ from the 0 and 9999 that a starting game manager writes, so a start
        // of the copy would show up.
        rig.Engine.Display.VSyncCount = 1;
        rig.Engine.Display.TargetFrameRate = 60;

        rig.Load("Menu");

        Assert.Same(game, rig.Game);
        Assert.Equal((GAME_MODE.Assault, 7, 3, 3), (game.GameMode, game.currentLevel, game.selectedGun, game.mode));
        // the copy never started, so the display settings are what the test left
        Assert.Equal((1, 60), (rig.Engine.Display.VSyncCount, rig.Engine.Display.TargetFrameRate));
    }

    [Fact]
    public void The_kept_game_manager_uncaps_the_frame_rate_when_it_starts()
    {
        using var rig = new GameRig();
        rig.Scene("Menu", scene => GameManagerObject.Build(scene));
        rig.Load("Menu");
        Assert.Equal((0, 9999), (rig.Engine.Display.VSyncCount, rig.Engine.Display.TargetFrameRate));
        Assert.NotNull(rig.Game.buttonSound);
    }

    [Fact]
    public void The_accessor_finds_an_instance_but_never_creates_one()
    {
        using var rig = new GameRig();
        // The two lookups differ when there is no instance: TryGetInstance returns null and
        // Instance throws.
        Assert.Null(GameManager.TryGetInstance(rig.Engine));
        Assert.Throws<InvalidOperationException>(() => GameManager.Instance);
    }
}
