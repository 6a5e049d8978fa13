/*
 * Closes by popping the topmost AudioSetting widget from the stack, showing the widget at index 1
 * again without its entrance tweens.
 */
using Ashfront.Platform.UI;

namespace Veskor;

/// <summary>The sample audio page.</summary>
public sealed class wAudioSettings : Widget
{
    public Button? CloseButton { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        CloseButton?.OnTap("OnAudioCloseButton", () => Manager?.Pop(WidgetName.AudioSetting, false));
    }

    protected override void OnDestroyed()
    {
        if (CloseButton is not null) CloseButton.Tap = null;
    }
}
