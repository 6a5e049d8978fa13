using Ashfront.Platform.Scenes;
using Veskor;

namespace Ashfront.Game.Menus.Settings;

/// <summary>Animates a settings toggle through its actor: forward when switched on, back when switched off.</summary>
public sealed class SettingButton : Component
{
    public Actor? ToggleButtonActor;

    public void OnToggleSet(bool value)
    {
        if (ToggleButtonActor is null) return;
        if (value) ToggleButtonActor.PerformActing();
        else ToggleButtonActor.PerformReverseActing();
    }
}
