/*
 * Makes the box meshes of a figure and keeps one set per build. For is the only way in: it looks
 * the build up under a lock and runs the private constructor on a miss, which shapes the torso,
 * head and arms and lets HatFor and BackFor add the optional pieces. Vertices are in the space of
 * the part that HumanoidModel hangs them on, so the origin is the joint: hips for the torso, neck
 * for the head, shoulder for an arm. Moving a box away from its origin therefore changes how it
 * swings. Leg and Rifle do not depend on the build.
 */
using System.Numerics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;

namespace Ashfront.Kit.Enemies;

/// <summary>The meshes of one build, made once and shared by every figure of that build.</summary>
public sealed class FigureMeshes
{
    private static readonly Lock BuildLock = new();
    /// <summary>
    /// Guarded by BuildLock. Entries are not removed, so a program that kept inventing new builds
    /// would keep all their meshes.
    /// </summary>
    private static readonly Dictionary<BodyBuild, FigureMeshes> ByBuild = new();

    private FigureMeshes(BodyBuild b)
    {
        // Only a label: builds that differ just in arm length share a name but still get separate
        // meshes, since the cache is keyed by the build.
        string name = $"figure {b.Shoulders:0.00}x{b.Chest:0.00} {b.Extras}";
        float w = b.Shoulders, d = b.Chest;
        // Four overlapping boxes stacked from the hips to the neck, whose top at 0.67 just passes
        // the head's joint at 0.66, so no gap shows.
        Torso = new MeshBuilder()
            .AddBox(new Vector3(0, 0.13f, 0), new Vector3(w * 0.78f, 0.28f, d * 0.9f))
            .AddBox(new Vector3(0, 0.41f, 0), new Vector3(w * 0.94f, 0.36f, d))
            .AddBox(new Vector3(0, 0.58f, 0), new Vector3(w, 0.1f, d * 0.93f))
            .AddBox(new Vector3(0, 0.62f, 0), new Vector3(0.12f, 0.1f, 0.12f))
            .Build(name + " torso");
        // Slightly wider and deeper than the lower torso box (0.82 against 0.78 of the shoulders),
        // so it stands out from it.
        Belt = new MeshBuilder().AddBox(new Vector3(0, 0.02f, 0), new Vector3(w * 0.82f, 0.1f, d * 0.96f)).Build(name + " belt");
        float h = b.Head;
        // Centre and size are both scaled by h, so a larger head grows up from the neck and does
        // not sink into it.
        Head = new MeshBuilder()
            .AddBox(new Vector3(0, 0.13f * h, 0), new Vector3(0.24f, 0.27f, 0.25f) * h)
            .AddBox(new Vector3(0, 0.1f * h, 0.13f * h), new Vector3(0.05f, 0.06f, 0.04f) * h)
            .Build(name + " head");
        // A separate mesh, so the eyes can have their own glowing material. At h = 1 they reach z
        // = 0.131, just proud of the face at 0.125.
        Eyes = new MeshBuilder()
            .AddBox(new Vector3(0.055f, 0.16f, 0.126f) * h, new Vector3(0.05f, 0.025f, 0.01f) * h)
            .AddBox(new Vector3(-0.055f, 0.16f, 0.126f) * h, new Vector3(0.05f, 0.025f, 0.01f) * h)
            .Build(name + " eyes");
        // Runs from the shoulder at 0 down to -ArmLength, so turning the part swings the arm about
        // its top end.
        Arm = new MeshBuilder().AddBox(new Vector3(0, -b.ArmLength * 0.5f, 0), new Vector3(b.ArmThickness, b.ArmLength, b.ArmThickness * 1.08f)).Build(name + " arm");
        Hat = HatFor(b, h, name);
        Back = BackFor(b, name);
    }

    public Mesh Torso { get; }
    public Mesh Belt { get; }
    public Mesh Head { get; }
    public Mesh Eyes { get; }
    public Mesh Arm { get; }

    /// <summary>Helmet, beret or horns on the head, if the build has one.</summary>
    public Mesh? Hat { get; }

    /// <summary>Slabs, spikes, pack or pads on the torso, if the build has them.</summary>
    public Mesh? Back { get; }

    /// <summary>
    /// Runs from the hip joint down 0.8; HumanoidModel sets the foot at 0.86 to match, so the two
    /// lengths must change together.
    /// </summary>
    public static Mesh Leg { get; } = new MeshBuilder().AddBox(new Vector3(0, -0.4f, 0), new Vector3(0.17f, 0.8f, 0.19f)).Build("figure leg");

