namespace Ashfront.Game.Core;

/// <summary>The shop screen's side of a rewarded video: it pays the shop reward.</summary>
public interface IShopRewardScreen
{
    void OnRewardedVideoCompletedShop();
}
