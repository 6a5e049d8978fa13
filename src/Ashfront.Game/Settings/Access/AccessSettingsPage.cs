/*
 * Turns presses on the accessibility page into new settings and writes the current ones into its
 * labels. A handler gives Change a function that copies the access record with one property
 * altered, and Change passes the result to the store. Percentages move through Step, which stops
 * at either end, while enum settings go through AccessSettings.Next and wrap round. Refresh reads
 * the store afresh, so the page keeps no copy of a setting that could drift from it.
 */
using Ashfront.Game.Core;
using Ashfront.Kit.Access;
using Ashfront.Kit.Controls;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Settings.Access;

/// <summary>The settings panel's ACCESSIBILITY page: each button steps one setting, which is stored and applied at once.</summary>
public sealed class AccessSettingsPage : SettingsPage
{
    public Text? UiScaleText { get; set; }
    public Text? HighContrastText { get; set; }
    public Text? PaletteText { get; set; }
    public Text? SubtitlesText { get; set; }
    public Text? CameraShakeText { get; set; }
    public Text? ScreenFlashText { get; set; }
    public Text? SprintText { get; set; }
    public Text? CrouchText { get; set; }
    public Text? AimText { get; set; }
    public Text? AimAssistText { get; set; }

    public void OnUiScale(int direction) => Change(a => a with { UiScale = Step(AccessSettings.UiScales, a.UiScale, direction) });

    public void OnHighContrast() => Change(a => a with { HighContrast = !a.HighContrast });

    public void OnPalette() => Change(a => a with { Palette = AccessSettings.Next(a.Palette) });

    public void OnSubtitles() => Change(a => a with { Subtitles = !a.Subtitles });

    public void OnCameraShake(int direction) => Change(a => a with { CameraShake = Step(AccessSettings.Strengths, a.CameraShake, direction) });

    public void OnScreenFlash(int direction) => Change(a => a with { ScreenFlash = Step(AccessSettings.Strengths, a.ScreenFlash, direction) });

    public void OnSprintMode() => Change(a => a with { Sprint = AccessSettings.Next(a.Sprint) });

    public void OnCrouchMode() => Change(a => a with { Crouch = AccessSettings.Next(a.Crouch) });

    public void OnAimMode() => Change(a => a with { Aim = AccessSettings.Next(a.Aim) });

    public void OnAimAssist() => Change(a => a with { AimAssist = AccessSettings.Next(a.AimAssist) });

    public void OnResetAccess()
    {
        GameManager.Instance.PlayButtonSound();
        // Resets through the store rather than through Change, so the click is played here.
        Store.ResetAccess();
    }

    /// <summary>The offered value one step along <paramref name="direction"/>, held at the ends.</summary>
    public static int Step(IReadOnlyList<int> offered, int value, int direction)
    {
        // Only the sign of direction counts, so 5 moves as far as 1. With the UI scales, 100 is at
        // index 2 and +1 gives 110; 150 is last and +1 leaves it at 150.
        int i = 0;
        while (i < offered.Count && offered[i] != value) i++;
        // A value that isn't offered goes to the first entry, whichever the direction.
        if (i == offered.Count) return offered[0];
        return offered[Math.Clamp(i + Math.Sign(direction), 0, offered.Count - 1)];
    }

    /// <summary>
    /// Settings are immutable records, so a change builds a new access record inside a new copy of
    /// the current settings, leaving the other pages' values as they were.
    /// </summary>
    private void Change(Func<AccessSettings, AccessSettings> change)
    {
        GameManager.Instance.PlayButtonSound();
        Store.Update(Store.Current with { Access = change(Store.Current.Access) });
    }

    protected override void Refresh()
    {
        var a = Store.Current.Access;
        Set(UiScaleText, Percent(a.UiScale));
        Set(HighContrastText, OnOff(a.HighContrast));
        Set(PaletteText, HudPalettes.For(a.Palette).Label);
        Set(SubtitlesText, OnOff(a.Subtitles));
        Set(CameraShakeText, Percent(a.CameraShake));
        Set(ScreenFlashText, Percent(a.ScreenFlash));
        Set(SprintText, Mode(a.Sprint));
        Set(CrouchText, Mode(a.Crouch));
        Set(AimText, Mode(a.Aim));
        // Low and High have their own words; any other value reads OFF.
        Set(AimAssistText, a.AimAssist switch { AimAssistLevel.Low => "LOW", AimAssistLevel.High => "HIGH", _ => "OFF" });
    }

    private static string Percent(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    private static string OnOff(bool on) => on ? "ON" : "OFF";

    private static string Mode(PressMode mode) => mode == PressMode.Toggle ? "TOGGLE" : "HOLD";

    /// <summary>
    /// A label that was never assigned is null and is skipped, so the page works with only some of
    /// its texts.
    /// </summary>
    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
