using System.Numerics;
using Ashfront.Automation;
using Ashfront.Game.Core;
using Ashfront.Game.Gameplay.Components;
using Ashfront.Game.Levels;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Navigation;
using Ashfront.Kit.Player;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Bench.Scenarios.Fight;

/// <summary>
/// The scripted heaviest moment of a level: a crowd of the mode's foes and two explosive barrels set out in
/// front of the player, who holds the trigger while the aim sweeps across them; at fixed frames a foe falls
/// (a ragdoll) and a barrel is shot. The crowd cannot die otherwise and the player is healed every frame, so
/// every run has the same frames: the frame time is fixed and the play chance seeded by the caller.
/// </summary>
public sealed class FightStage
{
    private const float Tough = 1e12f;
    private const float NearRow = 11f;
    private const float RowSpacing = 3.2f;
    private const int PerRow = 6;
    private const float SpreadDegrees = 26f;
    private const float SweepPixels = 1.5f;
    private const int SweepFrames = 240;
    private const int Falls = 8;
    private const float ShambleSpeed = 0.5f;

    private readonly Engine _engine;
    private readonly ScriptedInputSource _input;
    private readonly int _frames;
    private readonly List<EnemyDamageHandler> _crowd = new();
    private readonly List<ShotCatcher> _barrels = new();
    private readonly SceneObject _player;
    private readonly PlayerCharacter _character;
    private readonly WeaponInventory? _inventory;

    public FightStage(Engine engine, ScriptedInputSource input, FightScenario scenario, int frames)
    {
        _engine = engine;
        _input = input;
        _frames = frames;
        _player = engine.FindByTag(KitTags.Player) ?? throw new InvalidOperationException($"{scenario.Title} has no player.");
        _character = _player.Get<PlayerCharacter>() ?? throw new InvalidOperationException("The player has no character.");
        _inventory = _character.Inventory;

        var grid = NavWorld.For(engine).Grid;
        var camera = engine.Rendering.ViewCamera ?? throw new InvalidOperationException($"{scenario.Title} has no view camera.");
        var forward = camera.Transform.Forward with { Y = 0 };
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var origin = _player.Transform.Position;
        var props = engine.CreateObject("Fight props");
        PlaceCrowd(scenario, origin, forward, grid);
        PlaceBarrel(props, Spot(origin, forward, 12f, -4f, grid));
        PlaceBarrel(props, Spot(origin, forward, 15f, 5f, grid));
    }

    public int CrowdCount => _crowd.Count;
    public int Fallen { get; private set; }
    public int BarrelsExploded { get; private set; }

    /// <summary>The script's input and events for <paramref name="frame"/>, counted from the first measured frame.</summary>
    public void Before(int frame)
    {
        if (frame == 0)
        {
            var centre = new Vector2(_engine.Display.Width / 2f, _engine.Display.Height / 2f);
            _input.MovePointer(centre);
            _input.PressPointer();
        }
        // Healed every frame rather than made unkillable, so the HUD shows an ordinary health bar.
        _character.HitPoints = _character.MaxHitPoints;
        // A slow sweep from side to side, so the shots cross the whole crowd.
        float phase = (frame % SweepFrames) / (float)SweepFrames * MathF.Tau;
        _input.MoveMouse(new Vector2(MathF.Cos(phase) * SweepPixels, 0));

        if (_inventory is not null && frame % 60 == 0 && AmmoRefill.HasRoom(_inventory)) AmmoRefill.Refill(_inventory, 1);
        int fallEvery = Math.Max(1, _frames / (Falls + 1));
        if (frame > 0 && frame % fallEvery == 0 && Fallen < Falls) FellNearest();
        if (frame == _frames / 5 || frame == _frames * 11 / 20) ShootBarrel(BarrelsExploded);
    }

    /// <summary>How many of the crowd stand inside the view.</summary>
    public int InView()
    {
        var camera = _engine.Rendering.ViewCamera;
        if (camera is null) return 0;
        int seen = 0;
        foreach (var foe in _crowd)
        {
            if (foe.IsDead || foe.Team != Team.Red) continue;
            var p = camera.ToScreen(foe.AimPosition);
            if (p.Z > 0 && p.X >= 0 && p.X <= _engine.Display.Width && p.Y >= 0 && p.Y <= _engine.Display.Height) seen++;
        }
        return seen;
    }

