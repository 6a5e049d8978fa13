using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Enemies;

/// <summary>
/// Builds a figure from parts under an enemy root whose origin is at the feet: the body pivots at the
/// hips; torso and head carry the hit boxes; arms hang from the shoulders and legs from the hips so
/// the rig can swing them. The build gives the outline (shoulders, arms, head, extra pieces); the hit
/// boxes are the same for every build, so a kind's outline never changes where it can be hit. Meshes are
/// shared per build; materials are shared per colour.
/// </summary>
public static class HumanoidModel
{
    public const float HipHeight = 0.95f;
    public static readonly Vector3 TorsoBoxCenter = new(0, 0.3f, 0);
    public static readonly Vector3 TorsoBoxSize = new(0.46f, 0.62f, 0.28f);
    public static readonly Vector3 LimbBoxCenter = new(0, -0.4f, 0);
    public static readonly Vector3 LimbBoxSize = new(0.15f, 0.8f, 0.16f);

    /// <summary>Where a soldier's bullets leave, in the right arm's space (the rifle lies along the arm).</summary>
    public static readonly Vector3 RifleMuzzle = new(0, -1.25f, 0.06f);

    /// <summary>
    /// Where a soldier's spent cases leave, in the right arm's space: the right side of the rifle's body. Along
    /// the arm the rifle points down its -Y, its top is +Z and its right -X.
    /// </summary>
    public static readonly Vector3 RiflePort = new(-0.035f, -0.78f, 0.08f);

    private static readonly Color Bone = new(0.86f, 0.82f, 0.7f);
    private static readonly Color SoldierEyes = new(0.08f, 0.08f, 0.08f);
    private static readonly Lock BuildLock = new();
    private static readonly Dictionary<Color, Material> Materials = new();

    /// <summary>Builds the parts; <paramref name="fleshTag"/> is the tag of the hit boxes ("Flesh" on foes).</summary>
    public static HumanoidParts Build(Scene scene, SceneObject root, FigureLook look, BodyBuild build, IDamageTarget target, string fleshTag)
    {
        var meshes = FigureMeshes.For(build);
        var body = scene.CreateObject("Body", root);
        body.Transform.LocalPosition = new Vector3(0, HipHeight, 0);

        var torso = scene.CreateObject("Torso", body);
        Render(scene, torso, meshes.Torso, look.Clothes);
        Render(scene, torso, meshes.Belt, Darker(look.Trousers, 0.6f));
        if (meshes.Back is { } back) Render(scene, torso, back, BackColor(build.Extras, look));
        var torsoBox = torso.Add<BoxCollider>();
        torsoBox.Center = new Vector3(0, -0.12f, 0);
        torsoBox.Size = new Vector3(0.5f, 1.45f, 0.34f);
        Mark(torso, target, false, fleshTag);

        var head = scene.CreateObject("Head", body);
        head.Transform.LocalPosition = new Vector3(0, 0.66f, 0);
        Render(scene, head, meshes.Head, look.Skin);
        Render(scene, head, meshes.Eyes, look.Soldier ? SoldierEyes : look.Mark, glow: !look.Soldier);
        if (meshes.Hat is { } hat) Render(scene, head, hat, HatColor(build.Extras, look));
        var headBall = head.Add<SphereCollider>();
        headBall.Center = new Vector3(0, 0.13f, 0);
        headBall.Radius = 0.16f;
        Mark(head, target, true, fleshTag);

        float shoulder = build.Shoulders * 0.5f + build.ArmThickness * 0.5f - 0.03f;
        float hand = build.ArmLength + 0.02f;
        var armLeft = Limb(scene, body, "ArmLeft", new Vector3(shoulder, 0.55f, 0), meshes.Arm, look.Clothes, look.Skin, hand);
        var armRight = Limb(scene, body, "ArmRight", new Vector3(-shoulder, 0.55f, 0), meshes.Arm, look.Clothes, look.Skin, hand);
        if (look.Soldier)
        {
            Render(scene, armRight, FigureMeshes.Rifle, new Color(0.12f, 0.12f, 0.13f));
            scene.CreateObject("Muzzle", armRight).Transform.LocalPosition = RifleMuzzle;
        }
        var foot = Darker(look.Trousers, 0.5f);
        var legLeft = Limb(scene, body, "LegLeft", new Vector3(0.12f, -0.02f, 0), FigureMeshes.Leg, look.Trousers, foot, 0.86f);
        var legRight = Limb(scene, body, "LegRight", new Vector3(-0.12f, -0.02f, 0), FigureMeshes.Leg, look.Trousers, foot, 0.86f);
        return new HumanoidParts(body, torso, head, armLeft, armRight, legLeft, legRight);
    }

    // Side colours where a soldier's side shows; bone where a monster grows it.
    private static Color HatColor(BodyExtras extras, FigureLook look) =>
        extras.HasFlag(BodyExtras.Beret) ? look.Mark : extras.HasFlag(BodyExtras.Horns) ? Bone : Darker(look.Clothes, 0.7f);

    private static Color BackColor(BodyExtras extras, FigureLook look) =>
        extras.HasFlag(BodyExtras.ShoulderPads) ? look.Mark
        : extras.HasFlag(BodyExtras.Backpack) ? Darker(look.Trousers, 0.75f)
        : extras.HasFlag(BodyExtras.BackSpikes) ? Bone
        : Darker(look.Skin, 0.7f);

    private static SceneObject Limb(Scene scene, SceneObject body, string name, Vector3 joint, Mesh mesh, Color color, Color end, float length)
    {
        var limb = scene.CreateObject(name, body);
        limb.Transform.LocalPosition = joint;
        Render(scene, limb, mesh, color);
        var tip = scene.CreateObject("End", limb);
        tip.Transform.LocalPosition = new Vector3(0, -length, 0.03f);
        tip.Transform.LocalScale = new Vector3(0.15f, 0.1f, 0.2f);
        Render(scene, tip, MeshFactory.Cube(), end);
        return limb;
    }

    private static void Mark(SceneObject part, IDamageTarget target, bool head, string tag)
    {
        part.Tag = tag;
        var box = part.Add<HitBox>();
        box.Target = target;
        box.IsHead = head;
    }

    private static void Render(Scene scene, SceneObject part, Mesh mesh, Color color, bool glow = false)
    {
        var renderer = part.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = MaterialFor(color, glow);
    }

    private static Material MaterialFor(Color color, bool glow)
    {
        var key = glow ? color.WithAlpha(0.999f) : color;
        lock (BuildLock)
        {
            if (!Materials.TryGetValue(key, out var material))
            {
                material = new Material("figure " + key) { Color = color, Emission = glow ? color : Color.Black };
                Materials[key] = material;
            }
            return material;
        }
    }

    private static Color Darker(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
