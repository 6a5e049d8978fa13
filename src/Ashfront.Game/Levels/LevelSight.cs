using System.Numerics;
using Ashfront.Game.Levels.Layout;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Game.Levels;

/// <summary>
/// What can be seen across a laid-out level from a standing man's eyes: only blocks taller than the eyes
/// hide anything (low walls and props do not), so a line is clear unless one of them stands across it.
/// </summary>
public sealed class LevelSight
{
    public const float EyeHeight = 1.5f;

    private readonly List<BlockPlacement> _screens = new();

    public LevelSight(IEnumerable<BlockPlacement> blocks)
    {
        foreach (var block in blocks) Add(block);
    }

    public void Add(BlockPlacement block)
    {
        if (block.Center.Y + block.Size.Y / 2 >= EyeHeight) _screens.Add(block);
    }

    /// <summary>Whether nothing tall stands between the two points seen from above.</summary>
    public bool Clear(Vector3 from, Vector3 to)
    {
        foreach (var block in _screens)
            if (Crosses(block, from, to)) return false;
        return true;
    }

    // The segment in the block's own frame against its footprint rectangle (slab test on x and z).
    private static bool Crosses(BlockPlacement block, Vector3 from, Vector3 to)
    {
        var inverse = Quaternion.Inverse(MathUtil.FromEuler(0, block.Yaw, 0));
        Vector2 Local(Vector3 p)
        {
            var local = Vector3.Transform(new Vector3(p.X - block.Center.X, 0, p.Z - block.Center.Z), inverse);
            return new Vector2(local.X, local.Z);
        }
        var a = Local(from);
        var d = Local(to) - a;
        float hx = block.Size.X / 2, hz = block.Size.Z / 2;
        float enter = 0f, leave = 1f;
        return Slab(a.X, d.X, hx, ref enter, ref leave) && Slab(a.Y, d.Y, hz, ref enter, ref leave);
    }

    private static bool Slab(float start, float delta, float half, ref float enter, ref float leave)
    {
        if (MathF.Abs(delta) < 1e-6f) return MathF.Abs(start) <= half;
        float t0 = (-half - start) / delta, t1 = (half - start) / delta;
        if (t0 > t1) (t0, t1) = (t1, t0);
        enter = MathF.Max(enter, t0);
        leave = MathF.Min(leave, t1);
        return enter <= leave;
    }
}
