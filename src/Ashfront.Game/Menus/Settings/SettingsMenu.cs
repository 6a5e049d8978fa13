using Ashfront.Game.Core.KitHooks;
using Ashfront.Game.Core;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus.Settings;

/// <summary>The settings panel's four buttons: sound, music, controls and difficulty. None of them is stored.</summary>
public sealed class SettingsMenu : UIScreen
{
    public static readonly string[] ModeLabels = { "EASY", "NORMAL", "HARD" };
    public static readonly string[] ControllerLabels = { "ARCADE", "SINGLE", "Multiplayer" };

    public Text? controllerText;
    public Text? modeText;
    public Sprite? onSprite;
    public Sprite? offSprite;
    public Image? soundImage;
    public Image? musicImage;
    public int modeNumber = 1;
    public int controllerNumber = 1;

    // The game keeps the difficulty and the sound switch across scene loads and the platform keeps its audio
    // pause, so each opening shows what is in force rather than the panel's own start values.
    protected override void OnActivated()
    {
        var game = GameManager.TryGetInstance(Engine);
        modeNumber = GameDifficulty.For(game?.mode ?? modeNumber).Mode;
        ShowMode();
        ShowControls();
        ShowSwitch(soundImage, game?.isSound ?? Engine.Audio.EffectsOn);
        ShowSwitch(musicImage, !Engine.Audio.GlobalPause);
    }

    public void OnSoundIndicatorButton()
    {
        var game = GameManager.Instance;
        game.PlayButtonSound();
        game.isSound = !game.isSound;
        ShowSwitch(soundImage, game.isSound);
    }

    public void OnMusicIndicatorButton()
    {
        GameManager.Instance.PlayButtonSound();
        var audio = Engine.Audio;
        audio.GlobalPause = !audio.GlobalPause;
        ShowSwitch(musicImage, !audio.GlobalPause);
    }

    public void OnModeIndicatorButton()
    {
        var game = GameManager.Instance;
        game.PlayButtonSound();
        modeNumber = Next(modeNumber);
        ShowMode();
        game.mode = modeNumber;
    }

    public void OnControlsIndicatorButton()
    {
        GameManager.Instance.PlayButtonSound();
        controllerNumber = Next(controllerNumber);
        ShowControls();
    }

    public override void OnMenuButton() => ShowMainMenu();

    public void OnBackButton() => ShowMainMenu();

    private static void ShowMainMenu()
    {
        GameManager.Instance.PlayButtonSound();
        GameManager.UI?.Show(SCREEN_NAME.MAIN_MENU);
    }

    private void ShowMode()
    {
        if (modeText is not null) modeText.Value = ModeLabels[modeNumber - 1];
    }

    private void ShowControls()
    {
        if (controllerText is not null) controllerText.Value = ControllerLabels[controllerNumber - 1];
    }

    /// <summary>Shows the face and sets the switch's toggle to match, whose pop then leaves the switch in the matching pose.</summary>
    private void ShowSwitch(Image? face, bool on)
    {
        if (face is null) return;
        face.Sprite = on ? onSprite : offSprite;
        if (face.SceneObject.Get<Toggle>() is { } toggle) toggle.IsOn = on;
    }

    private static int Next(int value) => value % 3 + 1;
}
