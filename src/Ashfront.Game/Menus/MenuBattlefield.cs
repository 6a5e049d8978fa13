/*
 * Sets the sky, fog and sun of a scene and fills it with props made from simple meshes. Build
 * gives each group a place on the ground, and a helper lays out that group's parts, often under an
 * empty holder that moves and turns them together. Prop creates and places the plain pieces, while
 * GunParts and Part assemble a kit gun under a holder its caller has already posed. Uneven spacing
 * and tilts come from remainders of the loop index, not from a random source, so the layout is the
 * same each time.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Rules;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Menus;

/// <summary>
/// The dusk battlefield behind the menus, laid out for the menu camera at the origin looking down +Z: the
/// main menu's panel covers the left of the view, so the scene gathers on the right. A sentry keeps watch
/// beside a sandbag wall and a burning barrel, a gun lies on an ammo crate, wire and tank traps run across
/// the field, and a burning skyline fades into the fog under a low sun.
/// </summary>
public static class MenuBattlefield
{
    /// <summary>
    /// The materials are static: they are made once and shared by the props that use them, so
    /// changing one at run time would recolour each of those props.
    /// </summary>
    private static readonly Material Earth = new("menu-earth")
    {
        Color = Color.FromHex(0x6B5A4A), Texture = TextureFactory.Sand(Color.FromHex(0x8C7A66), seed: 7), UvScale = new Vector2(1.5f),
    };
    private static readonly Material Mound = new("menu-mound") { Color = Color.FromHex(0x3E342D) };
    private static readonly Material Sandbag = new("menu-sandbag")
    {
        Color = Color.FromHex(0xB7A27E), Texture = TextureFactory.Noise(Color.FromHex(0x9C8866), Color.FromHex(0xC9B58F), seed: 3),
    };
    private static readonly Material Steel = new("menu-steel") { Color = Color.FromHex(0x2B2E33) };
    private static readonly Material Post = new("menu-post") { Color = Color.FromHex(0x3B2F25) };
    private static readonly Material Wire = new("menu-wire") { Color = Color.FromHex(0x1C1C1E) };
    private static readonly Material Barrel = new("menu-barrel")
    {
        Color = Color.FromHex(0x8A8F94), Texture = TextureFactory.Rust(Color.FromHex(0x555B60), Color.FromHex(0x8A4A22), seed: 5),
    };
    private static readonly Material Crate = new("menu-crate")
    {
        Texture = TextureFactory.Crate(Color.FromHex(0x6E7B4A), Color.FromHex(0x4A5530), seed: 2),
    };
    /// <summary>
    /// The fire materials are unlit, so the low sun and the dim ambient light do not darken them.
    /// </summary>
    private static readonly Material Flame = new("menu-flame") { Color = Color.FromHex(0xFF8A1E), Emission = Color.FromHex(0xFF7A10), Unlit = true };
    private static readonly Material FlameCore = new("menu-flame-core") { Color = Color.FromHex(0xFFD36A), Emission = Color.FromHex(0xFFD36A), Unlit = true };
    private static readonly Material Ruin = new("menu-ruin") { Color = Color.FromHex(0x2A2530) };
    private static readonly Material Blaze = new("menu-blaze") { Color = Color.FromHex(0xFF6A1A), Emission = Color.FromHex(0xFF6A1A), Unlit = true };
    private static readonly Material Uniform = new("menu-uniform")
    {
        Color = Color.White, Texture = TextureFactory.Camo(Color.FromHex(0x4B5536), Color.FromHex(0x343C26), Color.FromHex(0x6B6A48), seed: 9),
    };
    private static readonly Material Gear = new("menu-gear") { Color = Color.FromHex(0x2E3124) };
    private static readonly Material Skin = new("menu-skin") { Color = Color.FromHex(0xB98A68) };

    public static void Build(Scene scene)
    {
        var env = scene.Environment;
        env.Sky = new SkyMaterial("menu-dusk", Color.FromHex(0x1B2340), Color.FromHex(0xE07A3A), Color.FromHex(0x1E1814), 0.028f);
        env.FogColor = Color.FromHex(0x7A4E44);
        // The props by the sentry stand nearer than 18 and stay clear, while the skyline at z 72
        // to 92 falls between start and end and is only partly faded.
        env.FogStart = 18f;
        env.FogEnd = 130f;
        env.AmbientColor = new Color(0.34f, 0.3f, 0.36f);
        // A low sun ahead and to the right: the props stand against it with warm edges.
        env.SunDirection = Vector3.Normalize(new Vector3(0.55f, -0.28f, -1f));
        env.SunColor = new Color(1f, 0.62f, 0.36f);

        Prop(scene, "Ground", MeshFactory.Plane(200, 200, 60), Earth, new Vector3(0, 0, 60), Vector3.One);
        // The mound centres lie below the ground at y 0, so only the upper cap of each flattened
        // sphere shows as a low rise.
        Prop(scene, "MoundA", MeshFactory.Sphere(20), Mound, new Vector3(-14, -1.2f, 34), new Vector3(26, 5, 12));
        Prop(scene, "MoundB", MeshFactory.Sphere(20), Mound, new Vector3(18, -1.5f, 40), new Vector3(30, 6, 14));
        Prop(scene, "MoundC", MeshFactory.Sphere(20), Mound, new Vector3(-4, -0.6f, 22), new Vector3(12, 1.6f, 6));

        // Places are given at ground level, y 0; each helper lifts its own parts by half their
        // height or more.
        SandbagWall(scene, new Vector3(0.2f, 0, 7.4f), 9, 3);
        // The figure's front is its local +Z, so a yaw of 200 turns it mostly back toward the
        // camera, 20 degrees off straight.
        Sentry(scene, new Vector3(-4.6f, 0, 7.4f), yaw: 200);
        BurningBarrel(scene, new Vector3(-6.9f, 0, 8.6f));
        AmmoCrate(scene, new Vector3(-0.6f, 0, 4.6f));
        WireFence(scene, new Vector3(2, 0, 13), new Vector3(-16, 0, 15.5f), 9);
        TankTrap(scene, new Vector3(-8.5f, 0, 11.5f), 20);
        TankTrap(scene, new Vector3(-11.5f, 0, 17f), -15);
        TankTrap(scene, new Vector3(-2.5f, 0, 19f), 40);
        Watchtower(scene, new Vector3(-15, 0, 30));
        Skyline(scene);
    }

    /// <summary>
    /// Position, angles and scale are local to the parent and equal world values when there is
    /// none. A child also inherits its parent's scale, so groups hang from unscaled holders; the
    /// barrel's rim is the exception and is sized for it.
    /// </summary>
    private static SceneObject Prop(Scene scene, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale,
        SceneObject? parent = null, Vector3 euler = default)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalAngles = euler;
        o.Transform.LocalScale = scale;
        var renderer = o.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return o;
    }

    /// <summary>Rows of sandbags, each row shifted half a bag, bowed slightly toward the camera.</summary>
    private static void SandbagWall(Scene scene, Vector3 start, int perRow, int rows)
    {
        // Bags are placed in the wall's own frame, so the 12 degree turn swings the whole wall
        // about its first bag.
        var wall = scene.CreateObject("SandbagWall");
        wall.Transform.Position = start;
        wall.Transform.LocalAngles = new Vector3(0, 12, 0);
        // Bags are laid toward -X: the camera's right.
        var bag = MeshFactory.Sphere(12);
        for (int row = 0; row < rows; row++)
        {
            // Each row has one bag fewer and starts half a bag further in, so both ends step
            // inward: with 9 bags and 3 rows the rows hold 9, 8 and 7, and x runs 0 to -3.2, then
            // -0.2 to -3.0, then -0.4 to -2.8.
            int count = perRow - row;
            for (int i = 0; i < count; i++)
            {
                float x = -(i + row * 0.5f) * 0.4f;
                // The offset grows with the square of the distance from the middle, so the ends
                // come forward: in a row of 9, bag 4 sits at -0.005 and bag 0 at -0.405.
                float bow = -0.02f * (i - count * 0.5f) * (i - count * 0.5f);
                // Bags are wider than their 0.4 spacing and taller than the 0.21 row step, so they
                // press into each other without gaps. The yaw stays within -5 to 5 degrees; bags
                // 1, 2 and 3 get -1, 3 and -4.
                Prop(scene, "Bag", bag, Sandbag, new Vector3(x, 0.12f + row * 0.21f, bow), new Vector3(0.5f, 0.24f, 0.34f), wall,
                    new Vector3(0, (i * 37 % 11) - 5, 0));
            }
        }
    }

    /// <summary>A standing soldier holding the kit's assault rifle across his chest, looking out over the field.</summary>
    private static void Sentry(Scene scene, Vector3 feet, float yaw)
    {
        // The root sits between the feet, so part heights are measured from the ground; local +X
        // is the soldier's left and +Z his front.
        var root = scene.CreateObject("Sentry");
        root.Transform.Position = feet;
        root.Transform.LocalAngles = new Vector3(0, yaw, 0);
        var box = MeshFactory.Cube();
        Prop(scene, "LegLeft", box, Uniform, new Vector3(0.12f, 0.45f, 0.04f), new Vector3(0.18f, 0.9f, 0.2f), root, new Vector3(-6, 0, 0));
        Prop(scene, "LegRight", box, Uniform, new Vector3(-0.12f, 0.45f, -0.04f), new Vector3(0.18f, 0.9f, 0.2f), root, new Vector3(6, 0, 0));
        Prop(scene, "BootLeft", box, Gear, new Vector3(0.12f, 0.05f, 0.1f), new Vector3(0.19f, 0.1f, 0.3f), root);
        Prop(scene, "BootRight", box, Gear, new Vector3(-0.12f, 0.05f, 0.02f), new Vector3(0.19f, 0.1f, 0.3f), root);
        Prop(scene, "Torso", box, Uniform, new Vector3(0, 1.22f, 0), new Vector3(0.48f, 0.66f, 0.28f), root);
        // The vest is slightly wider and deeper than the torso, so its faces lie outside the
        // torso's and do not flicker against them.
        Prop(scene, "Vest", box, Gear, new Vector3(0, 1.24f, 0.02f), new Vector3(0.5f, 0.44f, 0.32f), root);
        Prop(scene, "Pack", box, Gear, new Vector3(0, 1.28f, -0.24f), new Vector3(0.38f, 0.46f, 0.2f), root);
        Prop(scene, "Neck", box, Skin, new Vector3(0, 1.6f, 0), new Vector3(0.12f, 0.1f, 0.12f), root);
        // The head is an empty holder without scale, so face, helmet and brim turn together by 22
        // degrees without being stretched.
        var head = scene.CreateObject("Head", root);
        head.Transform.LocalPosition = new Vector3(0, 1.76f, 0);
        head.Transform.LocalAngles = new Vector3(0, 22, 0);
        Prop(scene, "Face", box, Skin, Vector3.Zero, new Vector3(0.24f, 0.27f, 0.25f), head);
        Prop(scene, "Helmet", MeshFactory.Sphere(14), Gear, new Vector3(0, 0.09f, -0.01f), new Vector3(0.34f, 0.24f, 0.36f), head);
        Prop(scene, "Brim", box, Gear, new Vector3(0, 0.04f, 0.02f), new Vector3(0.36f, 0.04f, 0.38f), head);
        Prop(scene, "ArmLeft", box, Uniform, new Vector3(0.3f, 1.3f, 0.14f), new Vector3(0.14f, 0.5f, 0.15f), root, new Vector3(-55, 0, -20));
        Prop(scene, "ArmRight", box, Uniform, new Vector3(-0.3f, 1.22f, 0.08f), new Vector3(0.14f, 0.5f, 0.15f), root, new Vector3(-35, 0, 25));

        var rifle = scene.CreateObject("Rifle", root);
        rifle.Transform.LocalPosition = new Vector3(0.02f, 1.2f, 0.32f);
        rifle.Transform.LocalAngles = new Vector3(-30, 70, 0);
        // The rifle is centred on its holder, so the holder's position is the middle of the gun,
        // not its grip. The shop must have a weapon 1, as the null check is waived here. The
        // returned height is not needed for a held gun.
        GunParts(scene, rifle, GameRules.For(scene.Engine).Shop.Weapon(1)!, new Vector3(0.85f));
    }

    /// <summary>A steel drum with a fire in its mouth and a wavering orange light over it.</summary>
    private static void BurningBarrel(Scene scene, Vector3 foot)
    {
        // The centre is raised by 0.45, half the drum's height of 0.9, so it stands on the ground.
        var barrel = Prop(scene, "Barrel", MeshFactory.Cylinder(18), Barrel, foot + new Vector3(0, 0.45f, 0), new Vector3(0.58f, 0.9f, 0.58f));
        // The rim inherits the drum's scale: local y 0.5 is the drum's top edge, and a width of
        // 1.04 becomes about 0.6, just wider than the drum's 0.58.
        Prop(scene, "Rim", MeshFactory.Cylinder(18), Steel, new Vector3(0, 0.5f, 0), new Vector3(1.04f, 0.04f, 1.04f), barrel);
        var cone = MeshFactory.Cone(10);
        // The flames are not children of the barrel, so their sizes are in scene units and their
        // heights are measured from its foot.
        Prop(scene, "FlameA", cone, Flame, foot + new Vector3(0, 1.12f, 0), new Vector3(0.46f, 0.5f, 0.46f));
        Prop(scene, "FlameB", cone, Flame, foot + new Vector3(0.12f, 1.05f, 0.06f), new Vector3(0.24f, 0.42f, 0.24f), euler: new Vector3(0, 0, -12));
        Prop(scene, "FlameCore", cone, FlameCore, foot + new Vector3(0, 1.04f, 0), new Vector3(0.26f, 0.3f, 0.26f));
        var glow = scene.CreateObject("FireLight");
        // The light hangs above the flames and 0.3 toward the camera, so it also reaches the side
        // of the drum that the viewer sees.
        glow.Transform.Position = foot + new Vector3(0, 1.5f, -0.3f);
        var light = glow.Add<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.55f, 0.2f);
        light.Range = 7.5f;
        light.Intensity = 2.6f;
        var flicker = glow.Add<FireFlicker>();
        flicker.Light = light;
        // This repeats the intensity set on the light above; change the two together so that both
        // start from the same level.
        flicker.BaseIntensity = 2.6f;
    }

    /// <summary>An ammo crate near the camera with the shop's last gun laid across its lid.</summary>
    private static void AmmoCrate(Scene scene, Vector3 foot)
    {
        // The mesh is built at its real size, so the scale stays one, and half of the 0.55 height
        // lifts the crate onto the ground.
        Prop(scene, "AmmoCrate", MeshFactory.Box(new Vector3(1.1f, 0.55f, 0.6f), 1.4f), Crate, foot + new Vector3(0, 0.275f, 0), Vector3.One,
            euler: new Vector3(0, 18, 0));
        var gun = scene.CreateObject("CrateGun");
        // GunParts centres the model on this point, 0.05 above the lid at 0.55, and the 90 degree
        // roll lays the gun on its side. A much thicker gun would sink into the lid.
        gun.Transform.Position = foot + new Vector3(0, 0.6f, 0);
        gun.Transform.LocalAngles = new Vector3(0, 105, 90);
        // The gun count itself serves as the weapon number, so the shop must have a weapon under
        // that number.
        GunParts(scene, gun, GameRules.For(scene.Engine).Shop.Weapon(AppConstants.GunCount)!, new Vector3(1.05f));
    }

    /// <summary>
    /// Sets posts at equal steps from one end to the other, both ends included, with two strands in
    /// each gap. It needs at least two posts, since the step is divided by posts - 1.
    /// </summary>
    private static void WireFence(Scene scene, Vector3 from, Vector3 to, int posts)
    {
        var fence = scene.CreateObject("WireFence");
        var post = MeshFactory.Box(new Vector3(0.09f, 1.2f, 0.09f));
        var strand = MeshFactory.Box(new Vector3(1, 0.025f, 0.025f));
        var step = (to - from) / (posts - 1);
        // A yaw turns local +X toward -Z, hence the negated Z. For the fence in Build the step is
        // (-2.25, 0, 0.3125), which gives about -172 degrees.
        float yaw = MathF.Atan2(-step.Z, step.X) * 180f / MathF.PI;
        for (int i = 0; i < posts; i++)
        {
            var at = from + step * i;
            // 53 % 13 is 1, so for fewer than 14 posts the lean grows one degree per post: nine
            // posts run from -6 to 2.
            float lean = (i * 53 % 13) - 6;
            Prop(scene, "Post", post, Post, at + new Vector3(0, 0.6f, 0), Vector3.One, fence, new Vector3(lean * 0.6f, 0, lean));
            // The last post has no gap after it, so nine posts carry eight spans of wire.
            if (i == posts - 1) break;
            var mid = at + step * 0.5f;
            float length = step.Length();
            // The strand mesh is 1 long on X, so scaling X by the step length, about 2.27 here,
            // spans the gap exactly. The small opposite rolls keep the two wires from running
            // parallel.
            Prop(scene, "WireLow", strand, Wire, mid + new Vector3(0, 0.45f, 0), new Vector3(length, 1, 1), fence, new Vector3(0, yaw, 2));
            Prop(scene, "WireHigh", strand, Wire, mid + new Vector3(0, 0.95f, 0), new Vector3(length, 1, 1), fence, new Vector3(0, yaw, -3));
        }
    }

    /// <summary>Three steel beams crossed at right angles: the obstacle that stops a tank.</summary>
    private static void TankTrap(Scene scene, Vector3 foot, float yaw)
    {
        var trap = scene.CreateObject("TankTrap");
        // The beams cross at their middles, and with these tilts each one's lower end reaches
        // about 0.49 below the centre. The 0.55 lift therefore sets all three on the ground; new
        // angles or lengths need a new lift.
        trap.Transform.Position = foot + new Vector3(0, 0.55f, 0);
        trap.Transform.LocalAngles = new Vector3(0, yaw, 0);
        var beam = MeshFactory.Box(new Vector3(0.16f, 1.7f, 0.16f));
        Prop(scene, "BeamA", beam, Steel, Vector3.Zero, Vector3.One, trap, new Vector3(45, 0, 35));
        Prop(scene, "BeamB", beam, Steel, Vector3.Zero, Vector3.One, trap, new Vector3(-45, 0, 35));
        Prop(scene, "BeamC", beam, Steel, Vector3.Zero, Vector3.One, trap, new Vector3(0, 0, -55));
    }

    /// <summary>
    /// Builds the tower in its own frame from the ground up: legs 7 high, the deck at their tops,
    /// then rail, lamp and roof.
    /// </summary>
    private static void Watchtower(Scene scene, Vector3 foot)
    {
        var tower = scene.CreateObject("Watchtower");
        tower.Transform.Position = foot;
        var leg = MeshFactory.Box(new Vector3(0.25f, 7f, 0.25f));
        for (int i = 0; i < 4; i++)
        {
            // The index picks a corner: its parity gives the side in X and its half gives the side
            // in Z, so 0 to 3 visit all four.
            float x = i % 2 == 0 ? -1.3f : 1.3f;
            float z = i < 2 ? -1.3f : 1.3f;
            // The tilts take their signs from the corner, so the legs lean 3.9 degrees on both
            // axes in mirror image.
            Prop(scene, "Leg", leg, Post, new Vector3(x, 3.5f, z), Vector3.One, tower, new Vector3(z * 3, 0, -x * 3));
        }
        Prop(scene, "Deck", MeshFactory.Box(new Vector3(3.4f, 0.25f, 3.4f)), Post, new Vector3(0, 7, 0), Vector3.One, tower);
        Prop(scene, "Rail", MeshFactory.Box(new Vector3(3.4f, 1f, 3.4f)), Ruin, new Vector3(0, 7.6f, 0), Vector3.One, tower);
        // Four segments turn the cone into a pyramid, set at 45 degrees to the deck.
        Prop(scene, "Roof", MeshFactory.Cone(4), Ruin, new Vector3(0, 9.4f, 0), new Vector3(4.6f, 1.4f, 4.6f), tower, new Vector3(0, 45, 0));
        var lamp = scene.CreateObject("TowerLamp", tower);
        // The lamp hangs just above the rail, whose top is at 8.1, so the rail does not enclose
        // it.
        lamp.Transform.LocalPosition = new Vector3(0, 8.3f, 0);
        var light = lamp.Add<Light>();
        light.Color = new Color(1f, 0.8f, 0.5f);
        light.Range = 6f;
        light.Intensity = 1.6f;
    }

    /// <summary>A broken skyline far off: blocks of uneven height, a few lit by fires.</summary>
    private static void Skyline(Scene scene)
    {
        var skyline = scene.CreateObject("Skyline");
        var block = MeshFactory.Cube();
        for (int i = 0; i < 18; i++)
        {
            // Each property uses its own multiplier and modulus, so the blocks' sizes and places
            // do not vary in step. Block 1 gets x -34, height 15.7, width 5.4 and z 84.5. Heights
            // stay within 4 to 17.
            float x = -40 + i * 5.2f + (i * 37 % 7) * 0.4f;
            float height = 4 + (i * 53 % 11) * 1.3f;
            float width = 3 + (i * 29 % 5) * 0.6f;
            float z = 72 + (i * 41 % 9) * 2.5f;
            // Half the height as y puts the block's foot on the ground. Each fourth block is also
            // rolled by 6 degrees, as if it were toppling.
            Prop(scene, "Block", block, Ruin, new Vector3(x, height * 0.5f, z), new Vector3(width, height, 3.5f), skyline,
                new Vector3(0, (i * 17 % 9) - 4, (i % 4 == 0) ? 6 : 0));
            // Blocks 1, 4, 7, 10, 13 and 16 burn. A block is 3.5 deep, so its front lies 1.75
            // before its centre, and the 0.1 thick fire at 1.8 rests on that face.
            if (i % 3 == 1)
                Prop(scene, "Fire", block, Blaze, new Vector3(x + 0.4f, height * 0.35f, z - 1.8f), new Vector3(width * 0.4f, 0.6f, 0.1f), skyline);
        }
    }

    /// <summary>A kit gun's model parts under <paramref name="holder"/>, centred on it and scaled to fit <paramref name="box"/> (see <see cref="GunFit"/>).</summary>
    /// <returns>The model's height once scaled, so a caller can stand it on something.</returns>
    public static float GunParts(Scene scene, SceneObject holder, WeaponDefinition weapon, Vector3 box)
    {
        var model = GunModelFactory.For(weapon);
        var (min, max) = GunFit.Bounds(model);
        var extent = max - min;
        float scale = GunFit.Scale(extent, box);
        var o = scene.CreateObject("Model", holder);
        o.Transform.LocalScale = new Vector3(scale);
        // The offset is applied after the scale, so the centre of the bounds must be scaled too.
        // With bounds -1 to 3 and scale 0.5, the part spans -0.5 to 1.5, and moving it by -0.5
        // centres it at -1 to 1.
        o.Transform.LocalPosition = -(min + max) * 0.5f * scale;
        Part(scene, o, "Metal", model.Metal, model.MetalMaterial);
        Part(scene, o, "Furniture", model.Furniture, model.FurnitureMaterial);
        Part(scene, o, "Accent", model.Accent, model.AccentMaterial);
        // Half of this height lies below the holder, because the model is centred on it.
        return extent.Y * scale;
    }

    private static void Part(Scene scene, SceneObject holder, string name, Mesh mesh, Material material)
    {
        // An empty mesh gets no object, so a gun without an accent, for example, has no "Accent"
        // child to look up.
        if (mesh.TriangleCount == 0) return;
        var renderer = scene.CreateObject(name, holder).Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
