using System.Numerics;

namespace Ashfront.Kit.Enemies.Animation;

/// <summary>
/// A figure's jerk away from a hit: the side it came from turns the body away from it (a shot in the chest
/// throws the shoulders back, one in the left side twists the left shoulder back and bends the body right),
/// sharp at once and fading over a fifth of a second.
/// </summary>
public struct Flinch
{
    public const float Seconds = 0.22f;

    private float _left;

    public HitSide Side { get; private set; }

    /// <summary>1 at the hit, 0 once it has passed.</summary>
    public readonly float Strength => _left / Seconds;

    /// <summary>The side of a figure turned by <paramref name="facing"/> that a hit travelling along <paramref name="direction"/> (world) came from.</summary>
    public static HitSide SideOf(Vector3 direction, Quaternion facing)
    {
        // It came from the way opposite to where it travels; the figure's left is its local +X.
        var from = Vector3.Transform(-direction, Quaternion.Inverse(facing));
        if (MathF.Abs(from.X) > MathF.Abs(from.Z)) return from.X > 0 ? HitSide.Left : HitSide.Right;
        return from.Z >= 0 ? HitSide.Front : HitSide.Back;
    }

    public void Start(HitSide side)
    {
        Side = side;
        _left = Seconds;
    }

    public void Advance(float dt) => _left = MathF.Max(0f, _left - dt);

    /// <summary>The body's turn away from the hit in degrees (pitch forward, yaw, roll), easing off as the flinch passes.</summary>
    public readonly Vector3 BodyTurn()
    {
        float w = Strength * Strength;
        return Side switch
        {
            HitSide.Front => new Vector3(-22f, 0, 0) * w,
            HitSide.Back => new Vector3(18f, 0, 0) * w,
            HitSide.Left => new Vector3(-4f, 16f, 14f) * w,
            _ => new Vector3(-4f, -16f, -14f) * w,
        };
    }

    /// <summary>The head's snap on top of the body's.</summary>
    public readonly Vector3 HeadTurn() => BodyTurn() * 0.7f;
}
