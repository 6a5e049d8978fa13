using System.Collections;
using Ashfront.Game.Core;
using Ashfront.Game.Core.Stats;
using Ashfront.Platform.Routines;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus.Results;

/// <summary>
/// What both level-complete variants share: the result texts, the message phase that shows <see cref="Des"/>
/// alone for 3 s, the banner while shown, and the continue button back to the menu.
/// </summary>
public abstract class LevelCompleteScreen : UIScreen
{
    public const int CashReward = 3000;
    public const string RewardText = "3000";
    public const float MessageSeconds = 3f;

    public Text? completionTime;
    public Text? scoreUI;
    public Text? coinsUI;
    public SceneObject? MainScreen;
    public SceneObject? Des;

    /// <summary>What the run added to the record of play, in one line on the result panel.</summary>
    public Text? RunAdded { get; set; }

    /// <summary>Shown beside the continue button while the mode has a level after this one.</summary>
    public SceneObject? NextMissionButton { get; set; }

    /// <summary>Moved aside to make room for <see cref="NextMissionButton"/>, centred when it is hidden.</summary>
    public UIRect? ContinueButton { get; set; }

    public const float ButtonSpread = 160;

    private bool _messageStarted;

    protected GameManager Game => GameManager.Instance;

    protected override void OnActivated()
    {
        base.OnActivated();
        Activate();
        CompletedLevels.Count(Engine);
        var record = PlayRecord.For(Engine);
        record.Store();
        if (RunAdded is not null) RunAdded.Value = StatFormat.RunAdded(record.Run);
        ShowNextMission();
        if (_messageStarted) return;
        _messageStarted = true;
        StartRoutine(LevelCompleteText());
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        GameAds.For(Engine).DestroyMediumBannerAd();
    }

    /// <summary>The variant's activation steps: store the result, fill the texts, ask for its ads.</summary>
    protected abstract void Activate();

    /// <summary>What the variant does when the result panel comes up after the message.</summary>
    protected virtual void OnMessageDone()
    {
    }

    public IEnumerator LevelCompleteText()
    {
        if (Game.gameStatus != GAME_STATUS.SUCCESS) yield break;
        Des?.Activate();
        MainScreen?.Deactivate();
        yield return new WaitSeconds(MessageSeconds);
        Des?.Deactivate();
        MainScreen?.Activate();
        OnMessageDone();
    }

    public void OnContinueButton()
    {
        Clock.TimeScale = 1f;
        var game = Game;
        game.PlayButtonSound();
        game.gameStatus = GAME_STATUS.BEGIN;
        game.ResetScore();
        Engine.Scenes.Load(SceneNames.Menu);
    }

    /// <summary>Back to the menus as continue does, but on to the next level's armory.</summary>
    public void OnNextMissionButton()
    {
        if (NextLevel() is not { } next) return;
        Game.currentLevel = next;
        NextMission.Request(Engine);
        OnContinueButton();
    }

    private int? NextLevel() =>
        NextMission.After(Game.GameMode, Game.currentLevel, GameManager.CONTROLLER?.levels.Length ?? 0, UnlockedLevel());

    /// <summary>The highest level of the mode the stored progress has unlocked, read after this win's unlock.</summary>
    private int UnlockedLevel() =>
        Progress.Progress(Game.GameMode == GAME_MODE.Assault ? AppConstants.LEVEL_Assault : AppConstants.LEVEL_Sniper);

    private void ShowNextMission()
    {
        bool shown = NextLevel() is not null;
        NextMissionButton?.SetSwitchedOn(shown);
        if (ContinueButton is not null)
            ContinueButton.Position = ContinueButton.Position with { X = shown ? -ButtonSpread : 0 };
    }

    protected StoredProgress Progress => StoredProgress.For(Engine);

    /// <summary>Stores the stored value plus one under <paramref name="key"/> when the level played is the highest unlocked or beyond.</summary>
    protected void Unlock(string key)
    {
        int stored = Progress.Progress(key);
        if (Game.currentLevel >= stored) Engine.Prefs.SetInt(key, stored + 1);
    }

    /// <summary>Keeps the higher of the stored and the new value.</summary>
    protected void KeepBest(string key, int stored, int value)
    {
        if (stored < value) Engine.Prefs.SetInt(key, value);
    }

    protected void PayReward() => Progress.AddCash(CashReward);

    protected void StopTimerInTimedModes()
    {
        if (Game.IsTimedMode) GameManager.TIMER?.StopCountdown();
    }
}
