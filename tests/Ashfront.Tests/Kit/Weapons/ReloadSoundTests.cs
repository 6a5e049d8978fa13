/*
 * Checks that the handling sounds of a reload follow the stages in the weapon's definition and
 * stop when the reload is abandoned. Armed builds an arena with a recording audio backend and a
 * drawn, nearly empty weapon. The tests then start a reload, move the clock to chosen moments and
 * compare what Heard returns with the stages due by then. Rounds are checked alongside the sounds,
 * because the magazine must fill only when the reload completes.
 */
using System.Numerics;
using Ashfront.Kit.Audio;
using Ashfront.Kit.Weapons;
using Ashfront.Tests.Platform.Audio;

namespace Ashfront.Tests.Kit.Weapons;

public class ReloadSoundTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Weapon 2 is owned as well, so there is something to switch to when a reload is given up. The
    /// draw is run to its end first, and the magazine is then set to one round so that a reload has
    /// rounds to add.
    /// </summary>
    private static (KitArena Arena, RecordingAudioBackend Audio, WeaponInventory Inventory) Armed(int weapon)
    {
        var audio = new RecordingAudioBackend();
        var arena = new KitArena(audio: audio);
        var inventory = arena.Player(Vector3.Zero).Inventory!;
        inventory.Weapons[inventory.IndexOf(weapon)].Owned = true;
        inventory.Weapons[inventory.IndexOf(2)].Owned = true;
        inventory.Recount();
        arena.Host.Step(1);
        inventory.StartRoutine(inventory.SelectWeapon(weapon, false, false));
        arena.Host.Run(WeaponInventory.DrawSeconds + 0.1f);
        inventory.Current!.InMagazine = 1;
        return (arena, audio, inventory);
    }

    /// <summary>
    /// Keeps only clips whose name starts with "reload ", in the order played, so other recorded
    /// sounds do not upset the counts.
    /// </summary>
    private static string[] Heard(RecordingAudioBackend audio) =>
        audio.Plays.Select(p => p.Clip.Name).Where(n => n.StartsWith("reload ", StringComparison.Ordinal)).ToArray();

    [Theory]
    [InlineData(2)] // pistol: magazine out, in, slide
    [InlineData(6)] // shotgun: five shells, then the pump
    [InlineData(5)] // machine gun: cover, magazine, belt, cover, handle
    public void Each_handling_sound_comes_at_its_share_of_the_reload_and_the_rounds_go_in_at_the_end(int weapon)
    {
        var (arena, audio, inventory) = Armed(weapon);
        var gun = inventory.Current!;
        var stages = gun.Definition.Sound.Reload;
        float length = gun.Definition.ReloadTime;
        Assert.NotEmpty(stages);

        inventory.Reload();
        float started = arena.Engine.Clock.Time;
        for (int i = 0; i < stages.Count; i++)
        {
            // A stage's At is a fraction of the reload time. For instance, a stage at 0.5 of a 2
            // second reload is due 1 second after the start.
            float due = started + stages[i].At * length;
            // Stops two frames before the sound is due, when only the earlier i sounds may have
            // played. The next run of three frames ends one frame after it, which allows for frame
            // rounding on either side.
            arena.Host.Run(due - arena.Engine.Clock.Time - 2 * Frame);
            Assert.Equal(i, Heard(audio).Length);
            arena.Host.Run(3 * Frame);
            Assert.Equal("reload " + stages[i].Noise, Heard(audio)[^1]);
            // The one round left from the setup stays until the whole reload is over, whatever
            // stages have sounded.
            Assert.Equal(1, gun.InMagazine);
        }

        arena.Host.Run(started + length - arena.Engine.Clock.Time + 2 * Frame);
        Assert.False(inventory.IsReloading);
        Assert.Equal(gun.MagazineSize, gun.InMagazine);
        Assert.Equal(stages.Count, Heard(audio).Length);
        Assert.DoesNotContain(audio.Plays, p => p.Clip == GunSoundSynth.Click);
    }

    [Fact]
    public void A_reload_given_up_for_another_weapon_makes_no_more_of_its_sounds()
    {
        var (arena, audio, inventory) = Armed(7);
        var rifle = inventory.Current!;
        inventory.Reload();
        // Two frames past the second stage, exactly two sounds have played and the rest of the
        // reload is still to come.
        arena.Host.Run(rifle.Definition.Sound.Reload[1].At * rifle.Definition.ReloadTime + 2 * Frame);
        Assert.Equal(2, Heard(audio).Length);

        inventory.StartRoutine(inventory.SelectWeapon(2, false, false));
        // Waiting a full reload time carries the clock beyond the abandoned reload's end, so a
        // leftover sound or refill would show up here.
        arena.Host.Run(rifle.Definition.ReloadTime);
        Assert.Equal(2, Heard(audio).Length);
        Assert.Equal(1, rifle.InMagazine);
    }
}
