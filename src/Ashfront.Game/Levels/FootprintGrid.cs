using System.Numerics;
using Ashfront.Game.Levels.Layout;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Game.Levels;

/// <summary>
/// The floor of a level seen from above in half-metre cells: which cells the solid pieces (grown by a
/// body's radius) cover, and which free cells a body can walk to from a start. Used to lay levels out and
/// to check them at load without physics.
/// </summary>
public sealed class FootprintGrid
{
    public const float CellSize = 0.5f;
    public const float BodyRadius = 0.45f;

    private readonly bool[] _solid;
    private readonly int _side;
    private readonly float _half;

    public FootprintGrid(float halfSize)
    {
        _half = halfSize;
        _side = (int)MathF.Ceiling(halfSize * 2 / CellSize);
        _solid = new bool[_side * _side];
    }

    public float HalfSize => _half;

    public void AddBlock(BlockPlacement block) => Mark(block, BodyRadius);

    public void AddCircle(Vector3 centre, float radius) =>
        Visit(centre, radius + BodyRadius, radius + BodyRadius, 0f, (i) => _solid[i] = true);

    /// <summary>Whether the block grown by <paramref name="clearance"/> touches nothing solid and stays inside the walls.</summary>
    public bool Fits(BlockPlacement block, float clearance)
    {
        bool fits = true;
        Visit(block.Center, block.Size.X / 2 + clearance, block.Size.Z / 2 + clearance, block.Yaw, i => fits &= !_solid[i]);
        return fits && Inside(block.Center, MathF.Max(block.Size.X, block.Size.Z) / 2 + clearance);
    }

    /// <summary>Whether a body can stand at the point: inside the walls and clear of every solid piece.</summary>
    public bool IsFree(Vector3 point) => TryCell(point, out int i) && !_solid[i] && Inside(point, BodyRadius);

    /// <summary>The cells a body walks to from <paramref name="start"/> (four-way steps over free cells).</summary>
    public bool[] ReachableFrom(Vector3 start)
    {
        var seen = new bool[_solid.Length];
        if (!TryCell(start, out int first) || _solid[first]) return seen;
        var queue = new Queue<int>();
        queue.Enqueue(first);
        seen[first] = true;
        while (queue.Count > 0)
        {
            int c = queue.Dequeue();
            int x = c % _side, z = c / _side;
            Step(x + 1, z);
            Step(x - 1, z);
            Step(x, z + 1);
            Step(x, z - 1);
        }
        return seen;

        void Step(int x, int z)
        {
            if (x < 1 || z < 1 || x >= _side - 1 || z >= _side - 1) return;
            int i = z * _side + x;
            if (seen[i] || _solid[i]) return;
            seen[i] = true;
            queue.Enqueue(i);
        }
    }

    public bool Reached(bool[] reachable, Vector3 point) => TryCell(point, out int i) && reachable[i];

    private bool Inside(Vector3 p, float margin) =>
        MathF.Abs(p.X) + margin < _half && MathF.Abs(p.Z) + margin < _half;

    private bool TryCell(Vector3 p, out int index)
    {
        int x = (int)MathF.Floor((p.X + _half) / CellSize), z = (int)MathF.Floor((p.Z + _half) / CellSize);
        index = z * _side + x;
        return x >= 0 && z >= 0 && x < _side && z < _side;
    }

    private void Mark(BlockPlacement block, float margin) =>
        Visit(block.Center, block.Size.X / 2 + margin, block.Size.Z / 2 + margin, block.Yaw, i => _solid[i] = true);

    // Every cell whose centre lies in the rectangle of half extents (hx, hz) turned by yaw about the centre.
    private void Visit(Vector3 centre, float hx, float hz, float yaw, Action<int> visit)
    {
        var inverse = Quaternion.Inverse(MathUtil.FromEuler(0, yaw, 0));
        float reach = MathF.Sqrt(hx * hx + hz * hz);
        int x0 = Math.Max(0, (int)MathF.Floor((centre.X - reach + _half) / CellSize));
        int x1 = Math.Min(_side - 1, (int)MathF.Floor((centre.X + reach + _half) / CellSize));
        int z0 = Math.Max(0, (int)MathF.Floor((centre.Z - reach + _half) / CellSize));
        int z1 = Math.Min(_side - 1, (int)MathF.Floor((centre.Z + reach + _half) / CellSize));
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        {
            var p = new Vector3(-_half + (x + 0.5f) * CellSize, 0, -_half + (z + 0.5f) * CellSize) - new Vector3(centre.X, 0, centre.Z);
            var local = Vector3.Transform(p, inverse);
            if (MathF.Abs(local.X) <= hx && MathF.Abs(local.Z) <= hz) visit(z * _side + x);
        }
    }
}
