using Ashfront.Platform.UI;

namespace Veskor;

/// <summary>A sample pop-up that closes the top of the stack.</summary>
public sealed class wPopUp : Widget
{
    public Button? CloseButton { get; set; }

    public override void UpdateWidget() { }

    /// <summary>Unbinds the close button.</summary>
    public void Reset()
    {
        if (CloseButton is not null) CloseButton.Tap = null;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        CloseButton?.OnTap("OnPopUpCloseButton", () => Manager?.Pop(false));
    }

    protected override void OnDestroyed() => Reset();
}
