/*
 * Assembles the player's object tree in one pass and keeps no state of its own. Create makes the
 * root inactive, adds components from the body outwards to the eyes and weapons, then links them
 * to one another and activates the root last. For each weapon definition, CreateWeapon builds a
 * slot with a posed model beneath it, and AddPart gives that model its meshes. After that the
 * linked components drive themselves, and the caller gets the root.
 */
using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Impact;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Player;

/// <summary>
/// Builds the player: the root (tagged "Player") with its mover, body capsule, character, motor, mouse look
/// and heartbeat; the eyes (tagged "MainCamera"); the weapon root under them with one slot per weapon of
/// the table, none owned until the game gives them, and the level's grenades; and beside the player the
/// level's pools of impact effects.
/// </summary>
public static class PlayerFactory
{
    /// <summary>
    /// Takes the rules from the engine's context; call the other overload to supply a different
    /// weapon table or grenade setup.
    /// </summary>
    public static SceneObject Create(Scene scene, Vector3 position, float yawDegrees) =>
        Create(scene, position, yawDegrees, KitContext.Rules(scene.Engine));

    public static SceneObject Create(Scene scene, Vector3 position, float yawDegrees, KitRules rules)
    {
        ImpactEffects.Create(scene, ImpactDetail.For(scene.Engine));
        var root = scene.CreateObject("Player", active: false);
        root.Tag = KitTags.Player;
        // The position is the point under the feet: the capsule's centre is raised by half its
        // height and the eyes by 1.62.
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = MathUtil.FromEuler(0, yawDegrees, 0);

        // The mover goes on before the motor, which looks it up in OnCreated and does nothing in a
        // frame without it.
        var mover = root.Add<CharacterMover>();
        mover.Radius = 0.35f;
        mover.Height = PlayerMotor.StandingHeight;
        var body = root.Add<CapsuleCollider>();
        // Mover and capsule start with equal radius and height; PlayerMotor later changes both
        // heights together when the stance changes, keeping the centre at half the height (0.9
        // standing, 0.6 crouched).
        body.Radius = 0.35f;
        body.Height = PlayerMotor.StandingHeight;
        body.Center = new Vector3(0, PlayerMotor.StandingHeight / 2, 0);
        var player = root.Add<PlayerCharacter>();
        root.Add<HitBox>().Target = player;
        var motor = root.Add<PlayerMotor>();
        var look = root.Add<MouseLook>();
        // A child of its own, because Heartbeat adds its looping audio source to the object it
        // sits on.
        scene.CreateObject("Heartbeat", root).Add<Heartbeat>().Player = player;

        var eyes = scene.CreateObject("MainCamera", root);
        eyes.Tag = Tags.MainCamera;
        // Eye position and field of view hold only until CameraController's first late frame,
        // which sets both again.
        eyes.Transform.LocalPosition = new Vector3(0, CameraController.StandingEyeHeight, 0);
        var camera = eyes.Add<Camera>();
        camera.FieldOfView = KitContext.Settings(scene.Engine).FieldOfView;
        camera.NearClip = 0.03f;
        var view = eyes.Add<CameraController>();

        var weaponRoot = scene.CreateObject("WeaponRoot", eyes);
        weaponRoot.Transform.LocalPosition = WeaponViewModel.HoldPosition;
        var inventory = weaponRoot.Add<WeaponInventory>();
        var viewModel = weaponRoot.Add<WeaponViewModel>();
        var grenades = weaponRoot.Add<GrenadeThrower>();
        grenades.Configure(rules.Grenade);
        foreach (var definition in rules.Weapons.Weapons)
            inventory.Add(CreateWeapon(scene, weaponRoot, definition));

        // Several users of these links skip a null one silently, so a forgotten link raises no
        // error: without player.View the camera stays upright at death, and without look.View the
        // pitch never moves.
        view.Player = root;
        view.WeaponRoot = weaponRoot;
        look.View = view;
        motor.View = view;
        viewModel.Motor = motor;
        viewModel.View = view;
        inventory.Player = player;
        inventory.View = view;
        inventory.Grenades = grenades;
        grenades.Player = player;
        player.BodyCapsule = body;
        player.MouseLook = look;
        player.Motor = motor;
        player.View = view;
        player.Inventory = inventory;

        // Must stay last, so that no frame runs on a half-linked player.
        root.Activate();
        return root;
    }

    private static InventoryWeapon CreateWeapon(Scene scene, SceneObject weaponRoot, WeaponDefinition definition)
    {
        var slot = scene.CreateObject("Weapon " + definition.Number + " " + definition.Name, weaponRoot);
        var weapon = slot.Add<InventoryWeapon>();
        weapon.Configure(definition);

        var model = GunModelFactory.For(definition);
        var holder = scene.CreateObject("Model", slot);
        holder.Transform.LocalPosition = model.Hold.Offset;
        holder.Transform.LocalRotation = model.Hold.Rotation;
        holder.Transform.LocalScale = new Vector3(model.Hold.Scale);
        AddPart(scene, holder, "Metal", model.Metal, model.MetalMaterial);
        AddPart(scene, holder, "Furniture", model.Furniture, model.FurnitureMaterial);
        AddPart(scene, holder, "Accent", model.Accent, model.AccentMaterial);
        AddPart(scene, holder, "Gloves", model.Hands.Gloves, model.Hands.GloveMaterial);
        AddPart(scene, holder, "Sleeves", model.Hands.Sleeves, model.Hands.SleeveMaterial);
        // Being a child of the holder, the muzzle is given in the model's own coordinates and
        // follows its offset, rotation and scale: at scale 0.5, a point 0.6 along the barrel lies
        // 0.3 from the holder.
        var muzzle = scene.CreateObject("Muzzle", holder);
        muzzle.Transform.LocalPosition = model.Muzzle;
        weapon.Model = holder;
        weapon.Muzzle = muzzle.Transform;
        return weapon;
    }

    private static void AddPart(Scene scene, SceneObject holder, string name, Mesh mesh, Material material)
    {
        // A model may leave a part empty; no object is made for it.
        if (mesh.TriangleCount == 0) return;
        var renderer = scene.CreateObject(name, holder).Add<MeshRenderer>();
        renderer.Layer = RenderLayer.ViewModel;
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
