using Ashfront.Game.Settings;
using Ashfront.Kit.Hud;
using Ashfront.Kit.Player;
using Ashfront.Tests.Game.Menus;

namespace Ashfront.Tests.Kit.Access;

public class FlashStrengthTests
{
    /// <summary>The CAMERA SHAKE and SCREEN FLASH rows reach every shake and flash at once, all the way down to none.</summary>
    [Theory]
    [InlineData(100, 100, 1f, 1f)]
    [InlineData(50, 25, 0.5f, 0.25f)]
    [InlineData(0, 0, 0f, 0f)]
    public void The_access_strengths_scale_every_shake_and_flash(int shake, int flash, float shakeStrength, float flashStrength)
    {
        using var rig = BootedGame.In("Zombie");
        var store = SettingsStore.For(rig.Engine);
        store.Update(store.Current with { Access = store.Current.Access with { CameraShake = shake, ScreenFlash = flash } });
        rig.Host.Step();

        Assert.Equal(shakeStrength, CameraShake.For(rig.Engine).Strength, 3);
        Assert.Equal(flashStrength, ScreenFlash.For(rig.Engine).Strength, 3);
    }
}
