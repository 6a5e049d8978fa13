/*
 * Gives the yes and no buttons one shared handler when the widget is created, and that handler
 * pops the save widget by name. Destruction clears both handlers. A button must be assigned before
 * creation to get its handler; a null one is skipped.
 */
using Ashfront.Platform.UI;

namespace Veskor;

/// <summary>The sample save prompt: both answers close it.</summary>
public sealed class wSaveChanges : Widget
{
    public Button? YesButton { get; set; }
    public Button? NoButton { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        YesButton?.OnTap("OnSaveYesButton", Close);
        NoButton?.OnTap("OnSaveNoButton", Close);
    }

    protected override void OnDestroyed()
    {
        if (YesButton is not null) YesButton.Tap = null;
        if (NoButton is not null) NoButton.Tap = null;
    }

    private void Close() => Manager?.Pop(WidgetName.SaveSetting, false);
}
