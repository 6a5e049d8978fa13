using System.Globalization;
using Ashfront.Game.Gameplay.Loadout;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Core.Hud;

/// <summary>The in-level HUD: enemy counter or team scores, minimap, pop-ups, the fire controls and the pause button.</summary>
public sealed class GamePlayUI : UIScreen
{
    public const string EnemiesCountFrameName = "EnemiesCountFrame";

    public Text? EnemiesUI;
    public Text? EnemiesUIText;
    public Text? FriendlyUIText;
    public SceneObject? MiniMap;
    public SceneObject? PopUpObject;
    public SceneObject? FireButton_1;
    public SceneObject? FireButton_2;
    public SceneObject? Fire1;
    public SceneObject? Fire2;

    protected override void OnCreated()
    {
        if (GameManager.Instance.GameMode != GAME_MODE.Survival) EnemiesUI = CountText(0);
    }

    /// <summary>
    /// The once-only set-up of the first showing. It runs as the start, after the start pass that showed
    /// the HUD, so the level run controller has switched its level on and the count is there to read.
    /// </summary>
    protected override void OnStart() => FirstActivation();

    protected override void OnActivated()
    {
        base.OnActivated();
        MiniMap?.Activate();
        Input.CursorLocked = GameManager.Instance.gameStatus == GAME_STATUS.GAME_PLAY;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (MiniMap is { IsAlive: true } map) map.Deactivate();
        Input.CursorLocked = false;
    }

    /// <summary>Losing the window's focus during play pauses the game as the pause button does.</summary>
    protected override void OnAppPaused(bool paused)
    {
        if (paused) OnPauseButton();
    }

    public void OnPauseButton()
    {
        var game = GameManager.Instance;
        if (game.gameStatus != GAME_STATUS.GAME_PLAY) return;
        game.PlayButtonSound();
        game.gameStatus = GAME_STATUS.PAUSE;
        GameManager.UI?.Show(SCREEN_NAME.PAUSE);
        Clock.TimeScale = 0f;
        if (game.IsTimedMode && GameManager.TIMER is { } timer) timer.IsPause = true;
    }

    /// <summary>Flips automatic fire and the fire buttons that go with it; plays no click.</summary>
    public void OnAutoFireButton()
    {
        var game = GameManager.Instance;
        bool wasOn = game.AutoFire;
        FireButton_1?.SetSwitchedOn(wasOn);
        FireButton_2?.SetSwitchedOn(!wasOn);
        Fire1?.SetSwitchedOn(wasOn);
        Fire2?.SetSwitchedOn(wasOn);
        game.AutoFire = !wasOn;
    }

    private void FirstActivation()
    {
        var game = GameManager.Instance;
        if (GameManager.CONTROLLER is { } controller)
        {
            var holder = controller.SceneObject;
            Enable(holder.Get<SelectMeele>());
            Enable(holder.Get<SelectPistol>());
            Enable(holder.Get<WeaponHandler>());
        }
        switch (game.GameMode)
        {
            case GAME_MODE.TDM:
                EnemiesUIText = CountText(0);
                FriendlyUIText = CountText(1);
                break;
            case GAME_MODE.Assault:
            case GAME_MODE.Zombie:
                if (EnemiesUI is not null && GameManager.CONTROLLER is { } c)
                    EnemiesUI.Value = c.CurrentLevel.RemainingEnemies.ToString(CultureInfo.InvariantCulture);
                break;
        }
        game.AutoFire = false;
        OnAutoFireButton();
        var ads = GameAds.For(Engine);
        ads.RequestBannerAd();
        ads.ShowBannerOrbisAd();
        ads.DestroyMediumBannerAd();
    }

    private Text? CountText(int child)
    {
        var frame = SceneObject.FindChild(EnemiesCountFrameName);
        return frame is not null && child < frame.ChildCount ? frame.GetChild(child).Get<Text>() : null;
    }

    private static void Enable(Component? component)
    {
        if (component is not null) component.IsSwitchedOn = true;
    }
}
