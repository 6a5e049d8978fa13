using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Navigation;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Spawning;

/// <summary>
/// Makes enemies from a template: while not paused, one every <see cref="SpawnDelay"/> seconds of game
/// time as long as fewer than <see cref="LiveLimit"/> of its enemies live and, unless
/// <see cref="Unlimited"/>, fewer than <see cref="Quota"/> were made. Each death of one of them is
/// reported to the game (the kill report) after it leaves <see cref="LiveEnemies"/>.
/// </summary>
public sealed class EnemySpawner : Component
{
    private readonly List<EnemyDamageHandler> _live = new();
    private float _sinceSpawn;
    private string? _warnedTemplate;

    public string Template { get; set; } = "";
    public float SpawnDelay { get; set; } = 2f;
    public int LiveLimit { get; set; } = 5;
    public int Quota { get; set; } = 10;
    public int SpawnedCount { get; set; }
    public bool Paused { get; set; }
    public bool HuntPlayer { get; set; }
    public bool Unlimited { get; set; }

    /// <summary>Metres around the spawner that a new enemy may appear at.</summary>
    public float Scatter { get; set; } = 1.5f;

    /// <summary>The survival wave driver this spawner reports to (set by the game).</summary>
    public Component? SurvivalWaveDriver { get; set; }

    /// <summary>The plain wave driver this spawner reports to (set by the game).</summary>
    public Component? WaveDriver { get; set; }

    public IReadOnlyList<EnemyDamageHandler> LiveEnemies => _live;

    protected override void OnFrame()
    {
        if (Paused) return;
        _sinceSpawn += Clock.FrameTime;
        if (_sinceSpawn < SpawnDelay) return;
        DropVanished();
        if (_live.Count >= LiveLimit || !Unlimited && SpawnedCount >= Quota) return;
        _sinceSpawn = 0;
        Spawn();
    }

    /// <summary>Makes one enemy now, whatever the timer; null when the template is missing.</summary>
    public EnemyDamageHandler? Spawn()
    {
        var position = SpawnPoint();
        var enemy = Engine.Resources.Spawn(Template, SceneObject.Scene, null, position, Transform.Rotation);
        if (enemy is null)
        {
            if (_warnedTemplate != Template)
            {
                _warnedTemplate = Template;
                Engine.Log.Warning($"EnemySpawner '{Name}': no template named '{Template}'.");
            }
            return null;
        }
        SpawnedCount++;
        var handler = enemy.Get<EnemyDamageHandler>() ?? enemy.FindBelow<EnemyDamageHandler>();
        if (handler is null) return null;
        handler.Spawner = this;
        if (handler.Brain is { } brain) brain.HuntPlayer = HuntPlayer;
        if (!handler.IsDead) _live.Add(handler);
        return handler;
    }

    /// <summary>The kill report: an enemy of this spawner died. Found by identity, removed, then the game hears of it.</summary>
    public void ReportKill(EnemyDamageHandler enemy)
    {
        int index = -1;
        for (int i = 0; i < _live.Count; i++)
        {
            if (ReferenceEquals(_live[i], enemy))
            {
                index = i;
                break;
            }
        }
        if (index < 0) return;
        _live.RemoveAt(index);
        KitContext.Hooks(Engine)?.OnSpawnerKill(this);
    }

    // An enemy removed without dying (its scene object destroyed) must not hold a live slot for ever.
    private void DropVanished()
    {
        for (int i = _live.Count - 1; i >= 0; i--)
            if (!_live[i].IsAlive || !_live[i].SceneObject.IsAlive) _live.RemoveAt(i);
    }

    private Vector3 SpawnPoint()
    {
        var p = Transform.Position;
        if (Scatter > 0) p += new Vector3(Engine.PlayRandom.Range(-Scatter, Scatter), 0, Engine.PlayRandom.Range(-Scatter, Scatter));
        if (NavWorld.For(Engine).Grid is { } grid && !grid.IsWalkable(p))
        {
            int cell = grid.NearestWalkable(p, 6);
            if (cell >= 0) p = grid.CellCenter(cell);
        }
        return p;
    }
}
