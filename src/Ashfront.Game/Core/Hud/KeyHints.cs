using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Core.Hud;

/// <summary>The one small line of keys shown in place of the touch controls; it follows the fire mode.</summary>
public sealed class KeyHints : Component
{
    private string _autoOn = "";
    private string _autoOff = "";

    public Text? Line { get; set; }

    /// <summary>Writes both lines once, so a flip of the fire mode only swaps them.</summary>
    public void Compose()
    {
        string rest = "    " + HudKeys.Hint(HudKeys.ChangeWeapon) + " PISTOL    " + HudKeys.Hint(HudKeys.Grenade) + " GRENADE    "
            + HudKeys.Hint(HudKeys.Pause) + " PAUSE";
        _autoOn = HudKeys.Hint(HudKeys.FireMode) + " AUTO FIRE: ON" + rest;
        _autoOff = HudKeys.Hint(HudKeys.FireMode) + " AUTO FIRE: OFF" + rest;
    }

    protected override void OnLateFrame()
    {
        if (Line is not { } line) return;
        var wanted = GameManager.Instance.AutoFire ? _autoOn : _autoOff;
        if (!ReferenceEquals(line.Value, wanted)) line.Value = wanted;
    }
}
