/*
 * Ties four optional buttons to the widget manager: three push a sub-page by name, and the fourth
 * pops. The handlers are set on creation, so buttons must be assigned by then, and are cleared on
 * destruction.
 */
using Ashfront.Platform.UI;

namespace Veskor;

/// <summary>The sample settings page: its sub-pages open over it, which stays visible but not interactable.</summary>
public sealed class wSetting : Widget
{
    public Button? AudioButton { get; set; }
    public Button? GameButton { get; set; }
    public Button? SaveButton { get; set; }
    public Button? CloseButton { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        AudioButton?.OnTap("OnSettingAudioButton", () => Open(WidgetName.AudioSetting));
        GameButton?.OnTap("OnSettingGameButton", () => Open(WidgetName.GameSetting));
        SaveButton?.OnTap("OnSettingSaveButton", () => Open(WidgetName.SaveSetting));
        CloseButton?.OnTap("OnSettingCloseButton", () => Manager?.Pop(false));
    }

    protected override void OnDestroyed()
    {
        foreach (var button in new[] { AudioButton, GameButton, SaveButton, CloseButton })
            if (button is not null) button.Tap = null;
    }

    /// <summary>
    /// The sub-pages share these push flags, so a change here alters how all three open. Without a
    /// manager the tap does nothing.
    /// </summary>
    private void Open(WidgetName page) => Manager?.Push(page, false, true, false, false);
}
