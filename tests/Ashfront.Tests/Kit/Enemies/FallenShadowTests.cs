/*
 * Follows the shadow disc of one killed zombie from standing through the fall, the throw and the
 * sinking to its removal. At each stage the disc's matrix is taken from BlobShadowRenderer, its
 * size is compared with the standing one and its place with the torso's. The host runs between the
 * stages build on each other, so changing one moves the later ones.
 */
using System.Numerics;
using Ashfront.Backend;
using Ashfront.Game.Rules;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;

namespace Ashfront.Tests.Kit.Enemies;

/// <summary>The disc under a fighter goes with its body when it falls, however far the body is thrown.</summary>
public class FallenShadowTests
{
    /// <summary>
    /// Transforms a unit X without the matrix's translation, so the length left is the scale along
    /// that axis: a disc scaled by 0.8 gives 0.8.
    /// </summary>
    private static float Diameter(Matrix4x4 disc) => Vector3.TransformNormal(Vector3.UnitX, disc).Length();

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    [Fact]
    public void A_thrown_bodys_disc_lies_under_its_torso_keeps_its_size_and_shrinks_away_as_the_body_sinks()
    {
        var arena = new KitArena();
        var zombie = EnemyFactory.CreateZombie(arena.Scene, ZombieKinds.Walker, new Vector3(0, 0, 5));
        var handler = zombie.Get<EnemyDamageHandler>()!;
        var shadow = zombie.Get<BlobShadow>()!;
        arena.Host.Step(2);
        float standing = Diameter(BlobShadowRenderer.Disc(shadow, Vector2.Zero)!.Value);
        var torso = handler.Parts!.Torso.Transform;

        handler.TakeHit(new HitInfo(500, torso.Position, Vector3.UnitX, false, null, false));
        // Taken before any step has run, so the switch to the falling body itself may not change
        // the disc.
        var atDeath = BlobShadowRenderer.Disc(shadow, Vector2.Zero)!.Value;
        Assert.Equal(standing, Diameter(atDeath), 4);
        Assert.True(Vector2.Distance(Flat(atDeath.Translation), new Vector2(0, 5)) < 0.1f, "no jump as the body starts to fall");

        // A blast's worth of throw once the ragdoll has it.
        arena.Host.Run(zombie.Get<DeathFall>()!.Seconds + 0.05f);
        torso.SceneObject.Get<Rigidbody>()!.Velocity = new Vector3(6f, 3f, 0);
        arena.Host.Run(2.5f);
        // Makes sure torso and root are far apart, or a disc that stayed at the root could pass
        // the next check.
        Assert.True(Vector2.Distance(Flat(torso.Position), Flat(zombie.Transform.Position)) > 2f, "the body flew off its spot");
        var lying = BlobShadowRenderer.Disc(shadow, Vector2.Zero)!.Value;
        Assert.True(Vector2.Distance(Flat(lying.Translation), Flat(torso.Position)) < 1e-3f, "the disc lies under the torso");
        Assert.InRange(Diameter(lying), standing * 0.95f, standing);

        // The 2.5 s already spent lying are taken off, which lands about halfway through the
        // sinking, where the disc should be near half its size.
        arena.Host.Run(RagdollCorpse.LieSeconds - 2.5f + RagdollCorpse.SinkSeconds / 2f);
        var sinking = BlobShadowRenderer.Disc(shadow, Vector2.Zero)!.Value;
        Assert.InRange(Diameter(sinking), standing * 0.35f, standing * 0.65f);
        Assert.True(Vector2.Distance(Flat(sinking.Translation), Flat(torso.Position)) < 1e-3f);

        // A whole sinking time from the halfway point goes well past the end, when the body is
        // gone and its disc is off the renderer's list.
        arena.Host.Run(RagdollCorpse.SinkSeconds);
        Assert.False(zombie.IsAlive);
        Assert.DoesNotContain(shadow, arena.Engine.Rendering.BlobShadows);
    }
}
