/*
 * Drives the settings panel, where each handler plays the click sound, changes one setting and
 * updates its picture or caption. Sound flips a flag on the shared GameManager, music flips the
 * audio engine's global pause, and difficulty copies its number to GameManager. The two label
 * settings step through three choices with Next. Captions and pictures are optional: a missing one
 * is skipped and the setting still changes.
 */
using Ashfront.Game.Core;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus;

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
    /// <summary>
    /// Runs from 1 to 3, so the matching label is at modeNumber - 1.
    /// </summary>
    public int modeNumber = 1;
    public int controllerNumber = 1;

    protected override void OnCreated()
    {
        if (controllerText is not null) controllerText.Value = ControllerLabels[0];
        if (modeText is not null) modeText.Value = ModeLabels[0];
        if (musicImage is not null) musicImage.Sprite = onSprite;
        if (soundImage is not null) soundImage.Sprite = onSprite;
    }

    public void OnSoundIndicatorButton()
    {
        var game = GameManager.Instance;
        game.PlayButtonSound();
        // Chosen before the flag is flipped, so the test is on the old state: sound that was on
        // gets the off picture. Swapping these two lines would reverse the pictures.
        if (soundImage is not null) soundImage.Sprite = game.isSound ? offSprite : onSprite;
        game.isSound = !game.isSound;
    }

    public void OnMusicIndicatorButton()
    {
        GameManager.Instance.PlayButtonSound();
        var audio = Engine.Audio;
        // The pause flag is the opposite of the picture: paused means music off, so this branch
        // resumes and shows the on picture.
        if (audio.GlobalPause)
        {
            audio.GlobalPause = false;
            if (musicImage is not null) musicImage.Sprite = onSprite;
            return;
        }
        if (musicImage is not null) musicImage.Sprite = offSprite;
        audio.GlobalPause = true;
    }

    public void OnModeIndicatorButton()
    {
        var game = GameManager.Instance;
        game.PlayButtonSound();
        modeNumber = Next(modeNumber);
        if (modeText is not null) modeText.Value = ModeLabels[modeNumber - 1];
        game.mode = modeNumber;
    }

    public void OnControlsIndicatorButton()
    {
        GameManager.Instance.PlayButtonSound();
        controllerNumber = Next(controllerNumber);
        if (controllerText is not null) controllerText.Value = ControllerLabels[controllerNumber - 1];
    }

    public override void OnMenuButton() => ShowMainMenu();

    public void OnBackButton() => ShowMainMenu();

    private static void ShowMainMenu()
    {
        GameManager.Instance.PlayButtonSound();
        // With no UI registered the click still sounds, but the screen doesn't change.
        GameManager.UI?.Show(SCREEN_NAME.MAIN_MENU);
    }

    /// <summary>
    /// Steps 1 to 2, 2 to 3 and 3 back to 1. The 3 must match the length of both label arrays, or a
    /// label would be skipped or the index would run past the end.
    /// </summary>
    private static int Next(int value) => value % 3 + 1;
}
