/*
 * Turns a held weapon into a loose physics prop and later removes it. Toss builds the prop
 * inactive from the cached gun model, with the collider and body on the root and a child renderer
 * for each mesh, then activates it. From then on the component on the prop times its own removal.
 */
using System.Numerics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Weapons;

/// <summary>A gun let go of: a copy of its model tossed ahead that falls, lies a while and is cleared away.</summary>
public sealed class DroppedWeapon : Component
{
    public const float LieSeconds = 12f;
    private float _droppedAt;

    /// <summary>Throws a copy of <paramref name="weapon"/>'s model from where it is held.</summary>
    public static SceneObject Toss(InventoryWeapon weapon, Vector3 forward)
    {
        var scene = weapon.SceneObject.Scene.Engine.Scenes.Active;
        var model = GunModelFactory.For(weapon.Definition);
        // Without a view model the prop starts from the weapon's own transform.
        var held = weapon.Model?.Transform ?? weapon.Transform;
        var prop = scene.CreateObject("Dropped " + weapon.Definition.Name, active: false);
        prop.Transform.Position = held.Position + forward * 0.3f;
        prop.Transform.Rotation = held.Rotation;
        var bounds = Union(model.Metal.LocalBounds, Union(model.Furniture.LocalBounds, model.Accent.LocalBounds));
        var box = prop.Add<BoxCollider>();
        box.Center = bounds.Center;
        // Thin models are padded to 5 cm a side: a pistol 0.034 wide gets a box 0.05 wide.
        box.Size = Vector3.Max(bounds.Size, new Vector3(0.05f));
        Part(scene, prop, model.Metal, model.MetalMaterial);
        Part(scene, prop, model.Furniture, model.FurnitureMaterial);
        Part(scene, prop, model.Accent, model.AccentMaterial);
        var body = prop.Add<Rigidbody>();
        body.Mass = 3f;
        body.Velocity = forward * 3f + new Vector3(0, 1.5f, 0);
        body.AngularVelocity = new Vector3(2f, 4f, 0);
        prop.Add<DroppedWeapon>();
        prop.Activate();
        return prop;
    }

    /// <summary>
    /// The lie time counts from the component's start, in game time: started at 40 s, the prop goes
    /// at the first frame from 52 s on.
    /// </summary>
    protected override void OnStart() => _droppedAt = Clock.Time;

    protected override void OnFrame()
    {
        if (Clock.Time - _droppedAt >= LieSeconds) SceneObject.Destroy();
    }

    private static void Part(Scene scene, SceneObject prop, Mesh mesh, Material material)
    {
        // A mesh without triangles gets no child object.
        if (mesh.TriangleCount == 0) return;
        var renderer = scene.CreateObject(material.Name, prop).Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    private static Bounds Union(Bounds a, Bounds b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));
}
