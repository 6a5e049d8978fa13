using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Player;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Physics;

namespace Ashfront.Kit.Bot;

/// <summary>
/// What the bot knows of its foes at one moment: the one to shoot (the nearest in sight, weighed by how
/// fast it closes), the nearest of all (the minimap shows them), how many soldiers have the bot in
/// their sights, and the way away from the claws that are near.
/// </summary>
internal sealed class BotThreats
{
    private const float ClawRadius = 14f;
    private const float WatchingUrgency = 0.6f;
    private const float KeepTargetUrgency = 0.7f;
    private readonly Engine _engine;
    private readonly List<EnemyDamageHandler> _watchers = new();

    public BotThreats(Engine engine) => _engine = engine;

    /// <summary>The soldiers in sight this scan.</summary>
    public IReadOnlyList<EnemyDamageHandler> Watchers => _watchers;

    public EnemyDamageHandler? Shootable { get; private set; }
    public float ShootableDistance { get; private set; }
    public EnemyDamageHandler? Nearest { get; private set; }
    public int SoldiersInSight { get; private set; }
    public Vector3 SoldiersCentre { get; private set; }
    public EnemyDamageHandler? NearestZombie { get; private set; }
    public float NearestZombieDistance { get; private set; }

    /// <summary>The flat direction that leads away from near zombies, weighted by nearness; zero when none is near.</summary>
    public Vector3 AwayFromClaws { get; private set; }

    public void Scan(PlayerCharacter player, Vector3 eye)
    {
        var previous = Shootable;
        Shootable = Nearest = NearestZombie = null;
        SoldiersInSight = 0;
        _watchers.Clear();
        AwayFromClaws = Vector3.Zero;
        NearestZombieDistance = float.MaxValue;
        var body = player.Transform.Position;
        float bestUrgency = float.MaxValue, bestDistance = float.MaxValue;
        var centre = Vector3.Zero;
        var live = EnemyRegistry.For(_engine).Live;
        for (int i = 0; i < live.Count; i++)
        {
            var e = live[i];
            if (e.IsDead || e.Team == Team.Blue || !e.SceneObject.IsAlive) continue;
            var at = e.Transform.Position;
            float distance = BotRoute.Flat(at - body).Length();
            if (distance < bestDistance)
            {
                bestDistance = distance;
                Nearest = e;
            }
            bool zombie = e.Brain is ZombieBrain;
            if (zombie)
            {
                if (distance < NearestZombieDistance)
                {
                    NearestZombieDistance = distance;
                    NearestZombie = e;
                }
                if (distance < ClawRadius && distance > 1e-3f)
                    AwayFromClaws += BotRoute.Flat(body - at) / (distance * distance);
            }
            if (!InSight(eye, e, player.BodyCapsule)) continue;
            // Only a soldier on its guard and within its rifle's reach has the bot in its sights; one still at its post far off is no pressure.
            bool watching = e.Brain is SoldierBrain { Alerted: true } soldier && distance <= soldier.Profile.Range;
            if (watching)
            {
                SoldiersInSight++;
                _watchers.Add(e);
                centre += at;
            }
            // A runner at ten metres is as pressing as a walker at four, and a soldier shooting back more than one still at its post.
            float speed = zombie && e.Brain is ZombieBrain z ? z.Kind.Speed : 2f;
            float urgency = distance / MathF.Max(1f, speed) * (watching ? WatchingUrgency : 1f);
            // The foe already in the sights keeps them unless another is clearly more pressing, so two far off do not pull the bot to and fro.
            if (e == previous) urgency *= KeepTargetUrgency;
            if (urgency < bestUrgency)
            {
                bestUrgency = urgency;
                Shootable = e;
                ShootableDistance = distance;
            }
        }
        SoldiersCentre = SoldiersInSight > 0 ? centre / SoldiersInSight : Vector3.Zero;
        if (AwayFromClaws.LengthSquared() > 1e-8f) AwayFromClaws = Vector3.Normalize(AwayFromClaws);
    }

    /// <summary>The point to aim at: the head when it is an easy shot for the gun, else the chest.</summary>
    public static Vector3 AimPoint(EnemyDamageHandler e, float cone)
    {
        if (e.Parts is { } parts && cone < 0.15f) return parts.Head.Transform.Position;
        return e.AimPosition;
    }

    private bool InSight(Vector3 eye, EnemyDamageHandler e, Collider? ignore)
    {
        var aim = e.Parts is { } parts ? parts.Head.Transform.Position : e.AimPosition;
        return Clear(eye, aim, e, ignore) || Clear(eye, e.AimPosition, e, ignore);
    }

    private bool Clear(Vector3 eye, Vector3 aim, EnemyDamageHandler e, Collider? ignore)
    {
        var offset = aim - eye;
        float length = offset.Length();
        if (length < 1e-3f) return true;
        if (!_engine.Physics.CastRay(eye, offset / length, length + 0.5f, out var hit, ignore: ignore)) return true;
        return HitBox.Of(hit.SceneObject)?.Target == e || hit.SceneObject.FindAbove<EnemyDamageHandler>() == e;
    }
}
