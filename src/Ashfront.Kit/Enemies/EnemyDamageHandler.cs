using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Hud;
using Ashfront.Kit.Pickups;
using Ashfront.Kit.Player;
using Ashfront.Kit.Spawning;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Enemies;

/// <summary>
/// An enemy's (or ally's) hit points and death. Toughness is scaled by the difficulty when it first
/// comes to life. Damage is not gated by the game's status: deaths outside play still count. Death
/// drops the body into a ragdoll, leaves the registry and the spawner, may leave an ammo box, then tells the game; the
/// player's head-shot kill, or the kill of the last foe, starts bullet time.
/// </summary>
public sealed class EnemyDamageHandler : Component, IDamageTarget
{
    public const float BulletTimeSeconds = 1.2f;
    public const float BulletTimeCooldown = 6f;
    private bool _scaled;

    public Team Team { get; set; } = Team.Red;

    /// <summary>Hit points before the difficulty's scale, set by the factory.</summary>
    public float BaseHitPoints { get; set; } = 100f;
    public float MaxHitPoints { get; private set; } = 100f;
    public float HitPoints { get; set; } = 100f;
    public bool IsDead { get; private set; }

    /// <summary>The spawner that made this enemy; it gets the kill report.</summary>
    public EnemySpawner? Spawner { get; set; }

    public IEnemyBrain? Brain { get; set; }
    public HumanoidRig? Rig { get; set; }
    public HumanoidParts? Parts { get; set; }

    public Vector3 AimPosition => Parts?.Torso.Transform.Position + new Vector3(0, 0.3f, 0) ?? Transform.Position + new Vector3(0, 1.3f, 0);

    /// <summary>Damage arriving at <paramref name="point"/> along <paramref name="direction"/>; a head shot is already doubled by the caller.</summary>
    public void ApplyDamage(float amount, Vector3 point, Vector3 direction, bool headshot) =>
        TakeHit(new HitInfo(amount, point, direction, headshot, null, false));

    /// <summary>Lethal damage through the same path as any other hit.</summary>
    public void Kill()
    {
        var forward = Transform.Forward;
        ApplyDamage(MathF.Max(HitPoints, 1f) + 1f, AimPosition, -forward, false);
    }

    public void TakeHit(in HitInfo hit)
    {
        if (IsDead || !(hit.Damage > 0)) return;
        HitPoints -= hit.Damage;
        Rig?.PlayFlinch(hit.Direction);
        Brain?.OnHurt(hit.Attacker);
        if (HitPoints <= 0) Die(hit);
    }

    protected override void OnCreated() => ScaleToDifficulty();

    protected override void OnActivated()
    {
        if (!IsDead) EnemyRegistry.For(Engine).Register(this);
    }

    protected override void OnDeactivated() => EnemyRegistry.For(Engine).Unregister(this);

    private void ScaleToDifficulty()
    {
        if (_scaled) return;
        _scaled = true;
        MaxHitPoints = BaseHitPoints * KitContext.Difficulty(Engine).EnemyHealthScale;
        HitPoints = MaxHitPoints;
    }

    private void Die(in HitInfo hit)
    {
        IsDead = true;
        HitPoints = 0;
        DeathFall.Begin(this, hit.Point, hit.Direction, hit.Melee ? 1.2f : 0.8f + MathF.Min(hit.Damage, 100f) * 0.01f);
        var registry = EnemyRegistry.For(Engine);
        registry.Unregister(this);
        Spawner?.ReportKill(this);
        AmmoDropper.OnDied(this);
        KitContext.Hooks(Engine)?.OnEnemyRagdollDeath(this);
        MaybeStartBulletTime(hit, registry);
    }

    private void MaybeStartBulletTime(in HitInfo hit, EnemyRegistry registry)
    {
        if (Team != Team.Red || hit.Attacker?.Get<PlayerCharacter>() is not { IsDead: false } player) return;
        bool lastFoe = registry.CountOf(Team.Red) == 0;
        if (!hit.Headshot && !lastFoe) return;
        float now = Clock.Time;
        if (now - registry.LastBulletTimeAt < BulletTimeCooldown || player.InBulletTime) return;
        if (!KitContext.Gate(Engine).CombatAllowed) return;
        registry.LastBulletTimeAt = now;
        player.StartRoutine(player.BulletTime(BulletTimeSeconds));
        KitHud.For(Engine).ShowPopUp(2);
    }
}
