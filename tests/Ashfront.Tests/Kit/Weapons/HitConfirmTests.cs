/*
 * Checks the feedback a shooter gets for a body hit, a head shot and a kill. The test fires one
 * shot at a box whose HitBox passes damage to a Dummy, then reads the sounds recorded by the audio
 * backend and the scale of the hit marker image. The hit points given to the Dummy decide whether
 * the shot kills.
 */
using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Hud;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tests.Platform.Audio;

namespace Ashfront.Tests.Kit.Weapons;

public class HitConfirmTests
{
    /// <summary>
    /// With 1000 hit points the target survives and the head flag picks the feedback. With 1 it
    /// dies, and both rows expect the same sound and scale, so a kill outranks a head shot.
    /// </summary>
    [Theory]
    [InlineData(false, 1000f, "hit-marker", 1f)]
    [InlineData(true, 1000f, "headshot", 1.2f)]
    [InlineData(false, 1f, "kill", 1.45f)]
    [InlineData(true, 1f, "kill", 1.45f)]
    public void A_body_hit_a_head_shot_and_a_kill_each_sound_and_mark_their_own_way(bool head, float hitPoints, string sound, float markerScale)
    {
        var arena = new KitArena();
        var audio = new RecordingAudioBackend();
        arena.Engine.Audio.Backend = audio;
        var marker = arena.Scene.CreateObject("HitMarker").Add<Image>();
        KitHud.For(arena.Engine).HitMarker = marker;
        var player = arena.Player(Vector3.Zero);
        var inventory = player.Inventory!;
        inventory.Weapons[inventory.IndexOf(4)].Owned = true;
        // Ownership was set directly on the slot, so the inventory is recounted before the weapon
        // is selected.
        inventory.Recount();
        arena.Host.Step(1);
        inventory.StartRoutine(inventory.SelectWeapon(4, false, false));
        // The box is centred at height 1.62 with its front face at z = 5.75, straight ahead of a
        // player at the origin.
        var box = arena.Box("target", new Vector3(0, 1.62f, 6), new Vector3(1, 1, 0.5f));
        var target = box.Add<Dummy>();
        target.HitPoints = hitPoints;
        box.Add<HitBox>().Target = target;
        box.Get<HitBox>()!.IsHead = head;

        inventory.Firing.TryFire(inventory.Current!);

        Assert.Contains(audio.Plays, p => p.Clip.Name == sound);
        // Other sounds, such as the shot itself, may be recorded too, so only the two rival
        // confirmation sounds are ruled out.
        Assert.DoesNotContain(audio.Plays, p => p.Clip.Name is "hit-marker" or "headshot" or "kill" && p.Clip.Name != sound);
        Assert.True(marker.SceneObject.IsSwitchedOn);
        Assert.Equal(markerScale, marker.Transform.LocalScale.X, 3);
    }

    private sealed class Dummy : Component, IDamageTarget
    {
        public float HitPoints { get; set; }
        public Team Team => Team.Red;
        public bool IsDead => HitPoints <= 0;
        public Vector3 AimPosition => Transform.Position;
        public void TakeHit(in HitInfo hit) => HitPoints -= hit.Damage;
    }
}
