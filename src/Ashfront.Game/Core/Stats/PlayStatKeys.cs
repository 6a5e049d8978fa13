using System.Globalization;
using System.Text;
using Ashfront.Game.Gameplay.Components;
using Ashfront.Game.Rules;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Weapons;

namespace Ashfront.Game.Core.Stats;

/// <summary>
/// The stored keys of the record of play, beside the progress keys and never sharing one. Counts only ever
/// grow; an assault level's best time (milliseconds, 0 while none) only ever falls. A kill by something the
/// tables do not name counts under "other", so the kills by weapon and by kind each add up to all kills.
/// </summary>
public static class PlayStatKeys
{
    public const string PLAY_TIME = "STATS_PLAY_SECONDS";
    public const string SHOTS = "STATS_SHOTS";
    public const string HITS = "STATS_HITS";
    public const string HEADSHOTS = "STATS_HEADSHOTS";
    public const string KILLS = "STATS_KILLS";
    public const string DEATHS = "STATS_DEATHS";
    public const string REVIVES = "STATS_REVIVES";

    /// <summary>The last mode played plus one (0 while none), and its level.</summary>
    public const string LAST_MODE = "STATS_LAST_MODE";
    public const string LAST_LEVEL = "STATS_LAST_LEVEL";

    public const string KILLS_WITH = "STATS_KILLS_WITH_";
    public const string KILLS_OF = "STATS_KILLS_OF_";
    public const string ASSAULT_BEST_MS = "STATS_ASSAULT_BEST_MS";
    public const string Other = "Other";

    public const int AssaultLevels = StoredProgress.LevelCount;

    /// <summary>What can kill, in the order the record lists them: the weapons, the grenade, a barrel, then anything else.</summary>
    public static IReadOnlyList<string> Sources { get; } =
        StandardWeapons.All.OrderBy(w => w.Number).Select(w => w.Name).Append(Grenade.SourceName).Append(BarrelExplosion.SourceName).Append(Other).ToArray();

    /// <summary>What can be killed: the zombie kinds, soldiers, then anything else.</summary>
    public static IReadOnlyList<string> Kinds { get; } =
        ZombieKinds.All.Select(k => k.Name).Append(EnemyFactory.SoldierKind).Append(Other).ToArray();

    /// <summary>Every count, each of which never falls.</summary>
    public static IReadOnlyList<string> Counts { get; } = new[] { PLAY_TIME, SHOTS, HITS, HEADSHOTS, KILLS, DEATHS, REVIVES }
        .Concat(Sources.Select(KillsWith)).Concat(Kinds.Select(KillsOf)).ToArray();

    /// <summary>Every key of the record with its first-run value, for the typed key table.</summary>
    public static IEnumerable<PrefKey> Keys =>
        Counts.Append(LAST_MODE).Append(LAST_LEVEL).Concat(Enumerable.Range(1, AssaultLevels).Select(AssaultBestKey)).Select(key => PrefKey.Int(key, 0));

    public static string KillsWith(string source) => KILLS_WITH + Slug(source);

    public static string KillsOf(string kind) => KILLS_OF + Slug(kind);

    public static string AssaultBestKey(int level) => ASSAULT_BEST_MS + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>A name as a key's tail: "Assault Rifle" is ASSAULT_RIFLE, so a key is one word in a script.</summary>
    public static string Slug(string name)
    {
        var slug = new StringBuilder(name.Length);
        foreach (char c in name) slug.Append(char.IsAsciiLetterOrDigit(c) ? char.ToUpperInvariant(c) : '_');
        return slug.ToString();
    }
}
