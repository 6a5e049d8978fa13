using System.Numerics;
using Ashfront.Platform.Input;

namespace Ashfront.Kit.Controls;

/// <summary>The pad's sticks as play reads them: a radial dead zone, rescaled so the live range still starts at 0 and reaches 1.</summary>
public static class PadSticks
{
    public const float DeadZone = 0.15f;

    /// <summary>Left stick: x right, y forward.</summary>
    public static Vector2 Move(InputState input) =>
        ApplyDeadZone(new Vector2(input.GetGamepadAxis(GamepadAxis.LeftX), -input.GetGamepadAxis(GamepadAxis.LeftY)), DeadZone);

    /// <summary>Right stick: x right, y up.</summary>
    public static Vector2 Look(InputState input) =>
        ApplyDeadZone(new Vector2(input.GetGamepadAxis(GamepadAxis.RightX), -input.GetGamepadAxis(GamepadAxis.RightY)), DeadZone);

    /// <summary>
    /// Zero inside the dead zone; past it the length is rescaled from the zone's edge to full tilt, keeping
    /// the direction, so a diagonal is not cut to a cross and a small tilt past the edge is a small move.
    /// </summary>
    public static Vector2 ApplyDeadZone(Vector2 stick, float deadZone)
    {
        float length = stick.Length();
        if (!float.IsFinite(length) || length <= deadZone) return Vector2.Zero;
        float scaled = MathF.Min(1f, (length - deadZone) / (1f - deadZone));
        return stick * (scaled / length);
    }
}
