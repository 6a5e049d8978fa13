using System.Numerics;
using Ashfront.Kit.Weapons;

namespace Ashfront.Game.Menus;

/// <summary>
/// One bounding size for every gun model: each is scaled as large as fits the box on every axis, so a long
/// rifle and a stubby, tall SMG fill the same space instead of each being stretched to one length.
/// </summary>
public static class GunFit
{
    /// <summary>The scale that fits a model of <paramref name="extent"/> into <paramref name="box"/>; 1 for a model with no size.</summary>
    public static float Scale(Vector3 extent, Vector3 box)
    {
        float scale = float.PositiveInfinity;
        if (extent.X > Flat) scale = MathF.Min(scale, box.X / extent.X);
        if (extent.Y > Flat) scale = MathF.Min(scale, box.Y / extent.Y);
        if (extent.Z > Flat) scale = MathF.Min(scale, box.Z / extent.Z);
        return float.IsPositiveInfinity(scale) ? 1f : scale;
    }

    private const float Flat = 1e-5f;

    /// <summary>The corners of the box round a gun model's three meshes; zero for a model with none.</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(GunModel model)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var mesh in new[] { model.Metal, model.Furniture, model.Accent })
        {
            foreach (var p in mesh.Positions)
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return min.X <= max.X ? (min, max) : (Vector3.Zero, Vector3.Zero);
    }
}
