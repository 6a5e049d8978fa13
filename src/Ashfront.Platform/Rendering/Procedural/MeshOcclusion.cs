using System.Numerics;

namespace Ashfront.Platform.Rendering.Procedural;

/// <summary>
/// Ambient occlusion baked into a generated mesh's vertices: from each vertex a fixed fan of rays over the
/// hemisphere of its normal is tested against the mesh's other pieces (their boxes) and, for a mesh that stands
/// on the ground, the ground under it. Near hits darken more than far ones; nothing beyond the reach counts.
/// </summary>
public static class MeshOcclusion
{
    public const int RayCount = 16;

    /// <summary>The darkest a vertex gets, so a buried corner still shows its colour.</summary>
    public const float Floor = 0.3f;

    private const float MaxReach = 1.5f;
    private const float MinReach = 0.12f;

    // Cosine-weighted directions around +Z (a golden-angle spiral), turned onto each vertex's normal.
    private static readonly Vector3[] Fan = BuildFan();

    /// <summary>Bakes the occlusion into <paramref name="mesh"/>; with <paramref name="grounded"/> the ground lies at its lowest point.</summary>
    public static void Bake(Mesh mesh, IReadOnlyList<OcclusionPart> parts, bool grounded) =>
        mesh.SetOcclusion(Compute(mesh, parts, grounded ? mesh.LocalBounds.Min.Y : null));

    /// <summary>How open each vertex is, 1 to <see cref="Floor"/>; a reach that suits the mesh's size (a gun's creases are smaller than a barn's).</summary>
    public static float[] Compute(Mesh mesh, IReadOnlyList<OcclusionPart> parts, float? groundHeight)
    {
        var size = mesh.LocalBounds.Size;
        var reach = Math.Clamp(0.35f * MathF.Max(size.X, MathF.Max(size.Y, size.Z)), MinReach, MaxReach);
        var result = new float[mesh.Positions.Length];
        for (var v = 0; v < result.Length; v++)
            result[v] = Openness(mesh.Positions[v], mesh.Normals[v], v, parts, groundHeight, reach);
        return result;
    }

    private static float Openness(Vector3 position, Vector3 normal, int vertex, IReadOnlyList<OcclusionPart> parts, float? groundHeight, float reach)
    {
        var (tangent, bitangent) = Frame(normal);
        var origin = position + normal * (reach * 0.01f);
        var blocked = 0f;
        foreach (var local in Fan)
        {
            var direction = tangent * local.X + bitangent * local.Y + normal * local.Z;
            var nearest = reach;
            if (groundHeight is { } ground && direction.Y < -1e-4f) nearest = MathF.Min(nearest, (origin.Y - ground) / -direction.Y);
            for (var p = 0; p < parts.Count; p++)
            {
                if (parts[p].Owns(vertex)) continue;
                var t = parts[p].Hit(origin, direction, nearest);
                if (t >= 0) nearest = MathF.Min(nearest, t);
            }
            if (nearest < reach) blocked += 1f - nearest / reach;
        }
        return MathF.Max(Floor, 1f - blocked / Fan.Length);
    }

    private static (Vector3 Tangent, Vector3 Bitangent) Frame(Vector3 normal)
    {
        var helper = MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var tangent = Vector3.Normalize(Vector3.Cross(helper, normal));
        return (tangent, Vector3.Cross(normal, tangent));
    }

    private static Vector3[] BuildFan()
    {
        var fan = new Vector3[RayCount];
        var golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (var i = 0; i < RayCount; i++)
        {
            var r = MathF.Sqrt((i + 0.5f) / RayCount);
            var (s, c) = MathF.SinCos(golden * i);
            fan[i] = new Vector3(r * c, r * s, MathF.Sqrt(1f - r * r));
        }
        return fan;
    }
}
