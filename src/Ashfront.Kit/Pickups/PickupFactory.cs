/*
 * Assembles an ammo pickup as a root object that holds the trigger and the AmmoPickup, with a
 * child model made of three scaled cubes. The split lets AmmoPickup turn and bob the model while
 * the trigger stays put. The root is created inactive and activated only once everything is
 * attached and set.
 */
using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Pickups;

/// <summary>Builds ammo boxes: a small olive case with a glowing band, standing in a trigger the player walks into.</summary>
public static class PickupFactory
{
    /// <summary>
    /// Also the middle of the bob in AmmoPickup.OnFrame, which rewrites the model's height each
    /// frame: 0.3 ± 0.08 gives 0.22 to 0.38.
    /// </summary>
    public const float ModelHeight = 0.3f;
    public const float TriggerRadius = 0.9f;
    public const string BoxName = "Ammo Box";
    public const string CrateName = "Ammo Crate";

    /// <summary>
    /// Both materials are shared by all boxes and crates, so changing one at run time recolours
    /// them all.
    /// </summary>
    private static readonly Material CaseMaterial = new("ammo-case")
    {
        Color = new Color(0.3f, 0.36f, 0.2f),
        Emission = new Color(0.06f, 0.08f, 0.03f),
    };

    private static readonly Material BandMaterial = new("ammo-band")
    {
        Color = new Color(1f, 0.85f, 0.3f),
        Emission = new Color(0.9f, 0.7f, 0.2f),
    };

    /// <summary>A box dropped where an enemy fell, or a crate (bigger, more in it) set out in a level.</summary>
    public static SceneObject CreateAmmo(Scene scene, Vector3 position, int magazines, bool crate = false, SceneObject? parent = null)
    {
        var root = scene.CreateObject(crate ? CrateName : BoxName, parent, active: false);
        // Heights below zero are raised to 0, so a body that fell at y = -2 leaves its box at 0.
        root.Transform.Position = new Vector3(position.X, MathF.Max(0f, position.Y), position.Z);
        var trigger = root.Add<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = TriggerRadius;
        // With radius 0.9 the sphere reaches from 0.3 below the root to 1.5 above it.
        trigger.Center = new Vector3(0, 0.6f, 0);

        var model = scene.CreateObject("Model", root);
        model.Transform.LocalPosition = new Vector3(0, ModelHeight, 0);
        float scale = crate ? 1.5f : 1f;
        // Scaling the model, not the root, leaves a crate's trigger as wide as a box's.
        model.Transform.LocalScale = new Vector3(scale);
        Part(scene, model, "Case", new Vector3(0, 0, 0), new Vector3(0.5f, 0.28f, 0.32f), CaseMaterial);
        // Slightly wider and deeper than the case (0.52 against 0.5), so the band shows outside
        // it.
        Part(scene, model, "Band", new Vector3(0, 0.02f, 0), new Vector3(0.52f, 0.07f, 0.34f), BandMaterial);
        Part(scene, model, "Lid", new Vector3(0, 0.16f, 0), new Vector3(0.16f, 0.04f, 0.12f), BandMaterial);

        var pickup = root.Add<AmmoPickup>();
        pickup.Magazines = magazines;
        pickup.Model = model.Transform;
        // Comes last so that Magazines and Model are set before the pickup registers itself in
        // OnActivated.
        root.Activate();
        return root;
    }

    private static void Part(Scene scene, SceneObject parent, string name, Vector3 at, Vector3 size, Material material)
    {
        var part = scene.CreateObject(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        var renderer = part.Add<MeshRenderer>();
        renderer.Mesh = MeshFactory.Cube();
        renderer.Material = material;
    }
}
