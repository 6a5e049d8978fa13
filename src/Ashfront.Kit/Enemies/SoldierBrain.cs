using System.Numerics;
using Ashfront.Kit.Access;
using Ashfront.Kit.Audio;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Impact;
using Ashfront.Kit.Navigation;
using Ashfront.Kit.Player;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Enemies;

/// <summary>
/// A soldier: it holds its post until it sees a foe, hears the player's gun within its hearing range, is
/// hit, or hears a comrade open fire; then, after a moment to react, it closes in until it sees its foe within range,
/// keeps its distance, fires bursts with a small inaccuracy (wide at a foe just come into view, settling
/// over a couple of seconds, so a peek from cover is not a death sentence; no more than two of a side open
/// a burst on one foe in the same second, and bullets lose force with distance), and after a burst (more often when hurt)
/// ducks behind the nearest cover that hides it from the foe before coming out again. Shots are fired
/// only while combat is allowed.
/// </summary>
public sealed class SoldierBrain : Component, IEnemyBrain
{
    // In front of the face, clear of its own head and torso boxes.
    private static readonly Vector3 EyeHeight = new(0, 1.55f, 0);
    private static readonly float[] CoverDistances = { 3f, 5f, 7.5f };
    private const float SpotRange = 40f;
    private const float ComradeAlarmRange = 15f;
    private const float AimSettleSeconds = 2.5f;
    private const float FirstSightSpread = 3f;
    // At most this many soldiers open a burst on one foe within a second, so a squad's fire comes staggered.
    private const int MaxBurstsOnOneFoe = 1;
    private const float BurstWindowSeconds = 1f;
    private const float FullDamageRange = 12f;
    private const float FarDamageShare = 0.45f;

    private IDamageTarget? _target;
    private float _nextLookAt;
    private float _nextSightCheckAt;
    private bool _canSee;
    private float _inSightSince;
    private float _nextShotAt;
    private float _burstStartedAt = float.MinValue;
    private int _burstLeft;
    private bool _inCover;
    private float _coverUntil;
    private bool _alerted;
    private bool _afterPlayer;
    private AudioSource? _audio;
    private GunReport? _shot;

    /// <summary>Set by <see cref="EnemyFactory"/> from the game's rules before the soldier is first active.</summary>
    public SoldierProfile Profile { get; set; } = null!;
    public NavAgent? Agent { get; set; }
    public HumanoidRig? Rig { get; set; }
    public EnemyDamageHandler? Handler { get; set; }
    public Transform? Muzzle { get; set; }

    /// <summary>The part the rifle lies along (the right arm), posed as the rifle really is: its spent cases leave from it.</summary>
    public Transform? Rifle { get; set; }
    public Collider? OwnBody { get; set; }
    public bool HuntPlayer { get; set; }

    public int ShotsFired { get; private set; }
    public IDamageTarget? Target => _target;

    private Team Team => Handler?.Team ?? Team.Red;

    public bool Alerted => _alerted;

    public float HearingRange => Profile.HearingRange;

    /// <summary>Shot by the player or drawn by the player's gunfire: it goes for the player before anyone else.</summary>
    public bool AfterPlayer => _afterPlayer;

    public void OnHurt(SceneObject? attacker)
    {
        if (attacker?.Get<PlayerCharacter>() is not null) GoForPlayer();
        Alert();
    }

    public void OnHeardPlayer()
    {
        GoForPlayer();
        Alert();
    }

    private void GoForPlayer()
    {
        if (_afterPlayer) return;
        _afterPlayer = true;
        _nextLookAt = Clock.Time;
    }

    public void Stagger(float seconds) => _nextShotAt = MathF.Max(_nextShotAt, Clock.Time + seconds);

    /// <summary>Puts the soldier on its guard; its first shot comes after a human moment to react.</summary>
    public void Alert()
    {
        if (_alerted) return;
        _alerted = true;
        _nextShotAt = MathF.Max(_nextShotAt, Clock.Time + Engine.PlayRandom.Range(0.45f, 1.3f));
    }

    protected override void OnCreated()
    {
        _audio = SceneObject.Add<AudioSource>();
        _audio.Spatial = 1f;
        _audio.MaxDistance = 70f;
        var rifle = KitContext.Rules(Engine).Weapons.Find(Profile.WeaponNumber);
        if (rifle is not null) _shot = GunSoundSynth.For(rifle.Sound, rifle.Name);
    }

