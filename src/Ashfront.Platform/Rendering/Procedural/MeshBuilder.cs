using System.Numerics;

namespace Ashfront.Platform.Rendering.Procedural;

/// <summary>
/// Accumulates transformed meshes into one <see cref="Mesh"/> so a gun, a humanoid part or a pile of
/// props draws as a single batch. Indices are 16-bit, so a built mesh holds at most 65535 vertices.
/// </summary>
public sealed class MeshBuilder
{
    public const int MaxVertices = ushort.MaxValue;

    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<ushort> _indices = new();
    private readonly List<OcclusionPart> _parts = new();

    public int VertexCount => _positions.Count;
    public int TriangleCount => _indices.Count / 3;

    /// <summary>Appends <paramref name="mesh"/> moved by <paramref name="transform"/>; mirrored transforms keep faces outward.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 transform)
    {
        EnsureRoom(mesh.Positions.Length, mesh.Name);
        var invertible = Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = invertible ? Matrix4x4.Transpose(inverse) : transform;
        var start = _positions.Count;
        if (invertible && mesh.Positions.Length > 0) _parts.Add(new OcclusionPart(mesh.LocalBounds, inverse, start, mesh.Positions.Length));
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            _positions.Add(Vector3.Transform(mesh.Positions[i], transform));
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            var length = n.Length();
            _normals.Add(length > 1e-8f ? n / length : Vector3.UnitY);
            _uvs.Add(mesh.Uvs[i]);
        }
        var mirrored = transform.GetDeterminant() < 0;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            _indices.Add((ushort)(start + indices[i]));
            if (mirrored)
            {
                _indices.Add((ushort)(start + indices[i + 2]));
                _indices.Add((ushort)(start + indices[i + 1]));
            }
            else
            {
                _indices.Add((ushort)(start + indices[i + 1]));
                _indices.Add((ushort)(start + indices[i + 2]));
            }
        }
        return this;
    }

    public MeshBuilder Add(Mesh mesh, Vector3 position) => Add(mesh, Matrix4x4.CreateTranslation(position));

    /// <summary>Appends <paramref name="mesh"/> scaled, rotated, then moved (the usual object order).</summary>
    public MeshBuilder Add(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale) =>
        Add(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));

    /// <summary>An axis-aligned box of <paramref name="size"/> centred on <paramref name="center"/>.</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size) => Add(MeshFactory.Cube(), center, Quaternion.Identity, size);

    public MeshBuilder AddBox(Vector3 center, Vector3 size, Quaternion rotation) => Add(MeshFactory.Cube(), center, rotation, size);

    public MeshBuilder Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _indices.Clear();
        _parts.Clear();
        return this;
    }

    /// <summary>
    /// The mesh of everything added, its occlusion baked where one added piece shades another; with
    /// <paramref name="grounded"/> also where the ground under its lowest point shades it (a building, a prop).
    /// </summary>
    public Mesh Build(string name, bool grounded = false)
    {
        var mesh = new Mesh(name, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _indices.ToArray());
        if (grounded || _parts.Count > 1) MeshOcclusion.Bake(mesh, _parts, grounded);
        return mesh;
    }

    internal int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        EnsureRoom(1, "vertex");
        _positions.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    internal void AddTriangle(int a, int b, int c)
    {
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>A flat quad from its centre and half axes; <c>halfU × halfV</c> points along the face normal.</summary>
    internal void AddFace(Vector3 center, Vector3 halfU, Vector3 halfV, Vector2 uvSize)
    {
        var normal = Vector3.Normalize(Vector3.Cross(halfU, halfV));
        var a = AddVertex(center - halfU - halfV, normal, new Vector2(0, uvSize.Y));
        var b = AddVertex(center + halfU - halfV, normal, new Vector2(uvSize.X, uvSize.Y));
        var c = AddVertex(center + halfU + halfV, normal, new Vector2(uvSize.X, 0));
        var d = AddVertex(center - halfU + halfV, normal, Vector2.Zero);
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    private void EnsureRoom(int extra, string what)
    {
        if (_positions.Count + extra > MaxVertices)
            throw new InvalidOperationException(
                $"MeshBuilder: adding '{what}' ({extra} vertices) to {_positions.Count} would pass the " +
                $"{MaxVertices}-vertex limit of 16-bit indices; split the geometry into several meshes.");
    }
}
