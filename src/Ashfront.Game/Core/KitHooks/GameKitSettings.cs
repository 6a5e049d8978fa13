/*
 * Keeps the control settings in memory for the kit to read, clamping sensitivity, pad look speed
 * and field of view as they are written, while auto fire is read live from the game manager.
 */
using Ashfront.Kit.Access;
using Ashfront.Kit.Controls;
using Ashfront.Kit.Hooks;
using Ashfront.Platform.Hosting;

namespace Ashfront.Game.Core.KitHooks;

/// <summary>The player's control settings as the kit reads them: auto fire from the game manager, the rest from the settings.</summary>
public sealed class GameKitSettings(Engine engine) : IKitSettings
{
    /// <summary>
    /// These two limits bound both the mouse sensitivity and the pad look speed.
    /// </summary>
    public const float MinSensitivity = 0.2f;
    public const float MaxSensitivity = 3f;
    public const float MinFieldOfView = 60f;
    public const float MaxFieldOfView = 100f;

    /// <summary>
    /// Starting values bypass the setters, so they must lie within the limits themselves.
    /// </summary>
    private float _sensitivity = 1f;
    private float _padLookSpeed = 1f;
    private float _fieldOfView = 75f;

    /// <summary>
    /// False while no game manager is loaded.
    /// </summary>
    public bool AutoFire => GameManager.TryGetInstance(engine) is { AutoFire: true };

    public float MouseSensitivity
    {
        get => _sensitivity;
        set => _sensitivity = Math.Clamp(value, MinSensitivity, MaxSensitivity);
    }

    public bool InvertY { get; set; }

    public float FieldOfView
    {
        get => _fieldOfView;
        // Out-of-range values are pulled to the nearer limit: 120 is kept as 100.
        set => _fieldOfView = Math.Clamp(value, MinFieldOfView, MaxFieldOfView);
    }

    public ControlBindings Bindings { get; set; } = ControlBindings.Defaults;

    public float PadLookSpeed
    {
        get => _padLookSpeed;
        set => _padLookSpeed = Math.Clamp(value, MinSensitivity, MaxSensitivity);
    }

    public bool PadInvertY { get; set; }

    public KitAccess Access { get; set; } = KitAccess.Defaults;
}
