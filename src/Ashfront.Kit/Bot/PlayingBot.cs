using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Navigation;
using Ashfront.Kit.Player;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Kit.Bot;

/// <summary>
/// A player made of code, for unattended runs: it sits in the input layer between the devices and the
/// game and, while switched on, presses keys, moves the mouse and holds the button as a person would.
/// It walks the navigation grid to the nearest foe, turns to it, fires the weapon in hand when the sights
/// are on it, backs away from claws, reloads and changes to a loaded gun. It reads the scene the way the
/// screen shows it, a frame late.
/// </summary>
public sealed class PlayingBot : IInputSource
{
    private const float RepathSeconds = 0.4f;
    private const float AimTolerance = 2.5f;
    private const float MaxTurnPerFrame = 30f;
    private const float DegreesPerMousePixel = 0.22f;
    private const float ZombieKeepAway = 7f;

    private readonly Engine _engine;
    private readonly IInputSource? _inner;
    private readonly Vector3[] _path = new Vector3[NavAgent.MaxCorners];
    private readonly List<Key> _held = new();
    private int _pathCount;
    private int _pathIndex;
    private float _nextRepathAt;
    private EnemyDamageHandler? _target;
    private Vector3 _lastPosition;
    private float _stuckSince = -1;
    private float _unstickUntil;
    private bool _enabled;
    private bool _mouseHeld;

