namespace Veskor;

/// <summary>The widget kinds the stack knows; each has one entry in the <see cref="WidgetDatabase"/>.</summary>
public enum WidgetName
{
    MainMenu = 0,
    Setting = 1,
    AudioSetting = 2,
    GameSetting = 3,
    SaveSetting = 4,
    MiniGame = 5,
}
