/*
 * Checks the target through which automation scripts act on the real game: killing enemies,
 * hurting the player, finding an ad's close control and reading the screen and status. The
 * constructor sets up an engine, a headless host, the game rules and the target, and xUnit makes a
 * new instance for each test, so no state carries over. Tests create what they need in the active
 * scene, step the host and then call the target. The ad test goes further and runs a parsed script
 * against it.
 */
using System.Numerics;
using Ashfront.AdNetworks.Pelago;
using Ashfront.AdNetworks.Simulation;
using Ashfront.Automation;
using Ashfront.Game.Rules;
using Ashfront.Hosting;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Player;
using Ashfront.Platform.Hosting;

namespace Ashfront.Tests.App.Automation;

public sealed class GameScriptTargetTests
{
    private sealed class AlwaysFill : IFillPolicy
    {
        public bool Fills(string unitId) => true;
    }

    private readonly Engine _engine = new();
    private readonly HeadlessHost _host;
    private readonly GameScriptTarget _target;

    public GameScriptTargetTests()
    {
        _host = new HeadlessHost(_engine);
        GameRules.Install(_engine, GameRules.Load());
        _target = new GameScriptTarget(_engine);
    }

    [Fact]
    public void Kill_enemies_kills_every_live_foe_through_the_kit_and_spares_allies()
    {
        var scene = _engine.Scenes.Active;
        var foes = new[]
        {
            EnemyFactory.CreateSoldier(scene, Team.Red, new Vector3(4, 0, 4)).Get<EnemyDamageHandler>()!,
            EnemyFactory.CreateSoldier(scene, Team.Red, new Vector3(-4, 0, 4)).Get<EnemyDamageHandler>()!,
        };
        var ally = EnemyFactory.CreateSoldier(scene, Team.Blue, new Vector3(0, 0, -4)).Get<EnemyDamageHandler>()!;
        // One frame is stepped after the soldiers are created, so the kill meets them as part of a
        // running scene.
        _host.Step();

        _target.KillEnemies();

        Assert.All(foes, foe => Assert.True(foe.IsDead));
        Assert.False(ally.IsDead);
        // Dead foes must also leave the registry's count for their team, not just be marked dead.
        Assert.Equal(0, EnemyRegistry.For(_engine).CountOf(Team.Red));
    }

    [Fact]
    public void Hurt_player_goes_through_the_players_damage_path_and_needs_a_player()
    {
        // No player has been created yet, so the call has to throw with a reason a script can
        // report.
        var failure = Assert.Throws<InvalidOperationException>(() => _target.HurtPlayer(30));
        Assert.Equal("there is no player in this scene", failure.Message);

        var player = PlayerFactory.Create(_engine.Scenes.Active, Vector3.Zero, 0).Get<PlayerCharacter>()!;
        _host.Step();
        _target.HurtPlayer(30);
        _target.HurtPlayer(12.5f);

        // The two hits add up to 42.5. The 57.5 left means that the player began at 100 and took
        // both in full.
        Assert.Equal(57.5f, player.HitPoints);
    }

    [Fact]
    public void Ad_close_waits_for_a_shown_interstitials_close_control_and_clicks_it()
    {
        var clock = new ManualAdClock();
        using var ads = PelagoAds.Install(_engine, new AdSimulation { Clock = clock, Fill = new AlwaysFill(), InitializeSeconds = 0, LoadSeconds = 1 });
        var unit = new PelagoInterstitial(ads, "unit");
        unit.Load(new PelagoRequestBuilder().Build());
        clock.Advance(1);
        ads.Worker.WaitIdle();
        unit.Show();
        ads.Worker.WaitIdle();
        _host.Step();
        Assert.True(_target.FullScreenAdShown);
        // The ad is up but offers no close control yet, so the script below has to wait for one
        // before it can click.
        Assert.Null(_target.AdCloseControl);

        var input = new ScriptedInputSource();
        // The engine must read the same input source that the script context writes to, or the
        // runner's click would reach nothing.
        _engine.InputSource = input;
        using var runner = new ScriptRunner(_engine, ScriptParser.Parse("ad close"), new ScriptContext(_engine, _target, input, null), ScriptFrameTimer.Simulated(_engine));
        runner.Start();
        // The cap of 3600 frames, 60 seconds at 60 frames a second, keeps a script that never
        // finishes from hanging the test.
        for (int frame = 0; frame < 60 * 60 && !runner.Finished; frame++)
        {
            // The manual ad clock does not follow the engine, so both move on by hand here;
            // without this the ad would never reach the point where it can be closed.
            clock.Advance(1 / 60.0);
            _host.Step();
        }

        Assert.True(runner.Passed, runner.Failure?.ToString());
        Assert.False(_target.FullScreenAdShown);
    }

    [Fact]
    public void Screen_and_status_read_as_missing_until_the_game_has_them()
    {
        Assert.Null(_target.CurrentScreen);
        Assert.Null(_target.Status);
        Assert.False(_target.FullScreenAdShown);
        Assert.Null(_target.AdCloseControl);
    }
}
