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
/// the rig can swing them. Meshes are shared by every figure; materials are shared per colour.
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

    private static readonly Lock BuildLock = new();
    private static readonly Dictionary<Color, Material> Materials = new();
    private static Mesh? _torso, _head, _arm, _leg, _eyes, _helmet, _rifle, _belt;

    /// <summary>Builds the parts; <paramref name="fleshTag"/> is the tag of the hit boxes ("Flesh" on foes).</summary>
    public static HumanoidParts Build(Scene scene, SceneObject root, Color skin, Color clothes, Color trousers,
        bool soldier, IDamageTarget target, string fleshTag)
    {
        EnsureMeshes();
        var body = scene.CreateObject("Body", root);
        body.Transform.LocalPosition = new Vector3(0, HipHeight, 0);

        var torso = scene.CreateObject("Torso", body);
        Render(scene, torso, _torso!, clothes);
        Render(scene, torso, _belt!, Darker(trousers, 0.6f));
        var torsoBox = torso.Add<BoxCollider>();
        torsoBox.Center = new Vector3(0, -0.12f, 0);
        torsoBox.Size = new Vector3(0.5f, 1.45f, 0.34f);
        Mark(torso, target, false, fleshTag);

        var head = scene.CreateObject("Head", body);
        head.Transform.LocalPosition = new Vector3(0, 0.66f, 0);
        Render(scene, head, _head!, skin);
        Render(scene, head, _eyes!, soldier ? new Color(0.08f, 0.08f, 0.08f) : new Color(1f, 0.85f, 0.2f), glow: !soldier);
        if (soldier) Render(scene, head, _helmet!, Darker(clothes, 0.7f));
        var headBall = head.Add<SphereCollider>();
        headBall.Center = new Vector3(0, 0.13f, 0);
        headBall.Radius = 0.16f;
        Mark(head, target, true, fleshTag);

        var armLeft = Limb(scene, body, "ArmLeft", new Vector3(0.31f, 0.55f, 0), _arm!, clothes, skin, 0.68f);
        var armRight = Limb(scene, body, "ArmRight", new Vector3(-0.31f, 0.55f, 0), _arm!, clothes, skin, 0.68f);
        if (soldier)
        {
            Render(scene, armRight, _rifle!, new Color(0.12f, 0.12f, 0.13f));
            scene.CreateObject("Muzzle", armRight).Transform.LocalPosition = RifleMuzzle;
        }
        var legLeft = Limb(scene, body, "LegLeft", new Vector3(0.12f, -0.02f, 0), _leg!, trousers, Darker(trousers, 0.5f), 0.86f);
        var legRight = Limb(scene, body, "LegRight", new Vector3(-0.12f, -0.02f, 0), _leg!, trousers, Darker(trousers, 0.5f), 0.86f);
        return new HumanoidParts(body, torso, head, armLeft, armRight, legLeft, legRight);
    }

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

    private static void EnsureMeshes()
    {
        lock (BuildLock)
        {
            if (_torso is not null) return;
            _torso = new MeshBuilder()
                .AddBox(TorsoBoxCenter, TorsoBoxSize)
                .AddBox(new Vector3(0, 0.58f, 0), new Vector3(0.5f, 0.1f, 0.26f))
                .AddBox(new Vector3(0, 0.62f, 0), new Vector3(0.12f, 0.1f, 0.12f))
                .Build("figure torso");
            _belt = new MeshBuilder().AddBox(new Vector3(0, 0.02f, 0), new Vector3(0.44f, 0.1f, 0.27f)).Build("figure belt");
            _head = new MeshBuilder()
                .AddBox(new Vector3(0, 0.13f, 0), new Vector3(0.24f, 0.27f, 0.25f))
                .AddBox(new Vector3(0, 0.1f, 0.13f), new Vector3(0.05f, 0.06f, 0.04f))
                .Build("figure head");
            _eyes = new MeshBuilder()
                .AddBox(new Vector3(0.055f, 0.16f, 0.126f), new Vector3(0.05f, 0.025f, 0.01f))
                .AddBox(new Vector3(-0.055f, 0.16f, 0.126f), new Vector3(0.05f, 0.025f, 0.01f))
                .Build("figure eyes");
            _helmet = new MeshBuilder()
                .AddBox(new Vector3(0, 0.26f, -0.01f), new Vector3(0.29f, 0.1f, 0.3f))
                .AddBox(new Vector3(0, 0.21f, 0.15f), new Vector3(0.29f, 0.03f, 0.06f))
                .Build("figure helmet");
            _arm = new MeshBuilder().AddBox(new Vector3(0, -0.33f, 0), new Vector3(0.13f, 0.66f, 0.14f)).Build("figure arm");
            _leg = new MeshBuilder().AddBox(new Vector3(0, -0.4f, 0), new Vector3(0.17f, 0.8f, 0.19f)).Build("figure leg");
            // Held in the right hand, pointing down the arm so it levels out when the arm is raised.
            _rifle = new MeshBuilder()
                .AddBox(new Vector3(0, -0.72f, 0.06f), new Vector3(0.06f, 0.34f, 0.09f))
                .AddBox(new Vector3(0, -1.05f, 0.06f), new Vector3(0.03f, 0.36f, 0.03f))
                .AddBox(new Vector3(0, -0.68f, 0.14f), new Vector3(0.04f, 0.05f, 0.12f))
                .Build("figure rifle");
        }
    }
}
