/*
 * Checks the backend's geometry helpers against values worked out independently with
 * System.Numerics: the matrix layout handed to raylib, the roll read from a rotation, the sphere
 * test of the view frustum, and the world sphere built from local bounds.
 */
using System.Numerics;
using Ashfront.Backend;
using Ashfront.Platform.Physics;

namespace Ashfront.Tests.App.Backend;

public class BackendMathTests
{
    [Fact]
    public void Raylib_matrices_are_the_transpose_so_column_vectors_land_where_row_vectors_do()
    {
        var world = Matrix4x4.CreateScale(2, 1, 3) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.2f, -0.3f) * Matrix4x4.CreateTranslation(5, -2, 9);
        var raylib = MatrixLayout.ToRaylib(world);
        var p = new Vector4(1, 2, 3, 1);

        var rowResult = Vector4.Transform(p, world);
        // Matrix times column vector, written out by hand because Vector4.Transform multiplies a
        // row vector from the left. The two results agree only if ToRaylib swaps rows and columns.
        var columnResult = new Vector4(
            raylib.M11 * p.X + raylib.M12 * p.Y + raylib.M13 * p.Z + raylib.M14 * p.W,
            raylib.M21 * p.X + raylib.M22 * p.Y + raylib.M23 * p.Z + raylib.M24 * p.W,
            raylib.M31 * p.X + raylib.M32 * p.Y + raylib.M33 * p.Z + raylib.M34 * p.W,
            raylib.M41 * p.X + raylib.M42 * p.Y + raylib.M43 * p.Z + raylib.M44 * p.W);
        Assert.True(Vector4.Distance(rowResult, columnResult) < 1e-4f);
        // System.Numerics keeps the translation in M41 to M43, so after the transpose it must sit
        // in the fourth column.
        Assert.Equal(new Vector3(5, -2, 9), new Vector3(raylib.M14, raylib.M24, raylib.M34));

        var many = new[] { world, Matrix4x4.Identity };
        var target = new Matrix4x4[2];
        MatrixLayout.ToRaylib(many, target);
        Assert.Equal(raylib, target[0]);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 30f)]
    [InlineData(-90f, -90f)]
    public void Roll_is_read_from_the_rotation_about_the_screen_axis(float degrees, float expected)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        Assert.Equal(expected, MatrixLayout.RollDegrees(q), 2);
    }

    /// <summary>
    /// Traced for the camera in the test below, at the origin looking along -Z. At depth 10 the
    /// half width is 10 * tan(35°) * 16/9, about 12.4, so x = 8 is seen and x = 50 is not. A centre
    /// 10 behind the eye counts once its radius of 12 reaches past the near plane. The last two
    /// fail on the far plane (400) and the near plane (0.05).
    /// </summary>
    public static TheoryData<Vector3, float, bool> CullCases => new()
    {
        { new Vector3(0, 0, -10), 0.5f, true },
        { new Vector3(0, 0, 10), 0.5f, false },
        { new Vector3(0, 0, 10), 12f, true },
        { new Vector3(50, 0, -10), 1f, false },
        { new Vector3(8, 0, -10), 1f, true },
        { new Vector3(0, 0, -500), 1f, false },
        { new Vector3(0, 0, -0.01f), 0.001f, false },
    };

    [Theory]
    [MemberData(nameof(CullCases))]
    public void Frustum_keeps_what_the_camera_can_see(Vector3 center, float radius, bool visible)
    {
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(70f * MathF.PI / 180f, 16f / 9f, 0.05f, 400f);
        var frustum = Frustum.FromViewProjection(view * projection);
        Assert.Equal(visible, frustum.IntersectsSphere(center, radius));
    }

    [Fact]
    public void World_spheres_follow_position_and_the_largest_scale()
    {
        var bounds = new Bounds(new Vector3(-0.5f), new Vector3(0.5f));
        var world = Matrix4x4.CreateScale(1, 4, 1) * Matrix4x4.CreateTranslation(10, 0, 0);
        var (center, radius) = Frustum.WorldSphere(bounds, world);
        Assert.Equal(new Vector3(10, 0, 0), center);
        // The unit cube's half diagonal is sqrt(3) * 0.5, about 0.87; times the largest axis
        // scale, 4, that gives about 3.46. Using a smaller axis would let the stretched corners
        // stick out of the sphere.
        Assert.Equal(MathF.Sqrt(3) * 0.5f * 4, radius, 3);
    }
}
