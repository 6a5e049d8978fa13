/*
 * Reads the state that the monkey's checks judge: stored progress from the preferences, medium
 * banners from the kept scene's objects, and whether a player exists. Read overwrites the caller's
 * snapshot in place and reuses its arrays where they fit. The key arrays are static and handed out
 * by reference, so nobody may change them.
 */
using System.Numerics;
using Ashfront.AdNetworks.Pelago;
using Ashfront.AdNetworks.Presentation;
using Ashfront.Automation.Monkey;
using Ashfront.Game.Core;
using Ashfront.Game.Core.Stats;
using Ashfront.Game.Menus.Results;
using Ashfront.Kit.Combat;
using Ashfront.Platform.Hosting;

namespace Ashfront.Hosting;

/// <summary>The game's stored progress, medium banners and player, as the monkey's checks read them.</summary>
internal sealed class GameMonkeyProbe : IMonkeyProbe
{
    private static readonly Vector2 MediumSize = new(PelagoAdSize.MediumRectangle.Width, PelagoAdSize.MediumRectangle.Height);
    private static readonly string[] StarKeys = StarKeysOfEveryLevel();
    private static readonly string[] CountKeys = PlayStatKeys.Counts.Append(SurvivalRecord.BestWaveKey).ToArray();
    /// <summary>
    /// Levels count from 1, so index 0 holds the key of level 1.
    /// </summary>
    private static readonly string[] BestTimeKeys = Enumerable.Range(1, PlayStatKeys.AssaultLevels).Select(PlayStatKeys.AssaultBestKey).ToArray();

    private readonly Engine _engine;
    /// <summary>
    /// Scratch list for MediumBannersShown, empty between calls.
    /// </summary>
    private readonly List<BannerAdView> _banners = new();

    public GameMonkeyProbe(Engine engine)
    {
        _engine = engine;
    }

    public bool HasPlayer => _engine.FindByTag(KitTags.Player) is not null;

    /// <summary>
    /// Snapshot names differ from the keys: Cash comes from TOTAL_STARS and ZombieLevel from
    /// LEVEL_Sniper. Stars must already have room for every star key.
    /// </summary>
    public void Read(GameSnapshot snapshot)
    {
        var prefs = _engine.Prefs;
        snapshot.Cash = prefs.GetInt(AppConstants.TOTAL_STARS);
        snapshot.ZombieLevel = prefs.GetInt(AppConstants.LEVEL_Sniper);
        snapshot.AssaultLevel = prefs.GetInt(AppConstants.LEVEL_Assault);
        for (int i = 0; i < StarKeys.Length; i++) snapshot.Stars[i] = prefs.GetInt(StarKeys[i]);
        snapshot.MediumBanners = MediumBannersShown();
        // Arguments are evaluated left to right, so the snapshot holds its keys and a fitting
        // array before Fill writes; keys and values pair up by index.
        Fill(snapshot.CountKeys = CountKeys, snapshot.Counts = Sized(snapshot.Counts, CountKeys.Length));
        Fill(snapshot.BestTimeKeys = BestTimeKeys, snapshot.BestTimes = Sized(snapshot.BestTimes, BestTimeKeys.Length));
    }

    private void Fill(string[] keys, int[] values)
    {
        for (int i = 0; i < keys.Length; i++) values[i] = _engine.Prefs.GetInt(keys[i]);
    }

    private static int[] Sized(int[] values, int length) => values.Length == length ? values : new int[length];

    private int MediumBannersShown()
    {
        // Gathers from all roots before counting.
        foreach (var root in _engine.Scenes.Kept.Roots) root.FindAllBelow(_banners);
        int count = 0;
        foreach (var banner in _banners)
            if (banner.IsAlive && banner.SceneObject.IsActive && banner.Network == PelagoAds.NetworkName && banner.Slot.Size == MediumSize)
                count++;
        // Without this the next call would count the same banners again.
        _banners.Clear();
        return count;
    }

    private static string[] StarKeysOfEveryLevel()
    {
        var keys = new string[GameSnapshot.Levels];
        for (int i = 0; i < keys.Length; i++) keys[i] = AppConstants.LevelStarsKey(i + 1);
        return keys;
    }
}
