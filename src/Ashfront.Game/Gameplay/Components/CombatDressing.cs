using Ashfront.Kit.Audio;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Player;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>
/// Dresses the fighters of a level as they appear: a health bar over every enemy, a groaning voice in every
/// zombie, footsteps under everyone, and the level's signs turned to the player. Enemies are looked at only
/// when the registry's count changes; the one ray a frame that finds who the crosshair is on serves every bar.
/// </summary>
public sealed class CombatDressing : Component
{
    public const float BarHeight = 2.2f;
    private const float PlayerStepVolume = 0.45f;
    private const float EnemyStepVolume = 0.6f;
    private const float EnemyStepReach = 24f;

    private readonly HashSet<EnemyDamageHandler> _dressed = new();
    private readonly Predicate<EnemyDamageHandler> _gone = h => !h.IsAlive || h.IsDead;
    private readonly List<lookat> _signs = new();
    private readonly CrosshairTarget _crosshair = new();
    private int _seenCount = -1;
    private bool _playerDressed;

    protected override void OnFrame()
    {
        if (!_playerDressed) DressPlayer();
        _crosshair.Update(Engine);
        var registry = EnemyRegistry.For(Engine);
        if (registry.Count == _seenCount) return;
        if (registry.Count < _seenCount) _dressed.RemoveWhere(_gone);
        _seenCount = registry.Count;
        var camera = Engine.Rendering.MainCamera?.Transform;
        var live = registry.Live;
        for (int i = 0; i < live.Count; i++)
        {
            var enemy = live[i];
            if (enemy.IsDead || !_dressed.Add(enemy)) continue;
            EnemyHealthBar.Attach(enemy.SceneObject, enemy, BarHeight, camera, _crosshair);
            if (enemy.Brain is ZombieBrain) Groans(enemy);
            Footsteps.Attach(enemy.SceneObject, EnemyStepVolume, 1f, EnemyStepReach, () => !enemy.IsDead);
        }
    }

    private static void Groans(EnemyDamageHandler enemy)
    {
        var scene = enemy.SceneObject.Scene;
        var voice = scene.CreateObject("Voice", enemy.SceneObject, active: false);
        voice.Transform.LocalPosition = new(0, 1.6f, 0);
        var source = voice.Add<AudioSource>();
        source.Spatial = 1f;
        source.MaxDistance = 28f;
        source.Volume = 0.7f;
        voice.Add<RandomAudio>().Sounds = CreatureSounds.Groans;
        var cue = enemy.SceneObject.Add<VoiceCue>();
        cue.Voice = voice;
        cue.Speaking = () => !enemy.IsDead;
    }

    private void DressPlayer()
    {
        if (Engine.FindByTag(KitTags.Player) is not { } player || player.Get<PlayerMotor>() is not { } motor) return;
        _playerDressed = true;
        _crosshair.Ignore = player.Get<PlayerCharacter>()?.BodyCapsule;
        Footsteps.Attach(player, PlayerStepVolume, 0f, 1f, () => motor.IsGrounded);
        // Signs without a target of their own turn to the player's eyes.
        var eyes = Engine.Rendering.MainCamera?.Transform ?? player.Transform;
        SceneObject.FindAllBelow(_signs, includeInactive: true);
        foreach (var sign in _signs) sign.Target ??= eyes;
        _signs.Clear();
    }
}
