/*
 * Checks the scale that makes a gun model fill a box without leaving it, first on hand-made sizes
 * and then on the shop's guns against the menu's own box.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Menus;
using Ashfront.Game.Rules;
using Ashfront.Kit.Weapons;

namespace Ashfront.Tests.Game.Menus;

public class GunFitTests
{
    private static readonly Vector3 Box = new(0.3f, 0.4f, 1f);

    [Theory]
    [InlineData(0.06f, 0.24f, 1.21f, 1f / 1.21f)]
    [InlineData(0.05f, 0.8f, 0.5f, 0.5f)]
    [InlineData(0.6f, 0.1f, 0.5f, 0.5f)]
    [InlineData(0f, 0.2f, 0.5f, 2f)]
    [InlineData(0f, 0f, 0f, 1f)]
    public void A_model_is_scaled_as_large_as_fits_the_box_on_every_axis_it_has(float x, float y, float z, float scale)
    {
        // The smallest ratio of box to model wins: 0.06 x 0.24 x 1.21 gives 5, 1.67 and 0.83, so
        // the length decides. An axis of size zero is left out, and a model with no size at all
        // gets 1.
        Assert.Equal(scale, GunFit.Scale(new Vector3(x, y, z), Box), 4);
    }

    [Fact]
    public void Every_shop_gun_fills_the_armory_box_and_none_overflows_it()
    {
        var shop = GameRules.Load().Shop;
        for (int gun = 1; gun <= AppConstants.GunCount; gun++)
        {
            var (min, max) = GunFit.Bounds(GunModelFactory.For(shop.Weapon(gun)!));
            var fitted = (max - min) * GunFit.Scale(max - min, MenuBackdrop.GunBox);
            var room = MenuBackdrop.GunBox - fitted;

            Assert.True(room.X > -1e-4f && room.Y > -1e-4f && room.Z > -1e-4f, $"gun {gun} is {fitted}, beyond the box");
            // The tightest axis must have almost no room left, so a scale that is too small fails
            // just as one that is too large does.
            Assert.True(MathF.Min(room.X, MathF.Min(room.Y, room.Z)) < 1e-4f, $"gun {gun} is {fitted}, touching no side of the box");
        }
    }
}
