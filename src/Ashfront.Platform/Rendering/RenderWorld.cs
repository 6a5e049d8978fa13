using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Rendering;

/// <summary>
/// What a backend draws: renderers batched by mesh, material and layer (kept current as renderers come and go,
/// so no frame searches the scene), lights, cameras and short-lived effects.
/// </summary>
public sealed class RenderWorld
{
    private readonly Dictionary<(int Mesh, int Material, RenderLayer Layer), RenderBatch> _byKey = new();
    private readonly List<RenderBatch> _batches = new();

    public IReadOnlyList<RenderBatch> Batches => _batches;
    public List<Light> Lights { get; } = new();
    public List<Camera> Cameras { get; } = new();
    public List<BlobShadow> BlobShadows { get; } = new();
    public EffectBuffer Effects { get; } = new();

    /// <summary>While set, the whole-window view is drawn from here, without the gun in hand (a replay's free look).</summary>
    public FreeView? FreeView { get; set; }

    /// <summary>
    /// What the backend spends per pixel (shadows, per-pixel light); set from the QUALITY setting. Anything costly
    /// per pixel or per frame reads it here.
    /// </summary>
    public RenderQuality Quality { get; set; } = RenderQuality.Low;

    /// <summary>
    /// The camera that draws the whole frame: the highest-depth enabled camera that draws into the whole window,
    /// main-tagged ones first on ties. Cameras with a smaller <see cref="Camera.Region"/> draw over it.
    /// </summary>
    public Camera? ViewCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in Cameras)
            {
                if (!c.Region.IsFull) continue;
                if (best is null || c.Depth > best.Depth ||
                    (c.Depth == best.Depth && c.SceneObject.HasTag(Tags.MainCamera) && !best.SceneObject.HasTag(Tags.MainCamera)))
                    best = c;
            }
            return best;
        }
    }

    /// <summary>The enabled camera tagged "MainCamera" (the player's eyes), whatever draws the frame.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in Cameras)
                if (c.SceneObject.HasTag(Tags.MainCamera)) return c;
            return null;
        }
    }

    public int RendererCount
    {
        get
        {
            int n = 0;
            foreach (var b in _batches) n += b.LiveCount;
            return n;
        }
    }

    /// <summary>
    /// Makes the batch for <paramref name="mesh"/>, <paramref name="material"/> and <paramref name="layer"/> now,
    /// with room for <paramref name="renderers"/> at once: a pool whose renderers move between batches in play
    /// (as marks take the look of what they strike) then makes and grows none of them mid-play.
    /// </summary>
    public void Reserve(Mesh mesh, Material material, RenderLayer layer, int renderers) =>
        BatchFor(mesh, material, layer).Reserve(renderers);

    internal void Add(MeshRenderer r)
    {
        if (r.Batch is not null) return;
        BatchFor(r.Mesh!, r.Material!, r.Layer).Add(r);
    }

    private RenderBatch BatchFor(Mesh mesh, Material material, RenderLayer layer)
    {
        var key = (mesh.Id, material.Id, layer);
        if (!_byKey.TryGetValue(key, out var batch))
        {
            batch = new RenderBatch(mesh, material, layer);
            _byKey[key] = batch;
            _batches.Add(batch);
        }
        return batch;
    }

    internal void Remove(MeshRenderer r) => r.Batch?.Remove(r);
}
