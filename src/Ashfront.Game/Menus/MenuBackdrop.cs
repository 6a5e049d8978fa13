using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Menus.Shop;
using Ashfront.Game.Rules;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Menus;

/// <summary>
/// What lies behind the menu screens: the dusk battlefield seen from the menu camera, and in front of the
/// camera the shop's turntable with each gun's model, hidden until the shop shows it.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>
    /// Where the gun stands, in front of the camera on the dais's top, and the one box every gun is fitted to:
    /// its thickness, height and length (the model's length runs along its own forward axis).
    /// </summary>
    private static readonly Vector3 GunSpot = new(0, -0.13f, 1.6f);
    public static readonly Vector3 GunBox = new(0.3f, 0.4f, 0.95f);
    private const float DaisDiameter = 1.05f;
    private const float DaisThickness = 0.04f;

    private static readonly Material Veil = new("menu-shop-veil") { Color = new Color(0.04f, 0.045f, 0.06f, 0.72f), Unlit = true, Transparent = true };
    private static readonly Material Dais = new("menu-shop-dais") { Color = Color.FromHex(0x3A414C) };
    private static readonly Material DaisRing = new("menu-shop-dais-ring") { Color = Color.FromHex(0x9A6208), Emission = Color.FromHex(0x5A3604) };

    /// <summary>
    /// Builds the world; returns the gun models, entry n − 1 for shop gun n, and the shop's stage (a veil that
    /// quiets the battlefield behind the gun and the dais it turns on), hidden until the shop shows it.
    /// </summary>
    public static (IReadOnlyList<SceneObject> Guns, SceneObject Stage) Build(Scene scene)
    {
        MenuBattlefield.Build(scene);

        var cameraObject = scene.CreateObject("MenuCamera");
        cameraObject.Transform.Position = new Vector3(0, 2, 0);
        cameraObject.Transform.LocalAngles = new Vector3(-4, 0, 0);
        cameraObject.Add<Camera>().FieldOfView = 60f;

        var keyLight = scene.CreateObject("GunLight", cameraObject);
        keyLight.Transform.LocalPosition = new Vector3(0.6f, 0.8f, 0.6f);
        var light = keyLight.Add<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.92f, 0.8f);
        light.Intensity = 2.2f;
        light.Range = 4f;

        // A cooler fill from low on the other side, so the gun's shadowed flank still reads.
        var fillLight = scene.CreateObject("GunFillLight", cameraObject);
        fillLight.Transform.LocalPosition = new Vector3(-0.7f, 0.1f, 0.8f);
        var fill = fillLight.Add<Light>();
        fill.Type = LightType.Point;
        fill.Color = new Color(0.75f, 0.82f, 1f);
        fill.Intensity = 1.3f;
        fill.Range = 3f;

        var turntable = scene.CreateObject("ShopTurntable", cameraObject);
        turntable.Transform.LocalPosition = GunSpot;
        turntable.Add<TouchRotation>();
        var guns = new SceneObject[AppConstants.GunCount];
        for (int gun = 1; gun <= AppConstants.GunCount; gun++)
            guns[gun - 1] = GunModel(scene, turntable, gun);
        return (guns, Stage(scene, cameraObject));
    }

    private static SceneObject Stage(Scene scene, SceneObject camera)
    {
        var stage = scene.CreateObject("ShopStage", camera, active: false);
        var veil = scene.CreateObject("Veil", stage);
        veil.Transform.LocalPosition = new Vector3(0, 0, 3.4f);
        veil.Transform.LocalAngles = new Vector3(0, 180, 0);
        veil.Transform.LocalScale = new Vector3(9, 5.2f, 1);
        Render(veil, Platform.Rendering.Procedural.MeshFactory.Quad(), Veil);
        var dais = scene.CreateObject("Dais", stage);
        // Its top is the spot the guns stand on, right under the turntable.
        dais.Transform.LocalPosition = GunSpot - new Vector3(0, DaisThickness / 2, 0);
        dais.Transform.LocalScale = new Vector3(DaisDiameter, DaisThickness, DaisDiameter);
        Render(dais, Platform.Rendering.Procedural.MeshFactory.Cylinder(32), Dais);
        var ring = scene.CreateObject("Ring", dais);
        ring.Transform.LocalPosition = new Vector3(0, -0.4f, 0);
        ring.Transform.LocalScale = new Vector3(1.025f, 0.35f, 1.025f);
        Render(ring, Platform.Rendering.Procedural.MeshFactory.Cylinder(32), DaisRing);
        RimLight(scene, stage);
        return stage;
    }

    /// <summary>
    /// A warm light behind the gun, off to one side and a little above, the sunset's colour: it catches the
    /// gun's ends and top edges as it turns, so its outline stands off the dark veil. Part of the stage, so it costs nothing while the shop is closed.
    /// </summary>
    private static void RimLight(Scene scene, SceneObject stage)
    {
        var rim = scene.CreateObject("GunRimLight", stage);
        rim.Transform.LocalPosition = GunSpot + new Vector3(-0.8f, 0.3f, 0.45f);
        var light = rim.Add<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.62f, 0.32f);
        light.Intensity = 4f;
        light.Range = 2.2f;
    }

    private static void Render(SceneObject o, Mesh mesh, Material material)
    {
        var renderer = o.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    /// <summary>A gun's model parts, standing on the turntable and fitted to <see cref="GunBox"/>, so every gun shows at one size.</summary>
    private static SceneObject GunModel(Scene scene, SceneObject turntable, int gun)
    {
        var o = scene.CreateObject("Gun" + gun, turntable, active: false);
        float height = MenuBattlefield.GunParts(scene, o, GameRules.For(scene.Engine).Shop.Weapon(gun)!, GunBox);
        var model = o.FindChild("Model")!.Transform;
        model.LocalPosition += new Vector3(0, height / 2, 0);
        o.Transform.LocalAngles = new Vector3(0, 90, 0);
        o.Add<SelectionVehicle>();
        return o;
    }
}
