/*
 * Turns button presses on the desktop settings page into new settings values and shows the stored
 * ones as text. A handler passes a function to Change, which runs it on the current settings and
 * gives the result to the store; display mode and reset call the store directly. Store.Update
 * normalizes, saves and applies the result, then raises Changed, which the base page answers with
 * Refresh while it is active. Handlers write no labels themselves, so the text follows what was
 * really stored.
 */
using System.Globalization;
using Ashfront.Game.Core;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Settings;

/// <summary>The settings panel's desktop page: each button steps one setting, which is stored and applied at once.</summary>
public sealed class DesktopSettingsPage : SettingsPage
{
    /// <summary>
    /// Step rounds to tenths, so this and VolumeStep must be multiples of 0.1; a step of 0.04 would
    /// turn 0.5 straight back into 0.5.
    /// </summary>
    public const float SensitivityStep = 0.1f;
    public const float FieldOfViewStep = 5f;
    public const float VolumeStep = 0.1f;

    public Text? SensitivityText { get; set; }
    public Text? InvertYText { get; set; }
    public Text? FieldOfViewText { get; set; }
    public Text? MasterText { get; set; }
    public Text? MusicText { get; set; }
    public Text? EffectsText { get; set; }
    public Text? WindowText { get; set; }
    public Text? FrameCapText { get; set; }
    public Text? RenderScaleText { get; set; }
    public Text? QualityText { get; set; }

    public void OnSensitivity(int direction) => Change(s => s with { MouseSensitivity = Step(s.MouseSensitivity, SensitivityStep, direction) });

    public void OnInvertY() => Change(s => s with { InvertY = !s.InvertY });

    /// <summary>
    /// Whole fives need no rounding through Step. No limit is checked here; the sum goes through
    /// Normalized in Store.Update.
    /// </summary>
    public void OnFieldOfView(int direction) => Change(s => s with { FieldOfView = s.FieldOfView + FieldOfViewStep * direction });

    public void OnMasterVolume(int direction) => Change(s => s with { MasterVolume = Step(s.MasterVolume, VolumeStep, direction) });

    public void OnMusicVolume(int direction) => Change(s => s with { MusicVolume = Step(s.MusicVolume, VolumeStep, direction) });

    public void OnEffectsVolume(int direction) => Change(s => s with { EffectsVolume = Step(s.EffectsVolume, VolumeStep, direction) });

    public void OnWindowMode()
    {
        GameManager.Instance.PlayButtonSound();
        Store.ToggleFullscreen();
    }

    public void OnFrameCap() => Change(s => s with { FrameCap = s.NextFrameCap() });

    public void OnRenderScale() => Change(s => s.WithNextRenderScale());

    /// <summary>
    /// Steps from the quality in effect, which Apply resolved for the current renderer, so the next
    /// one follows on from what the label shows.
    /// </summary>
    public void OnQuality() => Change(s => s with { Quality = RenderQualities.Name(RenderQualities.Next(Engine.Rendering.Quality)) });

    public void OnResetDefaults()
    {
        GameManager.Instance.PlayButtonSound();
        Store.ResetToDefaults();
    }

    /// <summary>
    /// The sound plays even when nothing changes: Update returns early if the normalized result
    /// equals Current, without saving or raising Changed.
    /// </summary>
    private void Change(Func<DesktopSettings, DesktopSettings> change)
    {
        GameManager.Instance.PlayButtonSound();
        Store.Update(change(Store.Current));
    }

    // Steps land on whole tenths, so repeated presses never drift to 0.30000001.
    private static float Step(float value, float step, int direction) => MathF.Round((value + step * direction) * 10f) / 10f;

    protected override void Refresh()
    {
        var s = Store.Current;
        // The invariant culture keeps the decimal point the same whatever the system's language.
        Set(SensitivityText, s.MouseSensitivity.ToString("0.0", CultureInfo.InvariantCulture));
        Set(InvertYText, s.InvertY ? "ON" : "OFF");
        Set(FieldOfViewText, s.FieldOfView.ToString("0", CultureInfo.InvariantCulture) + "°");
        Set(MasterText, Percent(s.MasterVolume));
        Set(MusicText, Percent(s.MusicVolume));
        Set(EffectsText, Percent(s.EffectsVolume));
        Set(WindowText, s.Fullscreen ? "FULLSCREEN" : "WINDOWED");
        Set(FrameCapText, s.FrameCap > 0 ? s.FrameCap.ToString(CultureInfo.InvariantCulture) + " FPS" : "UNCAPPED");
        Set(RenderScaleText, s.RenderScaleAuto ? "AUTO" : s.RenderScale.ToString(CultureInfo.InvariantCulture) + "%");
        // Resolved by the same call as in Apply, so the label names the quality really used.
        Set(QualityText, RenderQualities.Name(s.QualityFor(Engine.Display.SoftwareRenderer)));
    }

    private static string Percent(float volume) => MathF.Round(volume * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// A label that was not assigned is skipped, so a page may lack some rows.
    /// </summary>
    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
