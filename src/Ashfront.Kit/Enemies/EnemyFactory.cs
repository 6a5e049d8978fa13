/*
 * Assembles complete enemies, zombies or soldiers, from a root object, a damage handler, a figure,
 * a navigation agent, a rig and a brain. Both public methods follow the same path: an inactive
 * root comes first, then the handler, because the figure's hit boxes need it as their target, then
 * the parts, which the rig needs for its transforms. The brain is wired last and linked back to
 * the handler. The root stays inactive throughout, since the rig copies its part transforms once,
 * on activation; parts assigned later would not move.
 */
using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Navigation;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Enemies;

/// <summary>
/// Builds enemies: a zombie of a kind, or a soldier of a team. Zombies and red soldiers are tagged
/// "Enemy" with hit boxes tagged "Flesh"; blue allies are tagged "Ally". Pass <c>active: false</c> from a
/// template, which activates the object itself.
/// </summary>
public static class EnemyFactory
{
    /// <summary>The kind name of every soldier, red or blue.</summary>
    public const string SoldierKind = "Soldier";

    private static readonly Color RedUniform = new(0.62f, 0.14f, 0.12f);
    private static readonly Color BlueUniform = new(0.16f, 0.3f, 0.66f);
    private static readonly Color SoldierSkin = new(0.78f, 0.6f, 0.48f);
    /// <summary>
    /// Trousers of both sides; HumanoidModel also derives the belt, boots and backpack from this
    /// colour by darkening it.
    /// </summary>
    private static readonly Color Fatigues = new(0.25f, 0.26f, 0.22f);
    /// <summary>
    /// The mark colours the red side's beret and, through BlueMark, the blue side's shoulder pads,
    /// because HumanoidModel picks the mark for those two extras.
    /// </summary>
    private static readonly Color RedMark = new(0.95f, 0.16f, 0.1f);
    private static readonly Color BlueMark = new(0.2f, 0.55f, 1f);

    // Each side its own outline: the red a beret and a pack, the blue a helmet and bright shoulder pads.
    private static readonly BodyBuild RedBuild = BodyBuild.Soldier with { Chest = 0.31f, Extras = BodyExtras.Beret | BodyExtras.Backpack };
    /// <summary>
    /// Setting Extras replaces the flags of the base build instead of adding to them. The two
    /// builds differ, so each side gets its own cached set of meshes.
    /// </summary>
    private static readonly BodyBuild BlueBuild = BodyBuild.Soldier with { Extras = BodyExtras.Helmet | BodyExtras.ShoulderPads };

    public static SceneObject CreateZombie(Scene scene, ZombieKind kind, Vector3 position, SceneObject? parent = null, bool active = true)
    {
        // The kind's size becomes the root's scale, so the parts are built at standard size and
        // grow with it.
        var root = CreateRoot(scene, "Zombie " + kind.Name, KitTags.Enemy, position, kind.Size, parent);
        var handler = root.Add<EnemyDamageHandler>();
        // Zombies count as red, which is what lets Gunfire.Heard and EnemyRegistry.CountOf treat
        // them like red soldiers.
        handler.Team = Team.Red;
        handler.Kind = kind.Name;
        handler.BaseHitPoints = kind.HitPoints;
        // The final false leaves out the rifle and muzzle and makes the eyes glow in the kind's
        // eye colour.
        var look = new FigureLook(kind.Skin, kind.Clothes, Darker(kind.Clothes), kind.Eyes, false);
        var parts = HumanoidModel.Build(scene, root, look, kind.Build, handler, KitTags.Flesh);
        var agent = AddAgent(root, kind.Speed, kind.Size);
        var rig = AddRig(root, parts, kind.Build);
        var brain = root.Add<ZombieBrain>();
        brain.Kind = kind;
        brain.Agent = agent;
        brain.Rig = rig;
        brain.Handler = handler;
        // Stops at 80% of the attack range, so a range of 2 gives 1.6 and the target is still
        // within reach when the agent halts.
        agent.StoppingDistance = kind.AttackRange * 0.8f;
        Finish(handler, brain, rig, parts);
        if (active) root.Activate();
        return root;
    }

