using System.Numerics;
using Ashfront.Kit.Audio;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Levels.Layout;

/// <summary>
/// What lies under a foot in the level that is switched on: a ray down finds the block stood on and its
/// surface; at ground height it is the level's own ground, drawn over the scene's shared floor.
/// </summary>
public sealed class LevelFooting : Component, IFootingSurfaces
{
    private const float RayStart = 0.5f;
    private const float RayLength = 1.5f;
    private const float GroundHeight = 0.1f;

    public SurfaceKind Ground { get; set; }

    public Footing Under(Vector3 feet)
    {
        var from = feet + new Vector3(0, RayStart, 0);
        if (!Engine.Physics.CastRay(from, -Vector3.UnitY, RayLength, out var hit) || hit.Point.Y < GroundHeight)
            return FootingTable.For(Ground);
        if (hit.SceneObject.Get<MeshRenderer>()?.Material is { } material && SurfaceMaterials.TryKindOf(material, out var kind))
            return FootingTable.For(kind);
        return FootingTable.For(Ground);
    }

    protected override void OnActivated() => Engine.Registry.Set<IFootingSurfaces>(this);

    protected override void OnDeactivated() => Release();

    protected override void OnDestroyed() => Release();

    private void Release()
    {
        if (Engine.Registry.Get<IFootingSurfaces>() == this) Engine.Registry.Remove<IFootingSurfaces>();
    }
}
