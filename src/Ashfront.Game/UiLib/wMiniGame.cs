/*
 * On a frame where Space was pressed, shows a number drawn by the stacked main menu, then has the
 * manager call back into UpdateWidget.
 */
using Ashfront.Platform.Input;
using Ashfront.Platform.UI;

namespace Veskor;

/// <summary>The sample mini game: Space draws a lucky number from the main menu below it.</summary>
public sealed class wMiniGame : Widget
{
    public const string UpdateMessage = "Mini Game UpdateWidget Get Called From Widget Manager";
    private const string LuckyPrefix = "Your Lucky # ";

    public Text? m_text { get; set; }
    public Button? CloseButton { get; set; }

    public override void UpdateWidget() => Engine.Log.Debug(UpdateMessage);

    protected override void OnCreated()
    {
        base.OnCreated();
        // Passing true lets the widget below play its entrance tweens as it reappears.
        CloseButton?.OnTap("OnMiniGameCloseButton", () => Manager?.Pop(true));
    }

    protected override void OnDestroyed()
    {
        if (CloseButton is not null) CloseButton.Tap = null;
    }

    protected override void OnFrame()
    {
        if (!Input.WasPressed(Key.Space)) return;
        var manager = Manager;
        if (manager is null) return;
        // GetWidget searches the stack without checking IsActive, so a hidden menu is still found;
        // without one, the text stays unchanged.
        if (manager.GetWidget(WidgetName.MainMenu) is wMainMenu menu && m_text is not null)
            m_text.Value = LuckyPrefix + menu.GetRandomGeneratedNumber();
        manager.UpdateWidget(WidgetName.MiniGame);
    }
}