    private PlayingBot(Engine engine, IInputSource? inner)
    {
        _engine = engine;
        _inner = inner;
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            _pathCount = 0;
            _target = null;
        }
    }

    /// <summary>The engine's bot, put in front of its input source the first time it is asked for.</summary>
    public static PlayingBot For(Engine engine)
    {
        var bot = engine.Registry.Get<PlayingBot>();
        if (bot is null)
        {
            bot = new PlayingBot(engine, engine.InputSource);
            engine.InputSource = bot;
            engine.Registry.Set(bot);
        }
        return bot;
    }

    public void Poll(InputState state)
    {
        _inner?.Poll(state);
        ReleaseHeld(state);
        if (!_enabled) return;
        if (_engine.FindWithTag(KitTags.Player)?.GetComponent<PlayerCharacter>() is not { IsDead: false } player) return;
        if (!KitContext.Gate(_engine).CombatAllowed || player.View is not { } view || player.Inventory is not { } inventory) return;
        state.SetMousePosition(new Vector2(_engine.Display.Width / 2f, _engine.Display.Height / 2f));

        float now = _engine.Clock.Time;
        var eye = view.Transform.Position;
        var body = player.Transform.Position;
        var target = PickTarget(body);
        ManageWeapons(state, inventory);
        if (target is null) return;

        var aim = target.AimPosition;
        bool sees = Sees(eye, aim, target, player);
        float distance = Vector3.Distance(body, target.Transform.Position);
        float range = inventory.Current?.Definition.Range ?? 50f;

        if (sees && distance < range * 0.85f)
        {
            float error = Turn(state, player, view, aim);
            if (error < AimTolerance && inventory.Current is { } gun && gun.InMagazine > 0) Press(state, Key.None, mouse: true);
            if (target.Brain is ZombieBrain && distance < ZombieKeepAway) Hold(state, Key.S);
            else if (distance > range * 0.6f) Hold(state, Key.W);
            _pathCount = 0;
            return;
        }

        if (now >= _nextRepathAt || _pathIndex >= _pathCount)
        {
            _nextRepathAt = now + RepathSeconds;
            _pathCount = NavWorld.For(_engine).Pathfinder?.FindPath(body, target.Transform.Position, _path) ?? 0;
            _pathIndex = 0;
        }
        while (_pathIndex < _pathCount && Flat(_path[_pathIndex] - body).Length() < 0.6f) _pathIndex++;
        var waypoint = _pathIndex < _pathCount ? _path[_pathIndex] : target.Transform.Position;
        Turn(state, player, view, waypoint + new Vector3(0, view.Transform.Position.Y - body.Y, 0));
        Hold(state, Key.W);
        if (Flat(waypoint - body).Length() > 6f) Hold(state, Key.LeftShift);
        Unstick(state, body, now);
    }

    private EnemyDamageHandler? PickTarget(Vector3 from)
    {
        if (_target is { IsDead: false, IsAlive: true } current && _target.SceneObject.IsAlive)
        {
            // Stay on the current foe unless another is much nearer, so the path is not rebuilt every frame.
            var nearest = Nearest(from);
            if (nearest is null || Vector3.Distance(from, nearest.Transform.Position) > 0.6f * Vector3.Distance(from, current.Transform.Position))
                return current;
            _target = nearest;
            return nearest;
        }
        _target = Nearest(from);
        _pathCount = 0;
        return _target;
    }

    private EnemyDamageHandler? Nearest(Vector3 from)
    {
        EnemyDamageHandler? best = null;
        float bestDistance = float.MaxValue;
        var live = EnemyRegistry.For(_engine).Live;
        for (int i = 0; i < live.Count; i++)
        {
            var e = live[i];
            if (e.IsDead || e.Team == Team.Blue || !e.SceneObject.IsAlive) continue;
            float d = Vector3.DistanceSquared(from, e.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = e;
            }
        }
        return best;
    }

    private bool Sees(Vector3 eye, Vector3 aim, EnemyDamageHandler target, PlayerCharacter player)
    {
        var offset = aim - eye;
        float length = offset.Length();
        if (length < 1e-3f) return true;
        if (!_engine.Physics.Raycast(eye, offset / length, length + 0.5f, out var hit, ignore: player.BodyCapsule)) return true;
        return hit.SceneObject.GetComponentInParent<EnemyDamageHandler>() == target;
    }

    /// <summary>Moves the mouse to bring the sights onto <paramref name="point"/>; returns the angle still off, in degrees.</summary>
    private float Turn(InputState state, PlayerCharacter player, CameraController view, Vector3 point)
    {
        var forward = view.Transform.Forward;
        var to = point - view.Transform.Position;
        float yawNow = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        float yawWanted = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        float yawError = MathUtil.DeltaAngle(yawNow, yawWanted);
        float pitchNow = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * 180f / MathF.PI;
        float pitchWanted = -MathF.Atan2(to.Y, Flat(to).Length()) * 180f / MathF.PI;
        float pitchError = pitchWanted - pitchNow;
        var settings = KitContext.Settings(_engine);
        float scale = DegreesPerMousePixel * MathF.Max(0.05f, settings.MouseSensitivity) * (_engine.Input.MouseAxisScale / 0.1f);
        float dx = -Math.Clamp(yawError, -MaxTurnPerFrame, MaxTurnPerFrame) / scale;
        float dy = Math.Clamp(pitchError, -MaxTurnPerFrame, MaxTurnPerFrame) / scale * (settings.InvertY ? -1f : 1f);
        state.AddMouseDelta(new Vector2(dx, dy));
        return MathF.Sqrt(yawError * yawError + pitchError * pitchError);
    }

    private void ManageWeapons(InputState state, WeaponInventory inventory)
    {
        if (inventory.IsReloading || inventory.Current is not { } current) return;
        if (current.Definition.Class != WeaponClass.Melee && current.InMagazine == 0 && current.Ammo > 0)
        {
            Press(state, Key.R);
            return;
        }
        if (current.Definition.Class != WeaponClass.Melee && current.InMagazine + current.Ammo > 0) return;
        int slot = 0, best = -1, bestSlot = -1;
        foreach (var w in inventory.Weapons)
        {
            if (!w.Owned) continue;
            int score = w.Definition.Class == WeaponClass.Melee ? 0 : w.InMagazine + w.Ammo > 0 ? 1 + (int)w.Definition.Damage : -1;
            if (score > best && w != current)
            {
                best = score;
                bestSlot = slot;
            }
            slot++;
        }
        if (bestSlot >= 0 && best > 0 && bestSlot < 9) Press(state, Key.Digit1 + bestSlot);
    }

    private void Unstick(InputState state, Vector3 body, float now)
    {
        if (now < _unstickUntil)
        {
            Hold(state, Key.D);
            Press(state, Key.Space);
            return;
        }
        if (Flat(body - _lastPosition).Length() > 0.05f)
        {
            _lastPosition = body;
            _stuckSince = -1;
            return;
        }
        if (_stuckSince < 0) _stuckSince = now;
        else if (now - _stuckSince > 1.2f)
        {
            _unstickUntil = now + 0.5f;
            _stuckSince = -1;
            _pathCount = 0;
        }
    }

    private void Hold(InputState state, Key key)
    {
        state.SetKey(key, true);
        _held.Add(key);
    }

    private void Press(InputState state, Key key, bool mouse = false)
    {
        if (mouse)
        {
            state.SetMouseButton(MouseButton.Left, true);
            _mouseHeld = true;
            return;
        }
        // Held one frame, let go at the next poll: a key press the game sees as going down.
        Hold(state, key);
    }

    private void ReleaseHeld(InputState state)
    {
        foreach (var key in _held) state.SetKey(key, false);
        _held.Clear();
        if (_mouseHeld)
        {
            state.SetMouseButton(MouseButton.Left, false);
            _mouseHeld = false;
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
