using System.Numerics;

namespace Ashfront.Kit.Navigation;

/// <summary>
/// The live agents and a grid of their positions, rebuilt once a frame, so each agent finds its neighbours
/// for separation without looking at the whole crowd. The grid covers just the crowd and its cells are as
/// wide as the farthest two agents can reach each other, so a packed crowd looks at few bodies it cannot touch.
/// </summary>
public sealed class NavCrowd
{
    // Bodies closer than their radii plus this start to push apart.
    private const float PersonalSpace = 0.25f;
    // Beyond this many cells a side the cells widen instead, so one agent flung far away cannot make a huge grid.
    private const int MaxCellsPerSide = 128;

    private readonly List<NavAgent> _agents = new();
    // Sized for the largest grid once, so a crowd that spreads out never grows it in play.
    private readonly int[] _heads = new int[MaxCellsPerSide * MaxCellsPerSide];
    private int[] _next = new int[256];
    private Vector3[] _positions = new Vector3[256];
    private float[] _radii = new float[256];
    private int _builtFrame = -1;
    private float _originX, _originZ, _cellSize = 1f;
    private int _columns, _rows;

    internal void Add(NavAgent agent)
    {
        agent.CrowdSlot = _agents.Count;
        _agents.Add(agent);
        if (_agents.Count > _next.Length)
        {
            Array.Resize(ref _next, _next.Length * 2);
            Array.Resize(ref _positions, _positions.Length * 2);
            Array.Resize(ref _radii, _radii.Length * 2);
        }
        _builtFrame = -1;
    }

    internal void Remove(NavAgent agent)
    {
        int slot = agent.CrowdSlot;
        if (slot < 0 || slot >= _agents.Count || _agents[slot] != agent) return;
        int last = _agents.Count - 1;
        _agents[slot] = _agents[last];
        _agents[slot].CrowdSlot = slot;
        _agents.RemoveAt(last);
        agent.CrowdSlot = -1;
        _builtFrame = -1;
    }

    /// <summary>
    /// A push away from the agents overlapping <paramref name="agent"/>'s personal space, stronger the
    /// closer they are; zero when it stands alone.
    /// </summary>
    public Vector3 Separation(NavAgent agent, int frame)
    {
        if (_builtFrame != frame) Build(frame);
        int self = agent.CrowdSlot;
        var p = _positions[self];
        float radius = _radii[self];
        int cx = Column(p.X), cz = Row(p.Z);
        int minX = Math.Max(cx - 1, 0), maxX = Math.Min(cx + 1, _columns - 1);
        int minZ = Math.Max(cz - 1, 0), maxZ = Math.Min(cz + 1, _rows - 1);
        var push = Vector3.Zero;
        for (int z = minZ; z <= maxZ; z++)
        for (int x = minX; x <= maxX; x++)
        {
            for (int i = _heads[z * _columns + x]; i >= 0; i = _next[i])
            {
                if (i == self) continue;
                var q = _positions[i];
                float ox = p.X - q.X, oz = p.Z - q.Z;
                float reach = radius + _radii[i] + PersonalSpace;
                float d2 = ox * ox + oz * oz;
                if (d2 >= reach * reach) continue;
                if (d2 < 1e-6f)
                {
                    // Two bodies on one spot: part them by slot order.
                    ox = self < i ? 0.01f : -0.01f;
                    d2 = ox * ox;
                }
                float d = MathF.Sqrt(d2);
                float strength = 1f - d / reach;
                // Bodies that actually overlap push much harder, so a crowd pressing on a goal cannot squeeze together.
                float touching = radius + _radii[i];
                if (d < touching) strength += 3f * (1f - d / touching);
                push.X += ox / d * strength;
                push.Z += oz / d * strength;
            }
        }
        return push;
    }

    private void Build(int frame)
    {
        _builtFrame = frame;
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue, maxRadius = 0f;
        for (int i = 0; i < _agents.Count; i++)
        {
            var a = _agents[i];
            var p = a.Transform.Position;
            _positions[i] = p;
            _radii[i] = a.Radius;
            if (a.Radius > maxRadius) maxRadius = a.Radius;
            // A body at no finite spot reaches no one; it must not stretch the grid to infinity.
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Z)) continue;
            if (p.X < minX) minX = p.X;
            if (p.X > maxX) maxX = p.X;
            if (p.Z < minZ) minZ = p.Z;
            if (p.Z > maxZ) maxZ = p.Z;
        }
        if (minX > maxX)
        {
            minX = maxX = minZ = maxZ = 0f;
        }
        float cell = 2f * maxRadius + PersonalSpace;
        float span = MathF.Max(maxX - minX, maxZ - minZ);
        if (span >= cell * (MaxCellsPerSide - 1)) cell = span / (MaxCellsPerSide - 1);
        _originX = minX;
        _originZ = minZ;
        _cellSize = cell;
        _columns = Math.Min((int)((maxX - minX) / cell) + 1, MaxCellsPerSide);
        _rows = Math.Min((int)((maxZ - minZ) / cell) + 1, MaxCellsPerSide);
        int cells = _columns * _rows;
        Array.Fill(_heads, -1, 0, cells);
        for (int i = 0; i < _agents.Count; i++)
        {
            int c = Row(_positions[i].Z) * _columns + Column(_positions[i].X);
            _next[i] = _heads[c];
            _heads[c] = i;
        }
    }

    // Clamped, so a body outside the grid (never finite) files into an edge cell rather than past the array.
    private int Column(float x) => Math.Clamp((int)((x - _originX) / _cellSize), 0, _columns - 1);

    private int Row(float z) => Math.Clamp((int)((z - _originZ) / _cellSize), 0, _rows - 1);
}
