/*
 * Holds the subtitle data in static arrays indexed by enum value. Loading checks the cue rows,
 * then combines each caption with each direction into one flat array, from which Line picks a
 * finished string. A bad row throws during static initialization, so the first use of the class
 * fails.
 */
using Ashfront.Kit.Hooks;

namespace Ashfront.Kit.Access;

/// <summary>
/// Every cue's subtitle, checked when it loads, with each line it can show already written (caption and
/// direction), so showing one allocates nothing.
/// </summary>
public static class SubtitleTable
{
    private static readonly SubtitleCue[] Cues = Checked(new SubtitleCue[]
    {
        new(SoundCue.ZombieGroan, "ZOMBIE GROWLS", 2.5f, Placed: true),
        new(SoundCue.EnemyGunfire, "ENEMY GUNFIRE", 1.5f, Placed: true),
        new(SoundCue.GrenadeLanded, "GRENADE LANDS", 2f, Placed: true),
        new(SoundCue.Explosion, "EXPLOSION", 2f, Placed: true),
        new(SoundCue.ReloadDone, "RELOADED", 1.2f, Placed: false),
    });

    /// <summary>
    /// The order must follow SubtitleDirection, because Written uses the enum's number as the
    /// index.
    /// </summary>
    private static readonly string[] DirectionWords =
    {
        "", "↑ AHEAD", "↗ AHEAD RIGHT", "→ RIGHT", "↘ BEHIND RIGHT", "↓ BEHIND", "↙ BEHIND LEFT", "← LEFT", "↖ AHEAD LEFT",
    };

    /// <summary>
    /// Static fields initialize in written order, and Written reads both arrays above, so this one
    /// must stay below them.
    /// </summary>
    private static readonly string[] Lines = Written();

    public static SubtitleCue For(SoundCue cue) => Cues[(int)cue];

    /// <summary>The line shown for <paramref name="cue"/> heard from <paramref name="direction"/>: "ZOMBIE GROWLS  ↓ BEHIND".</summary>
    public static string Line(SoundCue cue, SubtitleDirection direction) =>
        Lines[(int)cue * SubtitleDirections.Count + (Cues[(int)cue].Placed ? (int)direction : 0)];

    private static string[] Written()
    {
        // One block of nine per cue: EXPLOSION from the right is at 3 * 9 + 3 = 30.
        var lines = new string[(int)SoundCue.Count * SubtitleDirections.Count];
        for (int c = 0; c < (int)SoundCue.Count; c++)
            for (int d = 0; d < SubtitleDirections.Count; d++)
                lines[c * SubtitleDirections.Count + d] = d == 0 ? Cues[c].Caption : Cues[c].Caption + "  " + DirectionWords[d];
        return lines;
    }

    private static SubtitleCue[] Checked(SubtitleCue[] rows)
    {
        var byCue = EnumKeyedTable.Index("Subtitle", rows, r => r.Cue, (int)SoundCue.Count);
        foreach (var row in byCue)
        {
            if (string.IsNullOrWhiteSpace(row.Caption)) throw new RulesException($"Subtitle {row.Cue}: the caption is empty.");
            // Written as a negation so that NaN is rejected too.
            if (!(row.Seconds > 0)) throw new RulesException($"Subtitle {row.Cue}: it must stay a while.");
        }
        return byCue;
    }
}
