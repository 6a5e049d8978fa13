using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Impact;

/// <summary>
/// Bullet holes left where shots strike, from a pool made when the level is built: once every mark is in
/// use the oldest is taken for the new one. Marks of one matter share a quad and a material, so they draw as
/// one instanced batch. A mark goes when the thing it is on goes (a target knocked down, a barrel blown).
/// </summary>
public sealed class BulletMarks : Component
{
    public const float MarkSize = 0.16f;
    private const float Lift = 0.012f;

    private static readonly Material?[] Materials = BuildMaterials();

    private MeshRenderer[] _marks = [];
    private SceneObject?[] _surfaces = [];
    private int _next;

    public int Capacity => _marks.Length;

    /// <summary>How many marks show now.</summary>
    public int InUse
    {
        get
        {
            int n = 0;
            foreach (var mark in _marks) if (mark.SceneObject.IsSwitchedOn) n++;
            return n;
        }
    }

    /// <summary>The marks in pool order; for the tests and the bench.</summary>
    public IReadOnlyList<MeshRenderer> Marks => _marks;

    /// <summary>Makes the pool and the batches its marks draw in; every mark is made here and none later.</summary>
    public void Build(int capacity)
    {
        _marks = new MeshRenderer[Math.Max(0, capacity)];
        _surfaces = new SceneObject?[_marks.Length];
        for (int i = 0; i < _marks.Length; i++)
        {
            var o = SceneObject.Scene.CreateObject("Mark", SceneObject, active: false);
            o.Transform.LocalScale = new Vector3(MarkSize, MarkSize, 1f);
            var renderer = o.Add<MeshRenderer>();
            renderer.Mesh = MeshFactory.Quad();
            _marks[i] = renderer;
        }
        // A mark taken for a strike on another matter moves to that matter's batch; every mark may end up in one.
        if (_marks.Length == 0) return;
        foreach (var material in Materials)
            if (material is not null) Engine.Rendering.Reserve(_marks[0].Mesh!, material, _marks[0].Layer, _marks.Length);
    }

    /// <summary>
    /// Leaves a mark at <paramref name="point"/> facing out along <paramref name="normal"/> on <paramref name="surface"/>,
    /// if its matter takes marks; returns the mark used, or null.
    /// </summary>
    public MeshRenderer? Place(Vector3 point, Vector3 normal, SurfaceMatter matter, SceneObject surface, float turnDegrees)
    {
        if (_marks.Length == 0 || Materials[(int)matter] is not { } material) return null;
        if (normal.LengthSquared() < 1e-6f) return null;
        normal = Vector3.Normalize(normal);
        var mark = _marks[_next];
        _surfaces[_next] = surface;
        _next = (_next + 1) % _marks.Length;
        var up = MathF.Abs(normal.Y) < 0.95f ? Vector3.UnitY : Vector3.UnitZ;
        var t = mark.Transform;
        t.Position = point + normal * Lift;
        t.Rotation = MathUtil.LookRotation(normal, up) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turnDegrees * MathF.PI / 180f);
        mark.Material = material;
        mark.SceneObject.Activate();
        return mark;
    }

    /// <summary>Takes away the marks within <paramref name="radius"/> of <paramref name="centre"/>: a blast scours them.</summary>
    public void ClearAround(Vector3 centre, float radius)
    {
        float r2 = radius * radius;
        for (int i = 0; i < _marks.Length; i++)
        {
            var o = _marks[i].SceneObject;
            if (o.IsSwitchedOn && Vector3.DistanceSquared(o.Transform.Position, centre) <= r2) Release(i);
        }
    }

    protected override void OnLateFrame()
    {
        for (int i = 0; i < _marks.Length; i++)
            if (_surfaces[i] is { } surface && !surface.IsActive) Release(i);
    }

    private void Release(int i)
    {
        _surfaces[i] = null;
        _marks[i].SceneObject.Deactivate();
    }

    private static Material?[] BuildMaterials()
    {
        var matters = Enum.GetValues<SurfaceMatter>();
        var materials = new Material?[matters.Length];
        foreach (var matter in matters)
            if (ImpactLooks.For(matter).Mark is { } tint)
                materials[(int)matter] = new Material("bullet-mark-" + matter) { Texture = BulletMarkTexture.Asset, Color = tint, Transparent = true };
        return materials;
    }
}
