/*
 * Supplies the meshes, materials, muzzle point and first-person hold for a weapon. For looks the
 * model up by the definition's look and, on a miss, has Build run the method for its shape, which
 * fills three mesh builders through Box and Tube and returns the muzzle. Build then adds the hold
 * and the hands. Callers with the same look share one model, so a change to its materials or
 * meshes shows on all of them.
 */
using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;

namespace Ashfront.Kit.Weapons;

/// <summary>
/// Builds each weapon's model from boxes and cylinders: receiver, barrel, magazine, stock and sights in
/// proportions of its kind, so every gun reads differently in the hand. Models are built once per look.
/// Model space: +Z along the barrel, +Y up, metres.
/// </summary>
public static class GunModelFactory
{
    /// <summary>
    /// Keyed by look alone: weapons with equal looks share a model, and its meshes and materials
    /// carry the name of whichever was asked for first.
    /// </summary>
    private static readonly Dictionary<WeaponLook, GunModel> Cache = new();
    private static readonly Lock CacheLock = new();
    /// <summary>
    /// A quarter turn about X carries +Y to +Z, laying an upright cylinder along the barrel.
    /// </summary>
    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    public static GunModel For(WeaponDefinition definition)
    {
        // Held through the build as well, so two threads asking for the same new look can't both
        // build it.
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(definition.Look, out var model))
                Cache[definition.Look] = model = Build(definition.Name, definition.Look);
            return model;
        }
    }

    private static GunModel Build(string name, WeaponLook look)
    {
        var metal = new MeshBuilder();
        var furniture = new MeshBuilder();
        var accent = new MeshBuilder();
        // This must run before the builders are turned into meshes below, since the shape methods
        // fill them. A new GunShape needs an arm here and in HoldFor; without them it is drawn as
        // the machine gun and held by the default hold.
        var muzzle = look.Shape switch
        {
            GunShape.Knife => Knife(metal, furniture, accent),
            GunShape.Pistol => Pistol(metal, furniture, accent),
            GunShape.Rifle => Rifle(metal, furniture, accent),
            GunShape.Smg => Smg(metal, furniture, accent),
            GunShape.Shotgun => Shotgun(metal, furniture, accent),
            GunShape.Sniper => Sniper(metal, furniture, accent),
            _ => MachineGun(metal, furniture, accent),
        };
        return new GunModel(metal.Build(name + " metal"), furniture.Build(name + " furniture"), accent.Build(name + " accent"),
            new Material(name + " metal") { Color = look.Metal },
            new Material(name + " furniture") { Color = look.Furniture },
            new Material(name + " accent") { Color = look.Accent },
            muzzle, HoldFor(look.Shape), Hands(name, look.Shape));
    }

    /// <summary>
    /// One pair of materials serves the hands of all models, so recolouring it changes every gun's
    /// gloves or sleeves.
    /// </summary>
    private static readonly Material GloveMaterial = new("view gloves") { Color = new Color(0.13f, 0.12f, 0.11f) };
    private static readonly Material SleeveMaterial = new("view sleeves") { Color = new Color(0.3f, 0.33f, 0.24f) };

    private static GunHands Hands(string name, GunShape shape)
    {
        var gloves = new MeshBuilder();
        var sleeves = new MeshBuilder();
        // The hands depend on the shape and not on the hold, so moving a grip in a shape method
        // calls for a look at ViewHands too.
        ViewHands.Build(shape, gloves, sleeves);
        return new GunHands(gloves.Build(name + " gloves"), sleeves.Build(name + " sleeves"), GloveMaterial, SleeveMaterial);
    }

    // A pistol sits out toward the middle, long guns lower and further right so the barrel stays under the
    // crosshair; the blade is carried tip up and turned in.
    private static GunHold HoldFor(GunShape shape) => shape switch
    {
        GunShape.Knife => new GunHold(new Vector3(-0.02f, -0.01f, 0.02f), 0.6f, -28f, 18f, -12f),
        GunShape.Pistol => new GunHold(new Vector3(0.012f, 0.01f, 0.05f), 0.6f, 0f, 3f, -2f),
        GunShape.Smg => new GunHold(new Vector3(0f, 0f, 0.01f), 0.55f, 0f, 3.5f, -2f),
        GunShape.Shotgun => new GunHold(new Vector3(0f, -0.006f, -0.02f), 0.5f, 0f, 3f, -2f),
        GunShape.Sniper => new GunHold(new Vector3(0f, -0.012f, -0.03f), 0.48f, 0f, 3f, -2f),
        GunShape.MachineGun => new GunHold(new Vector3(-0.006f, -0.014f, -0.01f), 0.48f, 0f, 3.5f, -2f),
        _ => new GunHold(Vector3.Zero, 0.5f, 0f, 3.5f, -2f),
    };

    /// <summary>
    /// Takes the box's centre and full size. Positive pitch lowers the +Z end and swings the bottom
    /// of a hanging part back: at 12 degrees the foot of a 0.11 high grip moves about 0.011 toward
    /// -Z.
    /// </summary>
    private static void Box(MeshBuilder b, float x, float y, float z, float w, float h, float d, float pitchDegrees = 0) =>
        b.AddBox(new Vector3(x, y, z), new Vector3(w, h, d), Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitchDegrees * MathF.PI / 180f));

    /// <summary>
    /// Centred on the point given, so it reaches half its length each way along Z. The radius is
    /// doubled because the scale sets a width.
    /// </summary>
    private static void Tube(MeshBuilder b, float x, float y, float z, float radius, float length) =>
        b.Add(MeshFactory.Cylinder(12), new Vector3(x, y, z), AlongZ, new Vector3(radius * 2, length, radius * 2));

    private static Vector3 Knife(MeshBuilder metal, MeshBuilder furniture, MeshBuilder accent)
    {
        Box(furniture, 0, 0, 0, 0.03f, 0.034f, 0.12f);
        Box(accent, 0, 0, 0.068f, 0.022f, 0.07f, 0.016f);
        Box(accent, 0, 0, -0.064f, 0.034f, 0.038f, 0.012f);
        Box(metal, 0, 0.004f, 0.16f, 0.006f, 0.034f, 0.17f);
        // The negative pitch lifts the front end, giving the blade an upturned tip.
        Box(metal, 0, -0.004f, 0.25f, 0.006f, 0.02f, 0.05f, -30f);
        // A blade has no barrel, so the point lies just beyond the tip.
        return new Vector3(0, 0, 0.28f);
    }

    private static Vector3 Pistol(MeshBuilder metal, MeshBuilder furniture, MeshBuilder accent)
    {
        Box(metal, 0, 0.025f, 0.03f, 0.034f, 0.038f, 0.2f);
        Box(metal, 0, -0.002f, 0.04f, 0.03f, 0.02f, 0.16f);
        Tube(metal, 0, 0.02f, 0.138f, 0.007f, 0.02f);
        Box(furniture, 0, -0.06f, -0.045f, 0.032f, 0.11f, 0.045f, 12f);
        Box(accent, 0, -0.025f, 0.02f, 0.008f, 0.03f, 0.05f);
        // Both sights rest on the slide: its top is 0.025 + 0.019 = 0.044, and a sight 0.01 high
        // centred at 0.049 starts there. Change the slide's height and these must follow.
        Box(accent, 0, 0.049f, 0.115f, 0.006f, 0.01f, 0.01f);
        Box(accent, 0, 0.049f, -0.055f, 0.024f, 0.01f, 0.01f);
        return new Vector3(0, 0.02f, 0.15f);
    }

    private static Vector3 Rifle(MeshBuilder metal, MeshBuilder furniture, MeshBuilder accent)
    {
        Box(metal, 0, 0, 0, 0.05f, 0.07f, 0.32f);
        Tube(metal, 0, 0.01f, 0.33f, 0.011f, 0.28f);
        Tube(metal, 0, 0.01f, 0.48f, 0.016f, 0.04f);
        // Also hides a gap: the receiver ends at z 0.16 and the barrel starts at 0.19, while this
        // box runs from 0.14 to 0.32.
        Box(furniture, 0, 0.005f, 0.23f, 0.056f, 0.056f, 0.18f);
        Box(accent, 0, -0.1f, 0.07f, 0.034f, 0.15f, 0.06f, 12f);
        Box(furniture, 0, -0.07f, -0.08f, 0.035f, 0.09f, 0.045f, 15f);
        Box(furniture, 0, -0.015f, -0.27f, 0.044f, 0.085f, 0.22f);
        Box(metal, 0, 0.05f, -0.03f, 0.02f, 0.03f, 0.14f);
        Box(metal, 0, 0.05f, 0.31f, 0.008f, 0.04f, 0.012f);
        // On the front face of the last tube, 0.48 + 0.02. Nothing computes the muzzle from the
        // parts, so a longer barrel needs a new point here.
        return new Vector3(0, 0.01f, 0.5f);
    }

    private static Vector3 Smg(MeshBuilder metal, MeshBuilder furniture, MeshBuilder accent)
    {
        Box(metal, 0, 0, 0, 0.05f, 0.065f, 0.24f);
        Tube(metal, 0, 0.005f, 0.17f, 0.013f, 0.1f);
        Box(accent, 0, -0.13f, 0.06f, 0.03f, 0.2f, 0.04f, 5f);
        Box(furniture, 0, -0.07f, -0.06f, 0.034f, 0.09f, 0.04f, 15f);
        // The two rods run from z -0.29 to -0.11, biting into the receiver, whose back is at
        // -0.12, and into the butt plate.
        Box(metal, 0.018f, 0f, -0.2f, 0.008f, 0.012f, 0.18f);
        Box(metal, -0.018f, 0f, -0.2f, 0.008f, 0.012f, 0.18f);
        Box(furniture, 0, -0.01f, -0.29f, 0.045f, 0.06f, 0.015f);
        Box(metal, 0, 0.045f, 0.09f, 0.008f, 0.025f, 0.012f);
        Box(metal, 0, 0.045f, -0.09f, 0.026f, 0.022f, 0.012f);
        return new Vector3(0, 0.005f, 0.22f);
    }

    private static Vector3 Shotgun(MeshBuilder metal, MeshBuilder furniture, MeshBuilder accent)
    {
        Box(metal, 0, 0, 0, 0.05f, 0.07f, 0.2f);
        Tube(metal, 0, 0.015f, 0.36f, 0.016f, 0.52f);
        Tube(metal, 0, -0.02f, 0.3f, 0.013f, 0.4f);
        Box(furniture, 0, -0.02f, 0.26f, 0.058f, 0.05f, 0.15f);
        // The stock pieces and butt plate share a pitch of -8 degrees, which drops their rear
        // ends; turn them together or the joints open.
        Box(furniture, 0, -0.06f, -0.17f, 0.045f, 0.1f, 0.2f, -8f);
        Box(furniture, 0, -0.09f, -0.32f, 0.045f, 0.13f, 0.1f, -8f);
        Box(accent, 0, 0.037f, 0.61f, 0.008f, 0.01f, 0.01f);
        Box(accent, 0, -0.08f, -0.42f, 0.048f, 0.14f, 0.015f, -8f);
        return new Vector3(0, 0.015f, 0.63f);
    }

    private static Vector3 Sniper(MeshBuilder metal, MeshBuilder furniture, MeshBuilder accent)
    {
        Box(metal, 0, 0, 0, 0.048f, 0.06f, 0.3f);
        Tube(metal, 0, 0.01f, 0.44f, 0.011f, 0.6f);
        Tube(metal, 0, 0.01f, 0.75f, 0.018f, 0.06f);
        // The scope is three tubes on one axis at y 0.085. The wider end pieces overlap the ends
        // of the main tube, which spans z -0.12 to 0.16, so all three must move as one.
        Tube(accent, 0, 0.085f, 0.02f, 0.022f, 0.28f);
        Tube(accent, 0, 0.085f, 0.17f, 0.03f, 0.05f);
        Tube(accent, 0, 0.085f, -0.12f, 0.026f, 0.04f);
        Box(metal, 0, 0.05f, 0.02f, 0.02f, 0.03f, 0.06f);
        Box(furniture, 0, -0.005f, 0.24f, 0.05f, 0.045f, 0.22f);
        Box(furniture, 0, -0.07f, -0.06f, 0.034f, 0.1f, 0.04f, 18f);
        Box(furniture, 0, -0.02f, -0.3f, 0.04f, 0.09f, 0.26f);
        Box(furniture, 0, 0.03f, -0.3f, 0.03f, 0.02f, 0.14f);
        Box(accent, 0, -0.07f, 0.03f, 0.03f, 0.05f, 0.07f);
        return new Vector3(0, 0.01f, 0.78f);
    }

    private static Vector3 MachineGun(MeshBuilder metal, MeshBuilder furniture, MeshBuilder accent)
    {
        Box(metal, 0, 0, 0, 0.08f, 0.1f, 0.36f);
        Tube(metal, 0, 0.015f, 0.42f, 0.017f, 0.46f);
        Tube(furniture, 0, 0.015f, 0.32f, 0.03f, 0.26f);
        // Hangs on the +X side only, from the receiver's face at 0.04 out to 0.11. That puts the
        // middle of the model's bounds at x 0.035, which is why a collider fitted to it needs the
        // bounds' centre as well as their size.
        Box(accent, 0.075f, -0.04f, 0.05f, 0.07f, 0.11f, 0.12f);
        Box(accent, 0.04f, 0.0f, 0.05f, 0.02f, 0.03f, 0.05f);
        Box(metal, 0, 0.075f, 0.1f, 0.014f, 0.05f, 0.12f);
        Box(furniture, 0, -0.08f, -0.07f, 0.04f, 0.1f, 0.045f, 15f);
        Box(furniture, 0, -0.02f, -0.3f, 0.06f, 0.1f, 0.24f);
        // A pair of thin legs under the barrel, mirrored in x; the pitch dips their front ends.
        Box(metal, 0.02f, -0.03f, 0.55f, 0.008f, 0.008f, 0.18f, 10f);
        Box(metal, -0.02f, -0.03f, 0.55f, 0.008f, 0.008f, 0.18f, 10f);
        return new Vector3(0, 0.015f, 0.66f);
    }
}
