using Ashfront.Game.Settings;
using Ashfront.Kit.Controls;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Core.Hud;

/// <summary>The one small line of keys shown in place of the touch controls; it follows the fire mode and the bindings in force.</summary>
public sealed class KeyHints : Component
{
    private string _autoOn = "";
    private string _autoOff = "";

    public Text? Line { get; set; }

    /// <summary>Writes both lines from the bindings, so a flip of the fire mode only swaps them.</summary>
    public void Compose()
    {
        string rest = "    " + Hint(PlayAction.AlternativeWeapon) + " PISTOL    " + Hint(PlayAction.Grenade) + " GRENADE    "
            + Hint(PlayAction.Pause) + " PAUSE";
        _autoOn = Hint(PlayAction.AutoFire) + " AUTO FIRE: ON" + rest;
        _autoOff = Hint(PlayAction.AutoFire) + " AUTO FIRE: OFF" + rest;
    }

    protected override void OnActivated()
    {
        Compose();
        SettingsStore.For(Engine).Changed += OnSettingsChanged;
    }

    protected override void OnDeactivated() => SettingsStore.For(Engine).Changed -= OnSettingsChanged;

    private void OnSettingsChanged(DesktopSettings settings) => Compose();

    protected override void OnLateFrame()
    {
        if (Line is not { } line) return;
        var wanted = GameManager.Instance.AutoFire ? _autoOn : _autoOff;
        if (!ReferenceEquals(line.Value, wanted)) line.Value = wanted;
    }

    private string Hint(PlayAction action) => "[" + ControlNames.Badge(Engine, action) + "]";
}
