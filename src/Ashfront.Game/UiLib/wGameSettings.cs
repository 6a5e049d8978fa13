/*
 * Pops itself off the widget stack when its close button is tapped.
 */
using Ashfront.Platform.UI;

namespace Veskor;

/// <summary>The sample game page.</summary>
public sealed class wGameSettings : Widget
{
    public Button? CloseButton { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Id is read at tap time; the manager assigns it only after spawning.
        CloseButton?.OnTap("OnGameCloseButton", () => Manager?.Pop(Id, false));
    }

    protected override void OnDestroyed()
    {
        if (CloseButton is not null) CloseButton.Tap = null;
    }
}
