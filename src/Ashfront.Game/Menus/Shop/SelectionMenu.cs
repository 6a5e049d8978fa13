/*
 * Runs the gun carousel, its purchases and the way on to a mission. The arrow buttons shift temp
 * and index together, and MoveTo swaps the shown item, then calls OnGunButton to read the stored
 * owned flag and refresh the stats. Buying stores the new balance and the flag, then equips the
 * gun; too little cash opens a dialogue offering a video, whose reward
 * OnRewardedVideoCompletedShop credits. Guns are numbered from 1, and a selectedGun of 0 means
 * none is equipped, which blocks the start button.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Rules;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus.Shop;

/// <summary>The weapon shop: a carousel of five guns to buy with cash and equip, the watch-video reward, and the start button.</summary>
public sealed class SelectionMenu : UIScreen, IShopRewardScreen
{
    /// <summary>
    /// Child positions inside a carousel item, so an item needs at least four children before
    /// ShowOwned switches its buy and owned groups.
    /// </summary>
    public const int PurchaseChildIndex = 2;
    public const int OwnedChildIndex = 3;
    public const float CarouselStep = 1671f;
    /// <summary>
    /// Offset with the last gun in view: for five guns, -1671 × 4 = -6684.
    /// </summary>
    public const float LastOffset = -CarouselStep * (AppConstants.GunCount - 1);
    public const int VideoReward = 2000;
    public const string NotEnoughMoney = "Not enough money. watch video to get some!";
    public const string UpgradeSuccessful = "Upgrade Successful";
    public const string Equip = "EQUIP";
    public const string Equipped = "EQUIPPED";

    public List<SceneObject> GunsAssault = new();
    public Text? coinsText;
    public SceneObject? dialogue;
    public Text? dialogueText;
    public int currentGun = 1;
    public SceneObject? LevelDesScreen;
    public SceneObject? MainObject;
    public int index = 1;
    /// <summary>
    /// Horizontal carousel offset, 0 at gun 1 and one CarouselStep lower per gun, so gun 3 sits at
    /// -3342. These whole numbers are exact in a float, which lets the arrow handlers compare with
    /// !=.
    /// </summary>
    public float temp;

    /// <summary>The damage and fire-rate comparison under the carousel.</summary>
    public GunStatsPanel? Stats { get; set; }

    /// <summary>
    /// Limits the interstitial ad to the first time this screen is shown.
    /// </summary>
    private bool _shownBefore;

    private static GameManager Game => GameManager.Instance;
    private int Balance => StoredProgress.For(Engine).Cash;

    protected override void OnActivated()
    {
        if (Item(currentGun)?.Parent is { } carousel) carousel.Activate();
        Game.gameStatus = GAME_STATUS.SELECTION;
        Stats?.Show(currentGun, Game.selectedGun);
        if (_shownBefore) return;
        _shownBefore = true;
        GameAds.For(Engine).ShowInterstitialAdPelago();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        // Closes the message along with the screen, so it is not still open at the next visit.
        dialogue?.Deactivate();
    }

    public void OnGunButton()
    {
        currentGun = index;
        // Despite the key's name, true means bought: OnBuyButton stores true under it.
        bool owned = PrefsBool.GetBool(Engine.Prefs, AppConstants.AssaultLockedGunKey(index));
        if (Item(currentGun) is { } item) ShowOwned(item, owned);
        Stats?.Show(currentGun, Game.selectedGun);
    }

    public void OnGunNextButton()
    {
        // Offset and index stop at the same end, so a press on the last gun moves neither;
        // changing one alone would leave the view on a different gun from the one bought.
        if (temp != LastOffset) temp -= CarouselStep;
        Game.PlayButtonSound();
        MoveTo(Math.Min(index + 1, AppConstants.GunCount));
    }

    public void OnGunPrevButton()
    {
        Game.PlayButtonSound();
        if (temp != 0) temp += CarouselStep;
        MoveTo(Math.Max(index - 1, 1));
    }

    public void OnBuyButton()
    {
        int n = currentGun;
        if (GameRules.For(Engine).Shop.PriceOf(n) is not { } price) return;
        int balance = Balance;
        // Cash equal to the price is enough and leaves 0.
        if (balance < price)
        {
            ShowMessage(NotEnoughMoney, offerVideo: true);
            return;
        }
        if (Item(n) is { } item) ShowOwned(item, owned: true);
        var left = balance - price;
        if (coinsText is not null) coinsText.Value = BarNumber.Format(left);
        Engine.Prefs.SetInt(AppConstants.TOTAL_STARS, left);
        PrefsBool.SetBool(Engine.Prefs, AppConstants.AssaultLockedGunKey(n), true);
        ShowMessage(UpgradeSuccessful, offerVideo: false);
        // A purchase equips the gun, so its card and the one it replaces say so.
        EquipCurrent();
        // Reads the owned flag back from the prefs, so it must follow SetBool or the card would
        // return to its buy group.
        OnGunButton();
    }

    public void OnEquipButton() => EquipCurrent();

    private void EquipCurrent()
    {
        var game = Game;
        // The old label is reset first, so equipping the same gun again still ends on EQUIPPED.
        if (game.selectedGun != 0) SetEquipLabel(game.selectedGun, Equip);
        SetEquipLabel(currentGun, Equipped);
        game.selectedGun = currentGun;
        Stats?.Show(currentGun, game.selectedGun);
    }

    public void OnStartMissionButton()
    {
        var game = Game;
        game.PlayButtonSound();
        if (game.selectedGun == 0) return;
        game.PlayButtonSound();
        // Zombie goes by way of LevelDesScreen; the other modes listed go straight to loading,
        // Survival from level 1.
        switch (game.GameMode)
        {
            case GAME_MODE.Zombie:
                LevelDesScreen?.Activate();
                break;
            case GAME_MODE.Assault:
            case GAME_MODE.TDM:
                game.gameStatus = GAME_STATUS.GAME_PLAY;
                GameManager.UI?.Show(SCREEN_NAME.LOADING);
                break;
            case GAME_MODE.Survival:
                game.currentLevel = 1;
                GameManager.UI?.Show(SCREEN_NAME.LOADING);
                break;
        }
    }

    public void OnBackButton()
    {
        Clock.TimeScale = 1f;
        var game = Game;
        game.PlayButtonSound();
        GameManager.UI?.Show(game.GameMode is GAME_MODE.TDM or GAME_MODE.Survival ? SCREEN_NAME.MAIN_MENU : SCREEN_NAME.LEVEL_SELECTION);
        SceneObject.Deactivate();
    }

    public void OnCloseDialogueButton()
    {
        Game.PlayButtonSound();
        dialogue?.Deactivate();
    }

    public void OnRewardedVideoButton()
    {
        Game.PlayButtonSound();
        GameAds.For(Engine).ShowRewardedOrbisAd();
    }

    public void OnRewardedVideoCompletedShop()
    {
        int balance = StoredProgress.For(Engine).AddCash(VideoReward);
        if (coinsText is not null) coinsText.Value = BarNumber.Format(balance);
        dialogue?.Deactivate();
    }

    /// <summary>The equip label of gun <paramref name="gun"/>: the text on the first child of its owned group.</summary>
    public Text? EquipLabel(int gun) =>
        Item(gun) is { ChildCount: > OwnedChildIndex } item && item.GetChild(OwnedChildIndex) is { ChildCount: > 0 } owned
            ? owned.GetChild(0).Get<Text>()
            : null;

    private void MoveTo(int next)
    {
        int before = currentGun;
        index = next;
        currentGun = index;
        // Off before on: at either end both numbers can be the same gun, which then stays shown.
        Item(before)?.Deactivate();
        Item(currentGun)?.Activate();
        OnGunButton();
        if (MainObject is not null)
        {
            var own = Transform.LocalPosition;
            MainObject.Transform.Position = new System.Numerics.Vector3(temp, own.Y, own.Z);
        }
    }

    private void ShowMessage(string message, bool offerVideo)
    {
        if (dialogueText is not null) dialogueText.Value = message;
        if (dialogue is null) return;
        // Children 1 and 3 appear only with a video offer, and index 3 needs four children.
        if (dialogue.ChildCount > 3)
        {
            dialogue.GetChild(1).SetSwitchedOn(offerVideo);
            dialogue.GetChild(3).SetSwitchedOn(offerVideo);
        }
        dialogue.Activate();
    }

    private void SetEquipLabel(int gun, string label)
    {
        if (EquipLabel(gun) is { } text) text.Value = label;
    }

    private static void ShowOwned(SceneObject item, bool owned)
    {
        if (item.ChildCount <= OwnedChildIndex) return;
        item.GetChild(PurchaseChildIndex).SetSwitchedOn(!owned);
        item.GetChild(OwnedChildIndex).SetSwitchedOn(owned);
    }

    /// <summary>
    /// Maps gun 1 to slot 0; 0 or a number past the list gives null, which callers skip.
    /// </summary>
    private SceneObject? Item(int gun) => gun >= 1 && gun <= GunsAssault.Count ? GunsAssault[gun - 1] : null;
}
