using Ashfront.Platform.UI;

namespace Veskor;

/// <summary>The sample main menu: settings open over it, the mini game replaces it.</summary>
public sealed class wMainMenu : Widget
{
    public Button? SettingButton { get; set; }
    public Button? MiniGameButton { get; set; }

    /// <summary>A random whole number from 1 to 98.</summary>
    public int GetRandomGeneratedNumber() => Random.Shared.Next(1, 99);

    protected override void OnCreated()
    {
        base.OnCreated();
        SettingButton?.OnTap("OnMenuSettingButton", OnSetting);
        MiniGameButton?.OnTap("OnMenuMiniGameButton", OnMiniGame);
    }

    protected override void OnDestroyed()
    {
        if (SettingButton is not null) SettingButton.Tap = null;
        if (MiniGameButton is not null) MiniGameButton.Tap = null;
    }

    private void OnSetting() => Manager?.Push(WidgetName.Setting, false, true, false, false);

    private void OnMiniGame() => Manager?.Push(WidgetName.MiniGame, true, false, false, false);
}
