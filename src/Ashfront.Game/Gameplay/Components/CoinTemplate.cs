/*
 * Gives the resource library a builder for the coin image, which GenerateCoin registers on
 * creation and then spawns by name on each press.
 */
using System.Numerics;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Resources;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>The "coin" template: a small gold coin image that removes itself once it has flown.</summary>
public static class CoinTemplate
{
    public const string Name = "coin";
    /// <summary>
    /// Leaves 0.1 s beyond GenerateCoin's 1 s flight, so the coin arrives before it is removed.
    /// </summary>
    public const float Lifetime = 1.1f;
    public static readonly Vector2 Size = new(36, 36);
    private static readonly Color Gold = Color.FromHex(0xF2C230);

    public static void EnsureRegistered(ResourceLibrary resources)
    {
        // Lets several GenerateCoin components call this while the name is registered once.
        if (!resources.HasTemplate(Name)) resources.RegisterTemplate(Name, Build);
    }

    private static SceneObject Build(Scene scene)
    {
        var coin = scene.CreateObject(Name, null, active: false);
        coin.Add<UIRect>().Size = Size;
        var image = coin.Add<Image>();
        image.Sprite = GameIcons.Coin();
        image.Color = Gold;
        image.TakesPointer = false;
        coin.Add<TimedDestroy>().Seconds = Lifetime;
        return coin;
    }
}
