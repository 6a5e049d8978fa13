using Ashfront.Kit.Combat;
using Ashfront.Platform.Hosting;

namespace Ashfront.Kit.Enemies;

/// <summary>The living enemies and allies of one engine, for targeting, the minimap and the game's counts.</summary>
public sealed class EnemyRegistry
{
    private readonly List<EnemyDamageHandler> _live = new();

    public IReadOnlyList<EnemyDamageHandler> Live => _live;
    public int Count => _live.Count;

    /// <summary>Game time of the last bullet time an enemy's death started, so they do not chain.</summary>
    internal float LastBulletTimeAt { get; set; } = float.NegativeInfinity;

    public static EnemyRegistry For(Engine engine)
    {
        var registry = engine.Registry.Get<EnemyRegistry>();
        if (registry is null)
        {
            registry = new EnemyRegistry();
            engine.Registry.Set(registry);
        }
        return registry;
    }

    public int CountOf(Team team)
    {
        int n = 0;
        foreach (var e in _live)
            if (e.Team == team) n++;
        return n;
    }

    internal void Register(EnemyDamageHandler enemy)
    {
        if (!_live.Contains(enemy)) _live.Add(enemy);
    }

    internal bool Unregister(EnemyDamageHandler enemy) => _live.Remove(enemy);
}
