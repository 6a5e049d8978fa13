/*
 * Drives the accessibility settings page through the real menu, by taps and by keyboard, and
 * checks each change in two places: the text on the row and the value in SettingsStore. Open walks
 * a new rig from the menu to the page, and Page finds the page again whenever a test needs to read
 * it.
 */
using Ashfront.Game.Settings;
using Ashfront.Game.Settings.Access;
using Ashfront.Platform.Input;
using Ashfront.Platform.UI;
using Ashfront.Tests.Game.Core.Hud;

namespace Ashfront.Tests.Game.Menus;

/// <summary>
/// The cases start from the defaults, one press each. Raising the camera shake still shows 100%
/// because it starts at its upper end.
/// </summary>
public class AccessPageTests
{
    /// <summary>One press of each row's button: what the row then shows, and the stored setting it changed.</summary>
    [Theory]
    [InlineData("OnUiScale", "1", "UiScaleText", "110%", "UiScale", "110")]
    [InlineData("OnUiScale", "-1", "UiScaleText", "90%", "UiScale", "90")]
    [InlineData("OnHighContrast", null, "HighContrastText", "ON", "HighContrast", "True")]
    [InlineData("OnPalette", null, "PaletteText", "DEUTERANOPIA", "Palette", "Deuteranopia")]
    [InlineData("OnSubtitles", null, "SubtitlesText", "ON", "Subtitles", "True")]
    [InlineData("OnCameraShake", "-1", "CameraShakeText", "75%", "CameraShake", "75")]
    [InlineData("OnCameraShake", "1", "CameraShakeText", "100%", "CameraShake", "100")]
    [InlineData("OnScreenFlash", "-1", "ScreenFlashText", "75%", "ScreenFlash", "75")]
    [InlineData("OnSprintMode", null, "SprintText", "TOGGLE", "Sprint", "Toggle")]
    [InlineData("OnCrouchMode", null, "CrouchText", "HOLD", "Crouch", "Hold")]
    [InlineData("OnAimMode", null, "AimText", "TOGGLE", "Aim", "Toggle")]
    [InlineData("OnAimAssist", null, "AimAssistText", "LOW", "AimAssist", "Low")]
    public void Each_row_steps_its_setting_shows_it_and_stores_it(string handler, string? argument, string label, string shown, string setting, string stored)
    {
        using var rig = Open();
        rig.Tap(handler, argument);
        var page = Page(rig);
        // The label is found by property name at run time, so renaming a property on the page
        // breaks the matching case here, not the build.
        Assert.Equal(shown, ((Text)typeof(AccessSettingsPage).GetProperty(label)!.GetValue(page)!).Value);
        var access = SettingsStore.For(rig.Engine).Current.Access;
        // Compared as text so that numbers, switches and enums fit one test. The stored name keeps
        // its own case, as in "Deuteranopia", while the row shows capitals.
        Assert.Equal(stored, typeof(AccessSettings).GetProperty(setting)!.GetValue(access)!.ToString());
    }

    [Fact]
    public void The_steppers_stop_at_the_ends_and_the_palette_comes_round_again()
    {
        using var rig = Open();
        // Eight steps of 10 from 100 would reach 180, but the scale stops at 150 after five.
        // Below, six steps of 25 down from 100 stop at 0 after four.
        for (int i = 0; i < 8; i++) rig.Tap("OnUiScale", "1");
        Assert.Equal("150%", Page(rig).UiScaleText!.Value);
        for (int i = 0; i < 6; i++) rig.Tap("OnScreenFlash", "-1");
        Assert.Equal("0%", Page(rig).ScreenFlashText!.Value);
        var seen = new List<string>();
        // Four presses go once round the four palettes and end on the one it started from.
        for (int i = 0; i < 4; i++)
        {
            rig.Tap("OnPalette");
            seen.Add(Page(rig).PaletteText!.Value);
        }
        Assert.Equal(new[] { "DEUTERANOPIA", "PROTANOPIA", "TRITANOPIA", "STANDARD" }, seen);

        rig.Tap("OnResetAccess");
        // The whole settings value is compared, so a setting left out of the reset fails here even
        // if no label shows it.
        Assert.Equal(AccessSettings.Defaults, SettingsStore.For(rig.Engine).Current.Access);
        Assert.Equal(("100%", "100%"), (Page(rig).UiScaleText!.Value, Page(rig).ScreenFlashText!.Value));
    }

    [Fact]
    public void The_keyboard_opens_the_page_and_presses_its_rows()
    {
        // Does not use Open, because the page has to be opened by the A key from the settings
        // screen.
        using var rig = new MenuRig();
        rig.Tap("OnSettingsButton");
        rig.PressKey(Key.A);
        Assert.True(Page(rig).SceneObject.IsActive);
        // The first arrow puts the ring on the page; then it goes to the subtitles row.
        rig.PressKey(Key.Down);
        // Focus is handed over directly, so the test does not depend on how many rows lie above
        // this one.
        rig.Engine.Ui.PassFocusTo(rig.Engine.Ui.FindTappable("OnSubtitles", null)!);
        rig.PressKey(Key.Enter);
        Assert.True(SettingsStore.For(rig.Engine).Current.Access.Subtitles);
    }

    private static MenuRig Open()
    {
        var rig = new MenuRig();
        // The access page's button is on the settings screen, so that must be opened first.
        rig.Tap("OnSettingsButton");
        rig.Tap("OnAccessPage");
        return rig;
    }

    private static AccessSettingsPage Page(MenuRig rig) => CanvasSearch.Find(rig.Engine, "AccessPage").Get<AccessSettingsPage>()!;
}
