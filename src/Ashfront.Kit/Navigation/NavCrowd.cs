using System.Numerics;

namespace Ashfront.Kit.Navigation;

/// <summary>
/// The live agents and a spatial hash of their positions, rebuilt once a frame, so each agent finds its
/// neighbours for separation without looking at the whole crowd.
/// </summary>
public sealed class NavCrowd
{
    private const float BucketSize = 2f;
    private const int BucketMask = 1023;

    private readonly List<NavAgent> _agents = new();
    private readonly int[] _heads = new int[BucketMask + 1];
    private int[] _next = new int[256];
    private Vector3[] _positions = new Vector3[256];
    private float[] _radii = new float[256];
    private int _builtFrame = -1;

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
        int bx = Bucket(p.X), bz = Bucket(p.Z);
        var push = Vector3.Zero;
        for (int dz = -1; dz <= 1; dz++)
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int i = _heads[Hash(bx + dx, bz + dz)]; i >= 0; i = _next[i])
            {
                if (i == self) continue;
                var q = _positions[i];
                float ox = p.X - q.X, oz = p.Z - q.Z;
                float reach = radius + _radii[i] + 0.25f;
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
        Array.Fill(_heads, -1);
        for (int i = 0; i < _agents.Count; i++)
        {
            var a = _agents[i];
            var p = a.Transform.Position;
            _positions[i] = p;
            _radii[i] = a.Radius;
            int h = Hash(Bucket(p.X), Bucket(p.Z));
            _next[i] = _heads[h];
            _heads[h] = i;
        }
    }

    private static int Bucket(float v) => (int)MathF.Floor(v / BucketSize);

    private static int Hash(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & BucketMask;
}