    protected override void OnActivated()
    {
        float now = Clock.Time;
        _nextLookAt = now + Engine.PlayRandom.Range(0f, 0.5f);
        _nextSightCheckAt = now + Engine.PlayRandom.Range(0f, 0.3f);
        _nextShotAt = now + Engine.PlayRandom.Range(0.5f, 1.5f);
        _burstLeft = Profile.BurstLength;
    }

    protected override void OnFrame()
    {
        if (Agent is not { } agent) return;
        float now = Clock.Time;
        var position = Transform.Position;
        if (now >= _nextLookAt || _target is { IsDead: true })
        {
            _nextLookAt = now + 0.6f;
            _target = TargetFinder.For(Engine, Team, position, HuntPlayer || _alerted ? 1000f : Profile.Range, HuntPlayer || _afterPlayer);
        }
        if (_target is not { IsDead: false } target)
        {
            agent.Stop();
            if (Rig is { } idle) idle.Aiming = false;
            return;
        }
        var aim = target.AimPosition;
        if (now >= _nextSightCheckAt)
        {
            _nextSightCheckAt = now + 0.25f;
            bool saw = _canSee;
            _canSee = Sees(target, position + EyeHeight + Transform.Forward * 0.35f, aim);
            if (_canSee && !saw) _inSightSince = now;
        }
        var goal = target.SceneObject.Transform.Position;
        float distance = Planar(goal - position);
        if (!HuntPlayer && !_alerted)
        {
            if (_canSee && distance <= SpotRange) Alert();
            if (!_alerted)
            {
                agent.Stop();
                if (Rig is { } guard) guard.Aiming = false;
                return;
            }
        }

        if (_inCover)
        {
            agent.Face(goal);
            if (agent.Arrived && now >= _coverUntil) _inCover = false;
            if (Rig is { } crouched)
            {
                crouched.Aiming = false;
                crouched.Crouching = _inCover && agent.Arrived;
            }
            return;
        }
        if (!_canSee || distance > Profile.PreferredRange * 1.4f)
        {
            agent.ClearFace();
            agent.SetDestination(goal);
        }
        else if (distance < Profile.MinRange)
        {
            var away = position - goal;
            away.Y = 0;
            agent.Face(goal);
            agent.SetDestination(position + Vector3.Normalize(away) * 4f);
        }
        else
        {
            agent.Stop();
            agent.Face(goal);
        }
        if (Rig is { } rig)
        {
            rig.Aiming = _canSee;
            rig.AimPoint = aim;
            rig.Crouching = false;
        }
        if (_canSee && distance <= Profile.Range && now >= _nextShotAt && Facing(goal) && KitContext.Gate(Engine).CombatAllowed)
        {
            if (_burstLeft == Profile.BurstLength && BurstsOn(target, now) >= MaxBurstsOnOneFoe)
                _nextShotAt = now + Engine.PlayRandom.Range(0.2f, 0.5f);
            else
                Fire(target, aim, distance, now);
        }
    }

    /// <summary>Whether this soldier opened a burst on <paramref name="target"/> within the last window.</summary>
    public bool BurstOpenOn(IDamageTarget target, float now) =>
        _target == target && now - _burstStartedAt < BurstWindowSeconds;

    private int BurstsOn(IDamageTarget target, float now)
    {
        int count = 0;
        var live = EnemyRegistry.For(Engine).Live;
        for (int i = 0; i < live.Count; i++)
            if (live[i].Brain is SoldierBrain other && other != this && other.BurstOpenOn(target, now)) count++;
        return count;
    }

    /// <summary>The share of a bullet's damage left at <paramref name="distance"/>: full up close, falling off to under half at the rifle's reach.</summary>
    public float DamageFalloff(float distance) =>
        1f - (1f - FarDamageShare) * Math.Clamp((distance - FullDamageRange) / (Profile.Range - FullDamageRange), 0f, 1f);

