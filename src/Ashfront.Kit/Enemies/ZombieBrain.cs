using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Navigation;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Enemies;

/// <summary>
/// A zombie: it notices a foe within its awareness (or hunts the player anywhere), walks to it round
/// walls, and strikes when in reach: a wind-up, then the blow lands if the foe is still close. Once hurt or
/// once it hears the player's gunfire it comes for the player wherever they are. Blows land only while
/// combat is allowed.
/// </summary>
public sealed class ZombieBrain : Component, IEnemyBrain
{
    public const float AwarenessRange = 32f;
    private const float WindUp = 0.35f;

    private IDamageTarget? _target;
    private float _nextLookAt;
    private float _blowLandsAt = float.PositiveInfinity;
    private float _nextAttackAt;
    private bool _alerted;

    /// <summary>Set by <see cref="EnemyFactory"/> before the zombie is first active.</summary>
    public ZombieKind Kind { get; set; } = null!;
    public NavAgent? Agent { get; set; }
    public HumanoidRig? Rig { get; set; }
    public EnemyDamageHandler? Handler { get; set; }
    public bool HuntPlayer { get; set; }

    /// <summary>Blows that landed, for tests and the stress figures.</summary>
    public int BlowsLanded { get; private set; }

    public IDamageTarget? Target => _target;

    public float HearingRange => Kind.HearingRange;

    /// <summary>Hurt or drawn by gunfire: it goes for the player from now on.</summary>
    public bool Alerted => _alerted;

    public void OnHurt(SceneObject? attacker) => Alert();

    public void OnHeardPlayer() => Alert();

    public void Stagger(float seconds)
    {
        _blowLandsAt = float.PositiveInfinity;
        _nextAttackAt = MathF.Max(_nextAttackAt, Clock.Time + seconds);
    }

    private void Alert()
    {
        if (_alerted) return;
        _alerted = true;
        _nextLookAt = Clock.Time;
    }

    protected override void OnActivated() => _nextLookAt = Clock.Time + Engine.PlayRandom.Range(0f, 0.4f);

    protected override void OnFrame()
    {
        if (Agent is not { } agent) return;
        float now = Clock.Time;
        if (now >= _nextLookAt || _target is { IsDead: true })
        {
            _nextLookAt = now + 0.5f;
            bool hunting = HuntPlayer || _alerted;
            float range = hunting ? 1000f : AwarenessRange * Kind.Size;
            _target = TargetFinder.For(Engine, Handler?.Team ?? Team.Red, Transform.Position, range, hunting);
        }
        if (_target is not { IsDead: false } target)
        {
            agent.Stop();
            return;
        }
        var position = Transform.Position;
        var goal = target.SceneObject.Transform.Position;
        float dx = goal.X - position.X, dz = goal.Z - position.Z;
        float distance = MathF.Sqrt(dx * dx + dz * dz);
        float reach = Kind.AttackRange;
        if (now >= _blowLandsAt)
        {
            _blowLandsAt = float.PositiveInfinity;
            if (distance <= reach * 1.35f && KitContext.Gate(Engine).CombatAllowed)
            {
                float damage = Kind.Damage * KitContext.Difficulty(Engine).EnemyDamageScale;
                var direction = distance > 1e-4f ? new Vector3(dx, 0, dz) / distance : Transform.Forward;
                target.TakeHit(new HitInfo(damage, target.AimPosition, direction, false, SceneObject, true));
                BlowsLanded++;
            }
        }
        if (distance <= reach)
        {
            agent.Stop();
            agent.Face(goal);
            if (now >= _nextAttackAt && float.IsPositiveInfinity(_blowLandsAt) && KitContext.Gate(Engine).CombatAllowed)
            {
                _nextAttackAt = now + Kind.AttackInterval;
                _blowLandsAt = now + WindUp;
                Rig?.PlayAttack(WindUp);
            }
            return;
        }
        agent.ClearFace();
        agent.SetDestination(goal);
    }
}