    public static SceneObject CreateSoldier(Scene scene, Team team, Vector3 position, SceneObject? parent = null, bool active = true)
    {
        bool red = team == Team.Red;
        var root = CreateRoot(scene, red ? "Soldier Red" : "Soldier Blue", red ? KitTags.Enemy : KitTags.Ally, position, 1f, parent);
        var handler = root.Add<EnemyDamageHandler>();
        handler.Team = team;
        handler.Kind = SoldierKind;
        // Both teams read the same profile from the engine's rules, so hit points and speed do not
        // depend on the side.
        var profile = KitContext.Rules(scene.Engine).Soldier;
        handler.BaseHitPoints = profile.HitPoints;
        var look = new FigureLook(SoldierSkin, red ? RedUniform : BlueUniform, Fatigues, red ? RedMark : BlueMark, true);
        // Blue hit boxes stay untagged, so a check for the "Flesh" tag does not match allies.
        var parts = HumanoidModel.Build(scene, root, look, red ? RedBuild : BlueBuild, handler, red ? KitTags.Flesh : Tags.Untagged);
        var agent = AddAgent(root, profile.Speed, 1f);
        var rig = AddRig(root, parts, red ? RedBuild : BlueBuild);
        rig.Rifleman = true;
        var brain = root.Add<SoldierBrain>();
        brain.Profile = profile;
        brain.Agent = agent;
        brain.Rig = rig;
        brain.Handler = handler;
        // The "Muzzle" child exists only because the look above was made with Soldier set to true;
        // renaming it in HumanoidModel would leave this null.
        brain.Muzzle = parts.ArmRight.FindChild("Muzzle")?.Transform;
        brain.Rifle = parts.ArmRight.Transform;
        brain.OwnBody = parts.Torso.Get<Collider>();
        Finish(handler, brain, rig, parts);
        if (active) root.Activate();
        return root;
    }

    private static SceneObject CreateRoot(Scene scene, string name, string tag, Vector3 position, float size, SceneObject? parent)
    {
        var root = scene.CreateObject(name, parent, active: false);
        root.Add<BlobShadow>().Radius = 0.7f * size;
        root.Tag = tag;
        root.Transform.Position = position;
        // The rig reads this scale back as the figure's size when it works out stride and gait, so
        // a later change of scale also changes the walk.
        root.Transform.LocalScale = new Vector3(size);
        var body = root.Add<Rigidbody>();
        // Kinematic and free of gravity, so the body is moved through its transform and not by
        // forces.
        body.IsKinematic = true;
        body.FeelsGravity = false;
        return root;
    }

    private static NavAgent AddAgent(SceneObject root, float speed, float size)
    {
        var agent = root.Add<NavAgent>();
        agent.Speed = speed;
        // Grows with the figure: a size of 1.5 gives a radius of 0.48.
        agent.Radius = 0.32f * size;
        return agent;
    }

    private static HumanoidRig AddRig(SceneObject root, HumanoidParts parts, BodyBuild build)
    {
        var rig = root.Add<HumanoidRig>();
        // Must be the build the meshes were made from, because the rig takes stoop, sway, limp and
        // arm reach from it.
        rig.Build = build;
        rig.Body = parts.Body.Transform;
        rig.Head = parts.Head.Transform;
        rig.ArmLeft = parts.ArmLeft.Transform;
        rig.ArmRight = parts.ArmRight.Transform;
        rig.LegLeft = parts.LegLeft.Transform;
        rig.LegRight = parts.LegRight.Transform;
        return rig;
    }

    private static void Finish(EnemyDamageHandler handler, IEnemyBrain brain, HumanoidRig rig, HumanoidParts parts)
    {
        // Closes the loop between handler and brain; Gunfire.Heard skips an enemy whose handler
        // has no brain.
        handler.Brain = brain;
        handler.Rig = rig;
        handler.Parts = parts;
    }

    private static Color Darker(Color c) => new(c.R * 0.7f, c.G * 0.7f, c.B * 0.7f);
}
