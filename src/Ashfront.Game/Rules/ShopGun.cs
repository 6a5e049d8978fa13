namespace Ashfront.Game.Rules;

/// <summary>One gun of the shop: its number (1 to 5, as <c>selectedGun</c> holds it), its price, and the inventory weapon it hands over in a level.</summary>
public sealed record ShopGun(int Gun, int Price, int WeaponNumber);
