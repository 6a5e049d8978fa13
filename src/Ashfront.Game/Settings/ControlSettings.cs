using Ashfront.Kit.Controls;

namespace Ashfront.Game.Settings;

/// <summary>The CONTROLS page's settings: every action's binding and the right stick's look speed and inversion.</summary>
public sealed record ControlSettings
{
    public const float MinPadLookSpeed = 0.2f;
    public const float MaxPadLookSpeed = 3f;

    public static ControlSettings Defaults { get; } = new();

    public ControlBindings Bindings { get; init; } = ControlBindings.Defaults;
    public float PadLookSpeed { get; init; } = 1f;
    public bool PadInvertY { get; init; }

    // A hand-edited file may hold null or a value out of range; each falls back on its own.
    public ControlSettings Normalized() => this with
    {
        Bindings = Bindings ?? ControlBindings.Defaults,
        PadLookSpeed = float.IsFinite(PadLookSpeed) ? Math.Clamp(PadLookSpeed, MinPadLookSpeed, MaxPadLookSpeed) : Defaults.PadLookSpeed,
    };
}
