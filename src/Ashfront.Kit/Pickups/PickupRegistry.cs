using Ashfront.Platform.Hosting;

namespace Ashfront.Kit.Pickups;

/// <summary>The ammo boxes lying in one engine's level, for the bot and the minimap; and word of each one taken.</summary>
public sealed class PickupRegistry
{
    private readonly List<AmmoPickup> _live = new();

    public IReadOnlyList<AmmoPickup> Live => _live;

    /// <summary>Rounds added by the last box or resupply, and how many boxes have been taken.</summary>
    public int LastRounds { get; private set; }
    public int Collected { get; private set; }

    /// <summary>Raised with the rounds added whenever the player's guns are topped up.</summary>
    public event Action<int>? Resupplied;

    public static PickupRegistry For(Engine engine)
    {
        var registry = engine.Registry.Get<PickupRegistry>();
        if (registry is null)
        {
            registry = new PickupRegistry();
            engine.Registry.Set(registry);
        }
        return registry;
    }

    internal void Register(AmmoPickup pickup)
    {
        if (!_live.Contains(pickup)) _live.Add(pickup);
    }

    internal void Unregister(AmmoPickup pickup) => _live.Remove(pickup);

    internal void Report(int rounds, bool box)
    {
        LastRounds = rounds;
        if (box) Collected++;
        Resupplied?.Invoke(rounds);
    }
}
