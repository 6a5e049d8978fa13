using System.Numerics;
using Ashfront.Platform.Physics;

namespace Ashfront.Platform.Rendering;

/// <summary>Triangle mesh data built in code. Backends upload it once, keyed by <see cref="Id"/>.</summary>
public sealed class Mesh
{
    private static int _nextId;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices)
    {
        if (positions.Length != normals.Length || positions.Length != uvs.Length)
            throw new ArgumentException($"Mesh '{name}': positions, normals and uvs differ in length.");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}': index count {indices.Length} is not a multiple of 3.");
        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        LocalBounds = positions.Length == 0 ? default : new Bounds(min, max);
    }

    public int Id { get; }
    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public ushort[] Indices { get; }
    public Bounds LocalBounds { get; }
    public int TriangleCount => Indices.Length / 3;

    /// <summary>
    /// How open each vertex is to the sky, 1 fully open, lower in creases and near the ground: ambient
    /// occlusion baked once at start-up (<see cref="Procedural.MeshOcclusion"/>); null draws every vertex open.
    /// </summary>
    public float[]? Occlusion { get; private set; }

    /// <summary>Sets the baked occlusion, one value a vertex; set before the mesh is first drawn (backends upload once).</summary>
    public void SetOcclusion(float[] occlusion)
    {
        if (occlusion.Length != Positions.Length)
            throw new ArgumentException($"Mesh '{Name}': {occlusion.Length} occlusion values for {Positions.Length} vertices.");
        Occlusion = occlusion;
    }
}
