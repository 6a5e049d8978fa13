using System.Numerics;
using Ashfront.Kit.Access;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;

namespace Ashfront.Tests.Kit.Access;

public class SubtitlesTests
{
    /// <summary>A listener at the origin facing +Z with -X to his right (the engine's turn), the sound at (x, z).</summary>
    [Theory]
    [InlineData(0, 10, SubtitleDirection.Ahead)]
    [InlineData(0, -10, SubtitleDirection.Behind)]
    [InlineData(-10, 0, SubtitleDirection.Right)]
    [InlineData(10, 0, SubtitleDirection.Left)]
    [InlineData(-7, 7, SubtitleDirection.AheadRight)]
    [InlineData(7, -7, SubtitleDirection.BehindLeft)]
    [InlineData(-3, -10, SubtitleDirection.Behind)]
    [InlineData(-5, -10, SubtitleDirection.BehindRight)]
    [InlineData(0, 0, SubtitleDirection.None)]
    public void A_sound_is_placed_in_one_of_eight_sectors_as_the_listener_faces(float x, float z, SubtitleDirection expected)
    {
        var forward = Vector3.UnitZ;
        var right = Vector3.Cross(forward, Vector3.UnitY);
        Assert.Equal(expected, SubtitleDirections.Of(new Vector3(x, 3, z), forward, right));
    }

    [Fact]
    public void A_line_names_the_sound_and_its_direction_and_the_players_own_sounds_name_none()
    {
        Assert.Equal("ZOMBIE GROWLS  ↓ BEHIND", SubtitleTable.Line(SoundCue.ZombieGroan, SubtitleDirection.Behind));
        Assert.Equal("RELOADED", SubtitleTable.Line(SoundCue.ReloadDone, SubtitleDirection.Left));
        Assert.Same(SubtitleTable.Line(SoundCue.Explosion, SubtitleDirection.Left), SubtitleTable.Line(SoundCue.Explosion, SubtitleDirection.Left));
    }

    // The listener stands at the origin facing +Z; sounds heard where he stands have no direction to name.
    [Fact]
    public void The_same_sound_again_renews_its_line_where_it_was_last_heard_and_a_new_one_takes_the_oldest()
    {
        var engine = new Engine();
        var subtitles = Subtitles.For(engine);
        var listener = engine.Scenes.Active.CreateObject("Listener").Transform;
        subtitles.Hear(SoundCue.ZombieGroan, new Vector3(0, 0, 10), now: 0);
        subtitles.Hear(SoundCue.EnemyGunfire, Vector3.Zero, now: 0.1f);
        subtitles.Hear(SoundCue.ZombieGroan, new Vector3(0, 0, -10), now: 1f);
        Assert.Equal(new[] { "ZOMBIE GROWLS  ↓ BEHIND", "ENEMY GUNFIRE" }, Lines(subtitles, listener, now: 1.2f));

        subtitles.Hear(SoundCue.ReloadDone, Vector3.Zero, now: 1.4f);
        // The gunfire, closest to its end, gives way.
        Assert.Equal(new[] { "ZOMBIE GROWLS  ↓ BEHIND", "RELOADED" }, Lines(subtitles, listener, now: 1.5f));
        subtitles.Hear(SoundCue.GrenadeLanded, Vector3.Zero, now: 1.6f);
        // Now the reload (until 2.6 s) ends before the groan (until 3.5 s) and gives way.
        Assert.Equal(new[] { "ZOMBIE GROWLS  ↓ BEHIND", "GRENADE LANDS" }, Lines(subtitles, listener, now: 1.7f));
        // Each line goes when its time is up: the groan 2.5 s after it was last heard, the grenade 2 s after it landed.
        Assert.Equal(new[] { "", "GRENADE LANDS" }, Lines(subtitles, listener, now: 3.55f));
        Assert.Equal(new[] { "", "" }, Lines(subtitles, listener, now: 3.65f));
    }

    private static string[] Lines(Subtitles subtitles, Transform listener, float now)
    {
        var lines = new string[Subtitles.MaxLines];
        for (int i = 0; i < lines.Length; i++)
            lines[i] = subtitles.TryLine(i, now, listener, out var text) ? text : "";
        return lines;
    }
}
