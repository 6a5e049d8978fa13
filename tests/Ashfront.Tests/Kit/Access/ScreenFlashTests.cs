using Ashfront.Kit.Hud;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Kit.Access;

public class ScreenFlashTests
{
    /// <summary>The red flash of a blow is drawn at the player's strength, all the way down to none, and fades the same.</summary>
    [Theory]
    [InlineData(1f, 0.45f)]
    [InlineData(0.5f, 0.225f)]
    [InlineData(0f, 0f)]
    [InlineData(3f, 0.45f)]
    public void The_flash_of_a_blow_is_scaled_by_its_strength(float strength, float alpha)
    {
        var hud = KitHud.For(new Engine());
        var scene = new Engine().Scenes.Active;
        hud.DamageFlash = scene.CreateObject("Flash").Add<Image>();
        hud.ShowDamage(null);
        hud.Tick(0f, strength);
        Assert.Equal(alpha, hud.DamageFlash.Color.A, 3);
        hud.Tick(0.3f, strength);
        Assert.Equal(alpha / 2, hud.DamageFlash.Color.A, 3);
    }
}
