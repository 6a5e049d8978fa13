using System.Globalization;
using Ashfront.Game.Core.Hud;
using Ashfront.Game.Menus.Results;
using Ashfront.Platform.Audio;

namespace Ashfront.Game.Core;

/// <summary>The one holder of the player's choices and the flow's state, kept across scene loads.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    public const int TeamScoreLimit = 25;

    public bool AutoFire = true;
    public int RedTeamScore;
    public int BlueTeamScore;
    public int currentLevel = 1;
    public int levelRemainingTime;
    public GAME_STATUS gameStatus = GAME_STATUS.BEGIN;
    public int levelStars;
    public GAME_MODE GameMode = GAME_MODE.Zombie;
    public int selectedGun = 1;
    public int mode = 1;
    public AudioSource? buttonSound;

    // The loaded scene's services, read from the current engine.
    public static UIManager? UI => SceneServices.Current?.UI;
    public static Player? player => SceneServices.Current?.player;
    public static Timer? TIMER => SceneServices.Current?.TIMER;
    public static GameController? CONTROLLER => SceneServices.Current?.CONTROLLER;

    /// <summary>The settings' sound switch: sound effects on or off. It lives in the engine's audio, which plays by it.</summary>
    public bool isSound
    {
        get => Engine.Audio.EffectsOn;
        set => Engine.Audio.EffectsOn = value;
    }

    public bool IsTimedMode => GameMode is GAME_MODE.TDM or GAME_MODE.Assault;

    protected override void OnStart()
    {
        Engine.Display.VSyncCount = 0;
        Engine.Display.TargetFrameRate = 9999;
    }

    public void PlayButtonSound() => buttonSound?.Play();

    public void ResetScore()
    {
        RedTeamScore = 0;
        BlueTeamScore = 0;
    }

    public void UpdateRedTeamScore()
    {
        RedTeamScore++;
        var hud = Hud();
        if (hud?.EnemiesUIText is { } red) red.Value = RedTeamScore.ToString(CultureInfo.InvariantCulture);
        if (RedTeamScore >= TeamScoreLimit)
        {
            gameStatus = GAME_STATUS.GAME_OVER;
            UI?.Show(SCREEN_NAME.GAME_OVER);
        }
    }

    public void UpdateBlueTeamScore()
    {
        switch (GameMode)
        {
            case GAME_MODE.TDM:
                BlueTeamScore++;
                if (Hud()?.FriendlyUIText is { } blue) blue.Value = BlueTeamScore.ToString(CultureInfo.InvariantCulture);
                if (BlueTeamScore >= TeamScoreLimit) StartCompletion();
                break;
            case GAME_MODE.Assault:
            case GAME_MODE.Zombie:
                BlueTeamScore--;
                if (Hud()?.EnemiesUI is { } count) count.Value = BlueTeamScore.ToString(CultureInfo.InvariantCulture);
                if (BlueTeamScore == 0) StartCompletion();
                break;
        }
    }

    /// <summary>A rewarded video earned its reward: pay the shop while it is open, otherwise revive.</summary>
    public void OnRewardedVideoAdCompleted()
    {
        var ui = UI is { IsAlive: true } live ? live : null;
        if (gameStatus == GAME_STATUS.SELECTION)
        {
            if (Lookup<IShopRewardScreen>(ui, SCREEN_NAME.SELECTION_MENU) is { } shop) shop.OnRewardedVideoCompletedShop();
        }
        else if (Lookup<GameOver>(ui, SCREEN_NAME.GAME_OVER) is { } gameOver)
        {
            gameOver.OnRewardedVideoAdCompletedGameOverStop();
        }
    }

    private T? Lookup<T>(UIManager? ui, SCREEN_NAME name) where T : class
    {
        var screen = ui?.GetUI(name);
        if (screen is null)
        {
            // A reward that lands while its screen is gone (a scene load under way) is dropped.
            Engine.Log.Warning($"Reward ignored: no {name} screen in the loaded scene");
            return null;
        }
        if (screen is T wanted) return wanted;
        Engine.Log.Error($"Reward ignored: the {name} screen is a {screen.GetType().Name}, not a {typeof(T).Name}");
        return null;
    }

    // On the level's controller, not on this kept object: a restart or a return to the menu within the
    // ending's delay takes the completion with the level, so it never finishes the next run.
    private static void StartCompletion()
    {
        if (CONTROLLER is { IsAlive: true } controller) controller.StartRoutine(controller.CompleteLevel());
    }

    private static GamePlayUI? Hud() => UI?.GetUI(SCREEN_NAME.GAME_PLAY) as GamePlayUI;
}
