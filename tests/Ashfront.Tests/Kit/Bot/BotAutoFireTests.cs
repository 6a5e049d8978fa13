using Ashfront.Game.Core;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Bot;
using Ashfront.Tests.Game.Core;

namespace Ashfront.Tests.Kit.Bot;

/// <summary>Auto fire spends rounds on every body the crosshair crosses, however far; the bot switches it off on the HUD and pulls the trigger itself.</summary>
public class BotAutoFireTests
{
    [Fact]
    public void The_bot_switches_auto_fire_off_once_and_leaves_it_off()
    {
        using var rig = new GameRig();
        GameScenes.Register(rig.Engine);
        GameStartup.Boot(rig.Engine, new GameStartOptions { StartScene = "Assault", Level = 1, NoAds = true });
        rig.Host.Step(2);
        Assert.True(rig.Game.AutoFire);

        PlayingBot.For(rig.Engine).Enabled = true;
        rig.Host.Run(3f);

        Assert.False(rig.Game.AutoFire);
    }
}
