using System.Numerics;
using Ashfront.Game.Presentation;
using Ashfront.Game.Settings.Access;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;
using static Ashfront.Game.Menus.Settings.MenuSettingsPanel;
using static Ashfront.Game.Presentation.UiAnchor;

namespace Ashfront.Game.Menus.Settings;

/// <summary>
/// The settings panel's ACCESSIBILITY page: on the left what the player sees (UI scale, high contrast, palette,
/// subtitles, camera shake, screen flash), on the right how he plays (hold or toggle for sprint, crouch and aim,
/// aim assist) and the page's reset. Six rows a column, a little tighter than the other pages, clear of BACK.
/// </summary>
public static class AccessPageBuilder
{
    private const float RowStep = 56;
    private const float ColumnInset = 24;
    private static readonly Vector2 ColumnSize = new(430, 6 * RowStep);

    public static AccessSettingsPage Build(SceneObject page)
    {
        var settings = page.Add<AccessSettingsPage>();
        var look = UiFactory.Group(page, "Look", TopLeft, ColumnSize, new Vector2(ColumnInset, PageTop + 10));
        var play = UiFactory.Group(page, "Play", TopRight, ColumnSize, new Vector2(-ColumnInset, PageTop + 10));
        settings.UiScaleText = Stepper(Row(look, "UiScale", "UI SCALE", 0, RowStep), "OnUiScale", settings.OnUiScale);
        settings.HighContrastText = Cycle(Row(look, "HighContrast", "HIGH CONTRAST", 1, RowStep), "OnHighContrast", settings.OnHighContrast);
        settings.PaletteText = Cycle(Row(look, "Palette", "COLOURS", 2, RowStep), "OnPalette", settings.OnPalette);
        settings.SubtitlesText = Cycle(Row(look, "Subtitles", "SUBTITLES", 3, RowStep), "OnSubtitles", settings.OnSubtitles);
        settings.CameraShakeText = Stepper(Row(look, "CameraShake", "CAMERA SHAKE", 4, RowStep), "OnCameraShake", settings.OnCameraShake);
        settings.ScreenFlashText = Stepper(Row(look, "ScreenFlash", "SCREEN FLASH", 5, RowStep), "OnScreenFlash", settings.OnScreenFlash);
        settings.SprintText = Cycle(Row(play, "Sprint", "SPRINT", 0, RowStep), "OnSprintMode", settings.OnSprintMode);
        settings.CrouchText = Cycle(Row(play, "Crouch", "CROUCH", 1, RowStep), "OnCrouchMode", settings.OnCrouchMode);
        settings.AimText = Cycle(Row(play, "Aim", "AIM", 2, RowStep), "OnAimMode", settings.OnAimMode);
        settings.AimAssistText = Cycle(Row(play, "AimAssist", "AIM ASSIST", 3, RowStep), "OnAimAssist", settings.OnAimAssist);
        UiFactory.Button(play, "ResetButton", "RESET ACCESSIBILITY", Top, new Vector2(0, 4 * RowStep), "OnResetAccess", settings.OnResetAccess,
            hotkey: Key.R, primary: false, size: new Vector2(ColumnSize.X, RowStep - 8));
        return settings;
    }
}