    /// <summary>Held in the right hand, pointing down the arm so it levels out when the arm is raised.</summary>
    public static Mesh Rifle { get; } = new MeshBuilder()
        .AddBox(new Vector3(0, -0.72f, 0.06f), new Vector3(0.06f, 0.34f, 0.09f))
        .AddBox(new Vector3(0, -1.05f, 0.06f), new Vector3(0.03f, 0.36f, 0.03f))
        .AddBox(new Vector3(0, -0.68f, 0.14f), new Vector3(0.04f, 0.05f, 0.12f))
        .Build("figure rifle");

    public static FigureMeshes For(BodyBuild build)
    {
        lock (BuildLock)
        {
            // Building inside the lock means two threads asking for the same new build get one
            // set. The entry is stored only after the constructor returns.
            if (!ByBuild.TryGetValue(build, out var meshes)) ByBuild[build] = meshes = new FigureMeshes(build);
            return meshes;
        }
    }

    /// <summary>
    /// All head pieces share one mesh and so one colour, chosen by HumanoidModel.HatColor.
    /// </summary>
    private static Mesh? HatFor(BodyBuild b, float h, string name)
    {
        var hat = new MeshBuilder();
        if (b.Extras.HasFlag(BodyExtras.Helmet))
            hat.AddBox(new Vector3(0, 0.26f, -0.01f) * h, new Vector3(0.29f, 0.1f, 0.3f) * h)
                .AddBox(new Vector3(0, 0.21f, 0.15f) * h, new Vector3(0.29f, 0.03f, 0.06f) * h);
        if (b.Extras.HasFlag(BodyExtras.Beret))
            hat.AddBox(new Vector3(0.03f, 0.28f, 0) * h, new Vector3(0.28f, 0.06f, 0.28f) * h, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.22f));
        // The sign mirrors the horn: about 31 degrees outward on its own side, after a backward
        // tilt of about 17 degrees that is the same for both.
        if (b.Extras.HasFlag(BodyExtras.Horns))
            foreach (float side in new[] { 1f, -1f })
                hat.AddBox(new Vector3(0.14f * side, 0.3f, 0.02f) * h, new Vector3(0.05f, 0.24f, 0.05f) * h,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.55f * side) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f));
        // No matching flag leaves the builder empty; null then tells HumanoidModel to add no
        // renderer.
        return hat.VertexCount > 0 ? hat.Build(name + " hat") : null;
    }

    private static Mesh? BackFor(BodyBuild b, string name)
    {
        var back = new MeshBuilder();
        float w = b.Shoulders, d = b.Chest;
        // Mirrored by side, with the outer ends raised by about 14 degrees.
        if (b.Extras.HasFlag(BodyExtras.ShoulderSlabs))
            foreach (float side in new[] { 1f, -1f })
                back.AddBox(new Vector3(w * 0.42f * side, 0.62f, -0.02f), new Vector3(w * 0.36f, 0.16f, d * 1.1f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f * side));
        // Three spikes at heights 0.24, 0.39 and 0.54, placed from the chest depth so they follow
        // the back's surface; the turn points their tips upward.
        if (b.Extras.HasFlag(BodyExtras.BackSpikes))
            for (int i = 0; i < 3; i++)
                back.AddBox(new Vector3(0, 0.24f + i * 0.15f, -d * 0.5f - 0.06f), new Vector3(0.06f, 0.06f, 0.2f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f));
        // Half the pack's 0.18 depth is 0.09, so its front face lies exactly on the back: for a
        // chest of 0.31 it spans z from -0.155 to -0.335.
        if (b.Extras.HasFlag(BodyExtras.Backpack))
            back.AddBox(new Vector3(0, 0.36f, -d * 0.5f - 0.09f), new Vector3(w * 0.7f, 0.4f, 0.18f))
                .AddBox(new Vector3(0, 0.13f, -d * 0.5f - 0.1f), new Vector3(w * 0.76f, 0.1f, 0.14f));
        // Each pad starts 0.05 inside the shoulder's edge and ends 0.11 beyond it, covering the
        // top of the arm.
        if (b.Extras.HasFlag(BodyExtras.ShoulderPads))
            foreach (float side in new[] { 1f, -1f })
                back.AddBox(new Vector3((w * 0.5f + 0.03f) * side, 0.6f, 0), new Vector3(0.16f, 0.07f, d * 1.05f));
        return back.VertexCount > 0 ? back.Build(name + " back") : null;
    }
}
