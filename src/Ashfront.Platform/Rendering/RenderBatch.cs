using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Rendering;

/// <summary>The renderers that share a mesh, a material and a layer, drawn together (instanced) by a backend.</summary>
public sealed class RenderBatch
{
    private const int MaxHolesKept = 32;
    private readonly List<MeshRenderer?> _renderers = new();
    private int _holes;

    internal RenderBatch(Mesh mesh, Material material, RenderLayer layer)
    {
        Mesh = mesh;
        Material = material;
        Layer = layer;
    }

    public Mesh Mesh { get; }
    public Material Material { get; }
    public RenderLayer Layer { get; }

    /// <summary>Slots; some may be empty (null) between compactions.</summary>
    public IReadOnlyList<MeshRenderer?> Renderers => _renderers;
    public int LiveCount => _renderers.Count - _holes;

    internal void Add(MeshRenderer r)
    {
        r.BatchSlot = _renderers.Count;
        r.Batch = this;
        _renderers.Add(r);
    }

    internal void Remove(MeshRenderer r)
    {
        _renderers[r.BatchSlot] = null;
        r.BatchSlot = -1;
        r.Batch = null;
        _holes++;
        if (_holes > MaxHolesKept && _holes * 2 > _renderers.Count) Compact();
    }

    // Holes stay until there are more than MaxHolesKept and they outnumber the live renderers, so the slots
    // never pass the larger of live + MaxHolesKept and twice the live count.
    internal void Reserve(int liveRenderers) =>
        _renderers.EnsureCapacity(Math.Max(liveRenderers + MaxHolesKept, 2 * liveRenderers));

    private void Compact()
    {
        int w = 0;
        for (int i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (r is null) continue;
            r.BatchSlot = w;
            _renderers[w++] = r;
        }
        _renderers.RemoveRange(w, _renderers.Count - w);
        _holes = 0;
    }
}
