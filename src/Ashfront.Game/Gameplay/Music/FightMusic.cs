using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Gameplay.Waves;
using Ashfront.Kit.Audio;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Player;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Music;

/// <summary>
/// Plays the fight theme in a level, its layers following <see cref="MusicIntensity"/>: a few times a second
/// it looks at the foes still up and those near the player, the progress through the waves (or the share of
/// the level's foes down) and the player's health. Once play ends (won or lost) the fight counts as over.
/// </summary>
public sealed class FightMusic : Component
{
    public const float LookEverySeconds = 0.25f;
    public const float NearMetres = 25f;
    public const float LayerFadeSeconds = 0.4f;
    public const float FadeOutSeconds = 1.5f;

    private readonly MusicIntensity _intensity = new();
    private ThemePlayer? _player;
    private WaveCycle? _waves;
    private PlayerCharacter? _hero;
    private float _nextLookAt;
    private int _mostFoes;

    public float Level => _intensity.Level;

    protected override void OnStart()
    {
        _waves = Engine.FindObjectOfType<WaveCycle>();
        _hero = Engine.FindByTag(KitTags.Player)?.Get<PlayerCharacter>();
    }

    protected override void OnFrame()
    {
        if (Clock.Time < _nextLookAt) return;
        float elapsed = LookEverySeconds + Clock.Time - _nextLookAt;
        _nextLookAt = Clock.Time + LookEverySeconds;
        float level = _intensity.Step(Picture(), MathF.Min(elapsed, 1f));
        if (_player is null)
        {
            if (!Engine.Audio.Backend.Audible || !MusicLibrary.TryFight(out var theme)) return;
            _player = new ThemePlayer(Engine.Audio.Loops);
            _player.Start(theme);
        }
        for (int layer = 0; layer < MusicIntensity.LayerThresholds.Length; layer++)
            _player.SetLayer(layer, MusicIntensity.LayerVolume(layer, level), LayerFadeSeconds);
    }

    protected override void OnDeactivated() => Stop();

    protected override void OnDestroyed() => Stop();

    private FightPicture Picture()
    {
        if (GameManager.TryGetInstance() is not { gameStatus: GAME_STATUS.GAME_PLAY }) return default;
        var live = EnemyRegistry.For(Engine).Live;
        var at = Engine.Rendering.MainCamera?.Transform.Position ?? Vector3.Zero;
        int alive = 0, near = 0;
        for (int i = 0; i < live.Count; i++)
        {
            var foe = live[i];
            if (foe.Team != Team.Red || foe.IsDead) continue;
            alive++;
            if (Vector3.DistanceSquared(foe.Transform.Position, at) < NearMetres * NearMetres) near++;
        }
        _mostFoes = Math.Max(_mostFoes, alive);
        float progress = _waves is { IsAlive: true } waves ? waves.WaveShare : _mostFoes > 0 ? 1f - alive / (float)_mostFoes : 0f;
        float health = _hero is { IsAlive: true } hero && hero.MaxHitPoints > 0 ? hero.HitPoints / hero.MaxHitPoints : 1f;
        return new FightPicture(alive, near, progress, health);
    }

    private void Stop()
    {
        _player?.Stop(FadeOutSeconds);
        _player = null;
    }
}