    private void Fire(IDamageTarget target, Vector3 aim, float distance, float now)
    {
        if (_burstLeft == Profile.BurstLength) _burstStartedAt = now;
        var origin = Muzzle?.Position ?? Transform.Position + EyeHeight;
        var direction = Engine.PlayRandom.Spread(Vector3.Normalize(aim - origin), Profile.Inaccuracy * SpreadScale(now));
        float damage = Profile.Damage * DamageFalloff(distance) * KitContext.Difficulty(Engine).EnemyDamageScale;
        var result = Hitscan.Fire(Engine.Physics, origin, direction, Profile.Range, damage, SceneObject, Team, OwnBody);
        var effects = Engine.Rendering.Effects;
        ShotEffects.Muzzle(effects, origin, 0.18f);
        ShotEffects.Tracer(effects, origin, result.Point, Team == Team.Red ? ShotEffects.RedTracer : ShotEffects.BlueTracer);
        ImpactEffects.Strike(Engine, result);
        if (ImpactEffects.For(Engine) is { } impacts)
        {
            impacts.MuzzleFlash(origin, player: false, 1.6f);
            EjectCasing(impacts);
        }
        if (_shot is not null && _audio is not null) _shot.PlayOn(_audio, 0.6f);
        Rig?.PlayShot();
        if (Team == Team.Red) Subtitles.For(Engine).Hear(SoundCue.EnemyGunfire, origin, now);
        ShotsFired++;
        AlarmComrades();
        if (--_burstLeft > 0)
        {
            _nextShotAt = now + Profile.ShotInterval;
            return;
        }
        _burstLeft = Profile.BurstLength;
        _nextShotAt = now + Profile.BurstPause * Engine.PlayRandom.Range(0.7f, 1.4f);
        bool hurt = Handler is { } h && h.HitPoints < h.MaxHitPoints * 0.5f;
        if (Engine.PlayRandom.Range(0f, 1f) < (hurt ? 0.6f : 0.25f)) TakeCover(target, now);
    }

    // Out of the port to the rifle's right, to fall at the soldier's feet; only where the eyes could see it.
    private void EjectCasing(ImpactEffects impacts)
    {
        if (Rifle is not { } rifle) return;
        var port = rifle.ToWorld(HumanoidModel.RiflePort);
        if (!impacts.ThrowsCasingFrom(port)) return;
        var turn = rifle.Rotation;
        var forward = Vector3.Transform(-Vector3.UnitY, turn);
        impacts.Casings.Throw(port, Vector3.Transform(-Vector3.UnitX, turn), Vector3.Transform(Vector3.UnitZ, turn), forward,
            Transform.Position.Y, Engine.CosmeticRandom);
    }

    /// <summary>A foe just come into view is hard to hit; the aim settles on it over a couple of seconds.</summary>
    public float SpreadScale(float now) =>
        1f + (FirstSightSpread - 1f) * Math.Clamp(1f - (now - _inSightSince) / AimSettleSeconds, 0f, 1f);

    private void TakeCover(IDamageTarget target, float now)
    {
        if (NavWorld.For(Engine).Grid is not { } grid || Agent is not { } agent) return;
        var position = Transform.Position;
        var threat = target.SceneObject.Transform.Position;
        for (int ring = 0; ring < CoverDistances.Length; ring++)
        {
            for (int k = 0; k < 8; k++)
            {
                float angle = k * MathF.PI / 4f + ring * 0.4f;
                var spot = position + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * CoverDistances[ring];
                if (!grid.IsWalkable(spot) || grid.LineOfSight(spot, threat)) continue;
                if (!grid.LineOfSight(position, spot)) continue;
                _inCover = true;
                _coverUntil = now + Engine.PlayRandom.Range(1.8f, 3.5f);
                agent.ClearFace();
                agent.SetDestination(spot);
                return;
            }
        }
    }

    // Gunfire close by puts the soldier's own side on its guard.
    private void AlarmComrades()
    {
        var position = Transform.Position;
        var live = EnemyRegistry.For(Engine).Live;
        for (int i = 0; i < live.Count; i++)
        {
            if (live[i].Brain is SoldierBrain other && other != this && live[i].Team == Team
                && Planar(other.Transform.Position - position) <= ComradeAlarmRange)
                other.Alert();
        }
    }

    private bool Sees(IDamageTarget target, Vector3 eye, Vector3 aim)
    {
        var offset = aim - eye;
        float distance = offset.Length();
        if (distance > Profile.Range || distance < 1e-3f) return false;
        if (!Engine.Physics.CastRay(eye, offset / distance, distance + 0.5f, out var hit, ignore: OwnBody)) return true;
        return HitBox.Of(hit.SceneObject)?.Target == target;
    }

    private bool Facing(Vector3 goal)
    {
        var to = goal - Transform.Position;
        to.Y = 0;
        if (to.LengthSquared() < 1e-4f) return true;
        var forward = Transform.Forward;
        forward.Y = 0;
        return Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(forward)) > 0.9f;
    }

    private static float Planar(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
