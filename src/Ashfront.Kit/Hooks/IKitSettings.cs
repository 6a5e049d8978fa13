using Ashfront.Kit.Access;
using Ashfront.Kit.Controls;

namespace Ashfront.Kit.Hooks;

/// <summary>The player's control settings, read by the kit each frame so a change applies at once.</summary>
public interface IKitSettings
{
    /// <summary>Fire by itself while the crosshair rests on flesh.</summary>
    bool AutoFire { get; }

    /// <summary>Multiplies the mouse's look speed; 1 is the default feel.</summary>
    float MouseSensitivity { get; }

    bool InvertY { get; }

    /// <summary>Vertical field of view of the player's camera, in degrees.</summary>
    float FieldOfView { get; }

    /// <summary>Which key, mouse input and pad input triggers each play action.</summary>
    ControlBindings Bindings { get; }

    /// <summary>Multiplies the right stick's turning speed; 1 is the default feel.</summary>
    float PadLookSpeed { get; }

    bool PadInvertY { get; }

    /// <summary>Hold or toggle stances, aim assist, and the strength of shakes and flashes.</summary>
    KitAccess Access => KitAccess.Defaults;
}
