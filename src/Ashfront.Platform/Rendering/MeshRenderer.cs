/*
 * Keeps a component registered for drawing only while it is live and has both a mesh and a
 * material. A setter that changes a value leaves, stores, then joins again, so removal runs while
 * the old values are still readable.
 */
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's transform while active and enabled.</summary>
public sealed class MeshRenderer : Component
{
    private Mesh? _mesh;
    private Material? _material;
    private RenderLayer _layer;

    public Mesh? Mesh
    {
        get => _mesh;
        set { if (_mesh == value) return; Leave(); _mesh = value; Join(); }
    }

    public Material? Material
    {
        get => _material;
        set { if (_material == value) return; Leave(); _material = value; Join(); }
    }

    public RenderLayer Layer
    {
        get => _layer;
        set { if (_layer == value) return; Leave(); _layer = value; Join(); }
    }

    internal int BatchSlot = -1;
    internal RenderBatch? Batch;

    protected internal override void OnActivated() => Join();

    protected internal override void OnDeactivated() => Leave();

    private void Join()
    {
        if (IsLive && _mesh is not null && _material is not null) Engine.Rendering.Add(this);
    }

    /// <summary>
    /// Also runs for a renderer that never joined, as when its first mesh is assigned, so Remove
    /// must accept one.
    /// </summary>
    private void Leave() => Engine.Rendering.Remove(this);
}
