/*
 * Sets up the world behind the menu, which the splash and widgets scenes build too. Build sets
 * sky, fog and sun, places the yard's props, then hangs a light and a turntable on the camera, so
 * both keep their place in view if the camera moves. GunModel puts each shop gun on that turntable
 * as an inactive object, and the returned array gives callers a handle for showing one. Bounds
 * measures a gun's meshes so that GunModel can centre and scale it.
 */
using System.Numerics;
using Ashfront.Game.Menus;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>
/// What lies behind the menu screens: a dusk sky over a dim yard seen from the menu camera, and in front of the
/// camera the shop's turntable with each gun's model, hidden until the shop shows it.
/// </summary>
public static class MenuBackdrop
{
    public static readonly SkyMaterial DuskSky = new("menu-dusk", Color.FromHex(0x141B2B), Color.FromHex(0xC0652A), Color.FromHex(0x1A1410), 0.03f);

    /// <summary>How far in front of the camera the gun turns, and how long its longest side is made.</summary>
    private static readonly Vector3 GunSpot = new(0, 0.1f, 1.45f);
    private const float GunLength = 0.95f;

    /// <summary>
    /// These materials are static, so every build of the backdrop reuses the same three instances.
    /// </summary>
    private static readonly Material Ground = new("menu-ground") { Color = Color.FromHex(0x2A2622) };
    private static readonly Material Crate = new("menu-crate") { Color = Color.FromHex(0x5A4632) };
    private static readonly Material Barrier = new("menu-barrier") { Color = Color.FromHex(0x4B5563) };

    /// <summary>Builds the world and returns the gun models, entry n − 1 for shop gun n.</summary>
    public static IReadOnlyList<SceneObject> Build(Scene scene)
    {
        scene.Environment.Sky = DuskSky;
        scene.Environment.FogColor = Color.FromHex(0x4A3A35);
        // Fog is complete at 70, before the ground ends: a plane 120 deep centred on z 30 reaches
        // z 90.
        scene.Environment.FogStart = 12f;
        scene.Environment.FogEnd = 70f;
        scene.Environment.AmbientColor = new Color(0.3f, 0.28f, 0.3f);
        scene.Environment.SunDirection = Vector3.Normalize(new Vector3(0.5f, -0.6f, 0.6f));
        scene.Environment.SunColor = new Color(1f, 0.72f, 0.5f);

        Prop(scene, "Ground", MeshFactory.Plane(120, 120, 30), Ground, new Vector3(0, 0, 30), Vector3.One);
        // Each crate's y puts it on what lies below, given a cube of side 1: CrateA is 1.2 high
        // and centred at 0.6, so it stands on the ground with its top at 1.2. CrateC, 0.9 high and
        // centred at 1.65, has its underside at 1.2 and rests on it. Change a size and the height
        // must follow.
        Prop(scene, "CrateA", MeshFactory.Cube(), Crate, new Vector3(-4.5f, 0.6f, 9f), new Vector3(1.2f));
        Prop(scene, "CrateB", MeshFactory.Cube(), Crate, new Vector3(-3.6f, 0.45f, 10.4f), new Vector3(0.9f));
        Prop(scene, "CrateC", MeshFactory.Cube(), Crate, new Vector3(-4.4f, 1.65f, 9.2f), new Vector3(0.9f));
        // The barriers have their size in the mesh and keep scale one; y 0.55 is half their 1.1
        // height.
        Prop(scene, "BarrierA", MeshFactory.Box(new Vector3(3f, 1.1f, 0.4f)), Barrier, new Vector3(5f, 0.55f, 12f), Vector3.One);
        Prop(scene, "BarrierB", MeshFactory.Box(new Vector3(3f, 1.1f, 0.4f)), Barrier, new Vector3(8.5f, 0.55f, 14f), Vector3.One);

        var cameraObject = scene.CreateObject("MenuCamera");
        cameraObject.Transform.Position = new Vector3(0, 2, 0);
        cameraObject.Transform.LocalEulerAngles = new Vector3(-4, 0, 0);
        cameraObject.AddComponent<Camera>().FieldOfView = 60f;

        // A child of the camera, about 1.25 units from the gun spot, so the range of 4 reaches the
        // gun but not the crates more than 8 units away.
        var keyLight = scene.CreateObject("GunLight", cameraObject);
        keyLight.Transform.LocalPosition = new Vector3(0.6f, 0.8f, 0.6f);
        var light = keyLight.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.92f, 0.8f);
        light.Intensity = 2.2f;
        light.Range = 4f;

        var turntable = scene.CreateObject("ShopTurntable", cameraObject);
        turntable.Transform.LocalPosition = GunSpot;
        // The rotation sits on the turntable, not on the guns, so one component turns whichever
        // gun is showing and the angle carries over when the gun changes.
        turntable.AddComponent<TouchRotation>();
        var guns = new SceneObject[ShopGuns.Count];
        for (int gun = 1; gun <= ShopGuns.Count; gun++)
            guns[gun - 1] = GunModel(scene, turntable, gun);
        return guns;
    }

    private static void Prop(Scene scene, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    /// <summary>A gun's three model parts, centred on the turntable and scaled so every gun shows at one size.</summary>
    private static SceneObject GunModel(Scene scene, SceneObject turntable, int gun)
    {
        // The null-forgiving operator holds for guns 1 to Count, because the static constructor of
        // ShopGuns throws if any of them has no weapon.
        var weapon = ShopGuns.Weapon(gun)!;
        var model = GunModelFactory.For(weapon);
        var o = scene.CreateObject("Gun" + gun, turntable, active: false);
        // The holder carries the scale and centring offset, which leaves the outer object's origin
        // at the gun's middle, free to be turned.
        var holder = scene.CreateObject("Model", o);
        var (min, max) = Bounds(model);
        var extent = max - min;
        // The longest side becomes GunLength: a model measuring 2 × 0.5 × 0.2 gets scale 0.95 / 2
        // = 0.475.
        float scale = GunLength / MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
        holder.Transform.LocalScale = new Vector3(scale);
        // The offset is in the parent's units, so the centre must be scaled too. With X from −0.5
        // to 1.5 and scale 0.475, the centre 0.5 gives an offset of −0.2375, which brings the
        // middle to zero.
        holder.Transform.LocalPosition = -(min + max) * 0.5f * scale;
        Part(scene, holder, "Metal", model.Metal, model.MetalMaterial);
        Part(scene, holder, "Furniture", model.Furniture, model.FurnitureMaterial);
        Part(scene, holder, "Accent", model.Accent, model.AccentMaterial);
        o.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        o.AddComponent<SelectionVehicle>();
        return o;
    }

    private static void Part(Scene scene, SceneObject holder, string name, Mesh mesh, Material material)
    {
        // A gun need not have all three parts; an empty mesh gets no object.
        if (mesh.TriangleCount == 0) return;
        var renderer = scene.CreateObject(name, holder).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    /// <summary>
    /// One box is taken over all three meshes, since they share a holder and must keep their places
    /// relative to each other.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Bounds(GunModel model)
    {
        // Starting from the inverted extremes lets the first vertex set both corners.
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
        // With no vertices at all min stays above max, and a zero box is returned in place of the
        // extremes.
        return min.X <= max.X ? (min, max) : (Vector3.Zero, Vector3.Zero);
    }
}
