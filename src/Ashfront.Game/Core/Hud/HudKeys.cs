using Ashfront.Game.Presentation;
using Ashfront.Platform.Input;

namespace Ashfront.Game.Core.Hud;

/// <summary>The keys the HUD names on its buttons and hints, in one place, and how a hint writes one.</summary>
public static class HudKeys
{
    public const Key FireMode = Key.F;
    public const Key ChangeWeapon = Key.Q;
    public const Key Grenade = Key.G;
    public const Key Pause = Key.Escape;

    /// <summary>The key that draws weapon slot <paramref name="slot"/> (0-based).</summary>
    public static Key Slot(int slot) => Key.Digit1 + slot;

    /// <summary>A key as hints write it in brackets: "[Q]".</summary>
    public static string Hint(Key key) => "[" + UiFactory.KeyName(key) + "]";
}
