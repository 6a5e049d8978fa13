using System.Collections;
using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Hud;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Routines;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Player;

/// <summary>
/// The player's body: hit points, damage and death, the respawn and revive, and bullet time. Every
/// entry that changes the fight asks the combat gate first. A revive or a respawn shoves the enemies at
/// arm's length back and keeps the player from harm for <see cref="GraceSeconds"/>, so they can get away.
/// </summary>
public sealed class PlayerCharacter : Component, IDamageTarget
{
    public const float BulletTimeScale = 0.3f;
    public const float RespawnDelay = 2f;
    public const float GraceSeconds = 2f;

    // A blow knocks the view: a rifle round a little, a zombie's swipe more, never a blast's whole shake.
    private const float HurtKnockPerPoint = 0.012f;
    private const float MaxHurtKnock = 0.45f;

    private int _bulletTimeToken;
    private bool _bulletTimeActive;
    private float _protectedUntil = float.NegativeInfinity;

    public float HitPoints { get; set; } = 100f;
    public float MaxHitPoints { get; set; } = 100f;
    public bool IsDead { get; private set; }

    /// <summary>Within the grace after a revive or a respawn: damage does not reach the player.</summary>
    public bool IsProtected => Clock.Time < _protectedUntil;

    /// <summary>The body collider shots and blows hit; the player's own shots ignore it.</summary>
    public CapsuleCollider? BodyCapsule { get; set; }
    public MouseLook? MouseLook { get; set; }
    public PlayerMotor? Motor { get; set; }
    public CameraController? View { get; set; }
    public WeaponInventory? Inventory { get; set; }

    /// <summary>How many times the kit's death handling ran; a dead player is not killed twice.</summary>
    public int Deaths { get; private set; }

    public Team Team => Team.Blue;

    /// <summary>Where the player faces, in degrees about the vertical (for the minimap); turning right lowers it.</summary>
    public float Heading => Transform.EulerAngles.Y;
    public Vector3 AimPosition => Transform.Position + new Vector3(0, 1.25f, 0);

    /// <summary>
    /// Damage from an attacker. Nothing happens while combat is not allowed or in the grace after coming back;
    /// a player already below 1 hit point takes no more; the blow that drops the hit points below 1 runs the death handling and then
    /// tells the game.
    /// </summary>
    public void ApplyDamage(float amount, SceneObject? attacker, bool melee)
    {
        if (!KitContext.Gate(Engine).CombatAllowed) return;
        if (HitPoints < 1f || IsProtected) return;
        if (!(amount > 0)) return;
        HitPoints -= amount;
        var hud = KitHud.For(Engine);
        hud.ShowHealth(HitPoints, MaxHitPoints);
        hud.ShowDamage(DirectionTo(attacker));
        CameraShake.For(Engine).Add(MathF.Min(MaxHurtKnock, amount * HurtKnockPerPoint));
        if (HitPoints >= 1f) return;
        Die();
        KitContext.Hooks(Engine)?.OnPlayerDied(this);
    }

    void IDamageTarget.TakeHit(in HitInfo hit) => ApplyDamage(hit.Damage, hit.Attacker, hit.Melee);

    /// <summary>The team-deathmatch way back: 2 s later, at the spawning point the game picks, with full health.</summary>
    public IEnumerator RespawnRoutine()
    {
        if (!KitContext.Gate(Engine).CombatAllowed) yield break;
        yield return new WaitSeconds(RespawnDelay);
        var hooks = KitContext.Hooks(Engine);
        hooks?.OnRespawnStarting(this);
        hooks?.PlacePlayerForRespawn(this);
        Motor?.Halt();
        Restore();
        if (KitHud.For(Engine).HealthText is { } text) text.Color = Color.White;
        if (MouseLook is { } look) look.IsSwitchedOn = true;
        hooks?.OnRespawnFinished(this);
    }

    /// <summary>Back from death after a revive: full health, the view up, mouse look on.</summary>
    public void Revive()
    {
        Restore();
        if (MouseLook is { } look) look.IsSwitchedOn = true;
    }

    /// <summary>
    /// Slows the game for <paramref name="seconds"/> of real time. It remembers the scale it set and puts
    /// the game back to normal speed only if that scale is still in force: a pause (scale 0) holds the
    /// count, and a resume or any other change of speed meanwhile is left alone. A newer bullet time
    /// takes over from an older one.
    /// </summary>
    public IEnumerator BulletTime(float seconds)
    {
        if (!KitContext.Gate(Engine).CombatAllowed) yield break;
        int token = ++_bulletTimeToken;
        _bulletTimeActive = true;
        Clock.TimeScale = BulletTimeScale;
        float remaining = seconds;
        while (remaining > 0)
        {
            yield return null;
            if (token != _bulletTimeToken) yield break;
            float scale = Clock.TimeScale;
            if (scale == BulletTimeScale && !Clock.IsHeld) remaining -= Clock.RealFrameTime;
            else if (scale != 0)
            {
                _bulletTimeActive = false;
                yield break;
            }
        }
        EndBulletTime();
    }

    public bool InBulletTime => _bulletTimeActive;

    protected override void OnStart() => KitHud.For(Engine).ShowHealth(HitPoints, MaxHitPoints);

    protected override void OnFrame() => KitHud.For(Engine).Tick(Clock.FrameTime);

    // A routine stops with its object; never leave the game slowed down behind it.
    protected override void OnDeactivated() => EndBulletTime();

    private void EndBulletTime()
    {
        if (!_bulletTimeActive) return;
        _bulletTimeActive = false;
        if (Clock.TimeScale == BulletTimeScale) Clock.TimeScale = 1f;
    }

    private void Die()
    {
        IsDead = true;
        Deaths++;
        if (MouseLook is { } look) look.IsSwitchedOn = false;
        Motor?.Halt();
        Inventory?.SetTriggerHeld(false);
        if (View is { } view) view.Dead = true;
    }

    private void Restore()
    {
        HitPoints = MaxHitPoints;
        IsDead = false;
        View?.StandUp();
        KitHud.For(Engine).ShowHealth(HitPoints, MaxHitPoints);
        _protectedUntil = Clock.Time + GraceSeconds;
        ArmsLengthPush.Apply(Engine, Transform.Position);
    }

    private Vector2? DirectionTo(SceneObject? attacker)
    {
        if (attacker is not { IsAlive: true }) return null;
        var offset = attacker.Transform.Position - Transform.Position;
        var forward = Transform.Forward;
        var right = Transform.Right;
        return new Vector2(Vector3.Dot(offset, right), Vector3.Dot(offset, forward));
    }
}