    /// <summary>Lets go of the trigger; throws when the fight ended early (a death ends a level).</summary>
    public void Finish()
    {
        _input.ReleasePointer();
        if (_character.IsDead) throw new InvalidOperationException("The player died during the fight.");
        if (GameManager.TryGetInstance(_engine) is { gameStatus: not GAME_STATUS.GAME_PLAY } game)
            throw new InvalidOperationException($"The level left play during the fight ({game.gameStatus}).");
    }

    private void PlaceCrowd(FightScenario scenario, Vector3 origin, Vector3 forward, NavGrid? grid)
    {
        var scene = _engine.Scenes.Active;
        var kinds = KitContext.Rules(_engine).ZombieKinds.Kinds;
        int total = FightScenario.Enemies + (scenario.Crowd == FightCrowdKind.SoldiersWithAllies ? FightScenario.Allies : 0);
        for (int i = 0; i < total; i++)
        {
            int row = i / PerRow;
            float across = (i % PerRow) / (float)(PerRow - 1) * 2f - 1f;
            var spot = Spot(origin, forward, NearRow + row * RowSpacing, 0f, grid, across * SpreadDegrees);
            bool ally = i >= FightScenario.Enemies;
            var foe = scenario.Crowd == FightCrowdKind.Zombies
                ? EnemyFactory.CreateZombie(scene, kinds[i % kinds.Count], spot, active: false)
                : EnemyFactory.CreateSoldier(scene, ally ? Team.Blue : Team.Red, spot, active: false);
            var handler = foe.Get<EnemyDamageHandler>() ?? throw new InvalidOperationException("An enemy without a damage handler.");
            handler.BaseHitPoints = Tough;
            if (handler.Brain is { } brain) brain.HuntPlayer = !ally;
            // The horde shambles in rather than running: at full speed it would close over the camera
            // within seconds and hide the rest of the crowd.
            if (handler.Brain is ZombieBrain { Agent: { } agent }) agent.Speed = ShambleSpeed;
            foe.Activate();
            _crowd.Add(handler);
        }
    }

    private void PlaceBarrel(SceneObject parent, Vector3 spot)
    {
        var barrel = PropBuilder.Build(_engine.Scenes.Active, parent, new PropPlacement(PropKind.ExplosiveBarrel, spot));
        ExplosiveBarrels.Arm(_engine.Scenes.Active, barrel);
        _barrels.Add(barrel.Get<ShotCatcher>() ?? throw new InvalidOperationException("An armed barrel without a shot catcher."));
    }

    /// <summary>A point <paramref name="distance"/> ahead, turned by <paramref name="degrees"/> and shifted sideways, on a walkable cell.</summary>
    private static Vector3 Spot(Vector3 origin, Vector3 forward, float distance, float side, NavGrid? grid, float degrees = 0f)
    {
        var turned = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
        var right = Vector3.Cross(Vector3.UnitY, turned);
        var spot = origin + turned * distance + right * side;
        spot.Y = origin.Y;
        if (grid is null) return spot;
        int cell = grid.NearestWalkable(spot, 8);
        return cell >= 0 ? grid.CellCenter(cell) : spot;
    }

    private void FellNearest()
    {
        var eye = _player.Transform.Position;
        EnemyDamageHandler? nearest = null;
        float best = float.MaxValue;
        foreach (var foe in _crowd)
        {
            if (foe.IsDead || foe.Team != Team.Red) continue;
            float d = Vector3.DistanceSquared(foe.Transform.Position, eye);
            if (d < best) { best = d; nearest = foe; }
        }
        if (nearest is null) return;
        // Down to an ordinary foe's strength first, so the fall has an ordinary kill's push.
        nearest.HitPoints = 1f;
        nearest.Kill();
        Fallen++;
    }

    private void ShootBarrel(int index)
    {
        if (index >= _barrels.Count) return;
        var barrel = _barrels[index];
        var point = barrel.AimPosition;
        var direction = Vector3.Normalize(point - (_player.Transform.Position + new Vector3(0, 1.6f, 0)));
        barrel.TakeHit(new HitInfo(10f, point - direction * 0.3f, direction, false, _player, false));
        BarrelsExploded++;
    }
}
