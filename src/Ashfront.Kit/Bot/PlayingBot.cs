using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Controls;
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
/// It switches the HUD's auto fire off and works the trigger itself. It walks the map to a foe and hunts
/// that one until it falls, shoots what it sees when the shot would land often enough, standing still to
/// keep its aim (heads when the gun allows), backs away from claws toward open floor, and when several soldiers have it in their sights
/// it steps behind cover and takes them as they come round. It reloads in quiet moments and draws the
/// gun that suits the distance; it fetches ammo boxes when it runs low or one lies close in a quiet
/// moment, and with no rounds and no box left it closes in with the blade. It reads the scene the way the screen and the minimap show it.
/// </summary>
public sealed class PlayingBot : IInputSource
{
    private const float MaxTurnPerFrame = 30f;
    private const float CoverHoldSeconds = 2.5f;
    private const float MinHitChance = 0.2f;
    private static readonly float[] DodgeAngles = { 0f, 35f, -35f, 70f, -70f, 105f, -105f, 140f, -140f };

    private readonly Engine _engine;
    private readonly IInputSource? _inner;
    private readonly BotKeys _keys = new();
    private readonly BotRoute _route = new();
    private readonly BotThreats _threats;
    private readonly BotCover _cover;
    private readonly BotPickups _pickups;
    private bool _enabled;
    private float _sideSign = 1f;
    private float _unstickUntil;
    private bool _hasCover;
    private Vector3 _coverSpot;
    private float _coverUntil;
    private float _nextCoverSearchAt;
    private float _nextAutoFireToggleAt;
    private EnemyDamageHandler? _quarry;

    private PlayingBot(Engine engine, IInputSource? inner)
    {
        _engine = engine;
        _inner = inner;
        _threats = new BotThreats(engine);
        _cover = new BotCover(engine);
        _pickups = new BotPickups(engine);
    }

    private ControlBindings Bindings => KitContext.Settings(_engine).Bindings;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            _route.Clear();
            _hasCover = false;
            _quarry = null;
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
        _keys.Release(state);
        if (!_enabled) return;
        if (_engine.FindByTag(KitTags.Player)?.Get<PlayerCharacter>() is not { IsDead: false } player) return;
        if (!KitContext.Gate(_engine).CombatAllowed || player.View is not { } view || player.Inventory is not { } inventory) return;
        if (!_route.Attach(NavWorld.For(_engine))) return;
        state.SetMousePosition(new Vector2(_engine.Display.Width / 2f, _engine.Display.Height / 2f));

        float now = _engine.Clock.Time;
        SwitchOffAutoFire(state, now);
        var eye = view.Transform.Position;
        var body = player.Transform.Position;
        _threats.Scan(player, eye);
        var target = _threats.Shootable;
        ManageWeapons(state, inventory, target is null ? -1 : _threats.ShootableDistance);

        if (target is not null && inventory.Current is { } gun)
        {
            float distance = _threats.ShootableDistance;
            float cone = distance * MathF.Tan(SpreadNow(player, gun) * MathF.PI / 180f);
            var aim = BotThreats.AimPoint(target, cone);
            float error = Turn(state, view, aim);
            float tolerance = Math.Clamp(MathF.Atan2(0.25f, distance) * 180f / MathF.PI, 0.4f, 4f);
            bool worthIt = WorthShooting(gun, cone, distance);
            bool shoot = gun.IsMelee
                ? distance < gun.Definition.Range + 0.4f && error < 15f
                : error < tolerance && worthIt && gun.InMagazine > 0 && !inventory.IsReloading && distance < gun.Definition.Range;
            // A gun that fires once a pull wants the button let go between shots, and a pull only while it is ready.
            bool singleShot = !gun.Definition.Automatic;
            bool ready = inventory.ReadyToFire && now - inventory.Firing.LastShotAt >= 1f / gun.Definition.FireRate;
            if (shoot && (!singleShot || !_keys.TriggerWasDown && ready)) _keys.Fire(state, Bindings);
        }

        bool armed = BotPickups.RoundsLeft(inventory) > 0;
        // A foe in sight but out of reach is no fight yet: a box on the way is fetched first, or the bot would turn back and forth between them.
        bool inReach = target is not null && InReach(inventory, _threats.ShootableDistance);
        bool boxInView = _pickups.TryChoose(inventory, body, inReach && armed, now, out var box);
        // Out of rounds with no box to run for: the blade, face to face.
        if ((armed || boxInView) && Kite(state, player, body, now)) return;
        if (TakeCover(state, player, body, eye.Y - body.Y, now)) return;
        if (boxInView)
        {
            var toBox = _route.Next(body, box, now);
            if (target is null) Turn(state, view, toBox + new Vector3(0, eye.Y - body.Y, 0));
            WalkOrUnstick(state, player, BotRoute.Flat(toBox - body), target is null && BotRoute.Flat(toBox - body).Length() > 5f, body, now);
            return;
        }
        if (target is not null && inReach)
        {
            Engage(state, player, body, target, now);
            return;
        }
        if (target is null && _hasCover && now < _coverUntil) return;
        _hasCover = false;
        if (Quarry(body, target) is not { } quarry) return;
        var waypoint = _route.Next(body, quarry.Transform.Position, now);
        if (target is null) Turn(state, view, waypoint + new Vector3(0, eye.Y - body.Y, 0));
        WalkOrUnstick(state, player, BotRoute.Flat(waypoint - body), target is null && BotRoute.Flat(waypoint - body).Length() > 5f, body, now);
    }

    // The foe to walk to: the one already hunted until it falls, unless one in sight is much nearer. Hunting
    // whichever is nearest or in view at the moment sends the bot to and fro between two far apart.
    private EnemyDamageHandler? Quarry(Vector3 body, EnemyDamageHandler? inSight)
    {
        if (_quarry is not { IsDead: false, SceneObject.IsAlive: true }) _quarry = inSight ?? _threats.Nearest;
        else if (inSight is not null && inSight != _quarry
                 && _threats.ShootableDistance < 0.7f * BotRoute.Flat(_quarry.Transform.Position - body).Length())
            _quarry = inSight;
        return _quarry;
    }

    // Auto fire spends rounds whenever the crosshair crosses a body, even far off where they miss; the bot
    // pulls the trigger itself, so it flips the HUD's switch off as a careful player would.
    private void SwitchOffAutoFire(InputState state, float now)
    {
        if (!KitContext.Settings(_engine).AutoFire || now < _nextAutoFireToggleAt) return;
        _nextAutoFireToggleAt = now + 0.5f;
        _keys.Hold(state, Bindings, PlayAction.AutoFire);
    }

    // Close enough that a shot standing still lands often enough to spend the rounds; a blade has to walk up.
    private static bool InReach(WeaponInventory inventory, float distance)
    {
        if (inventory.Current is not { } gun || gun.Definition.Class == WeaponClass.Melee) return false;
        return WorthShooting(gun, StandingCone(gun, distance), distance);
    }

    // A shot is worth its round when it lands about one time in five or better; a pellet gun when its cone is no wider than a body or two.
    private static bool WorthShooting(InventoryWeapon gun, float cone, float distance)
    {
        if (distance >= gun.Definition.Range) return false;
        return gun.Definition.Pellets > 1 ? cone < 1.3f : BotArsenal.HitChance(cone) >= MinHitChance;
    }

    private static float StandingCone(InventoryWeapon gun, float distance) =>
        distance * MathF.Tan(gun.Definition.Spread * MathF.PI / 180f);

    // The gun's cone now: moving opens it, as the crosshair shows.
    private static float SpreadNow(PlayerCharacter player, InventoryWeapon gun) =>
        gun.Definition.Spread * (1f + Math.Clamp((player.Motor?.PlanarSpeed ?? 0f) / 5f, 0f, 1f));

    // Claws near: back away toward open floor while the sights stay on the nearest.
    private bool Kite(InputState state, PlayerCharacter player, Vector3 body, float now)
    {
        if (_threats.NearestZombie is not { Brain: ZombieBrain brain }) return false;
        float keepAway = 5f + brain.Kind.Speed * 0.5f;
        if (_threats.NearestZombieDistance > keepAway) return false;
        var away = _threats.AwayFromClaws;
        if (away.LengthSquared() < 1e-6f) return false;
        var best = Vector3.Zero;
        float bestScore = float.MinValue;
        foreach (float angle in DodgeAngles)
        {
            var direction = Vector3.Transform(away, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f));
            float open = _route.OpenDistance(body, direction, 6f);
            float score = open - MathF.Abs(angle) / 60f;
            if (score > bestScore)
            {
                bestScore = score;
                best = direction;
            }
        }
        WalkOrUnstick(state, player, best, false, body, now);
        return true;
    }

    // Several soldiers have the bot in their sights: step out of their view and let them come one by one.
    private bool TakeCover(InputState state, PlayerCharacter player, Vector3 body, float eyeHeight, float now)
    {
        int seen = _threats.SoldiersInSight;
        bool pressed = seen >= 3 || seen >= 2 && player.HitPoints < 85f;
        if (pressed && (!_hasCover || now >= _nextCoverSearchAt) && _route.Grid is { } grid)
        {
            _nextCoverSearchAt = now + 0.5f;
            // No hidden spot in reach: an old one the soldiers now see is no cover, so stand and fight instead.
            _hasCover = _cover.TryFind(grid, body, eyeHeight, _threats.Watchers, _threats.SoldiersCentre, out var spot);
            if (_hasCover) _coverSpot = spot;
        }
        if (!_hasCover) return false;
        // A spot found under pressure is held a little while, then forgotten, so a lone watcher far off does not pull the bot back to it.
        if (pressed) _coverUntil = now + CoverHoldSeconds;
        else if (now >= _coverUntil)
        {
            _hasCover = false;
            return false;
        }
        var to = BotRoute.Flat(_coverSpot - body);
        if (to.Length() < 0.4f) return seen > 0 && pressed;
        if (!pressed && seen == 0) return false;
        WalkOrUnstick(state, player, to, false, body, now);
        return true;
    }

    // A foe in reach: hitscan cannot be dodged, so stand and shoot for a steady aim; step back from one too close.
    private void Engage(InputState state, PlayerCharacter player, Vector3 body, EnemyDamageHandler target, float now)
    {
        var from = BotRoute.Flat(body - target.Transform.Position);
        float distance = from.Length();
        if (distance < 1e-3f || distance > 6f || target.Brain is ZombieBrain) return;
        WalkOrUnstick(state, player, from / distance, false, body, now);
    }

    private void WalkOrUnstick(InputState state, PlayerCharacter player, Vector3 direction, bool sprint, Vector3 body, float now)
    {
        var forward = player.Transform.Forward;
        if (now < _unstickUntil)
        {
            _keys.Hold(state, Bindings, PlayAction.Jump);
            direction = Vector3.Cross(direction, Vector3.UnitY) * _sideSign + direction * 0.3f;
            sprint = false;
        }
        else if (_route.Stuck(body, now))
        {
            _unstickUntil = now + 0.5f;
            _sideSign = -_sideSign;
        }
        _keys.Walk(state, Bindings, direction, forward, sprint);
    }

    private void ManageWeapons(InputState state, WeaponInventory inventory, float fightDistance)
    {
        if (inventory.IsReloading || inventory.Current is not { } current) return;
        bool melee = current.Definition.Class == WeaponClass.Melee;
        bool quiet = fightDistance < 0;
        if (!melee && current.InMagazine == 0 && current.Ammo > 0 && (quiet || BotArsenal.Choose(inventory, fightDistance) < 0))
        {
            _keys.Hold(state, Bindings, PlayAction.Reload);
            return;
        }
        if (quiet && !melee && current.Ammo > 0 && current.InMagazine < current.MagazineSize / 2)
        {
            _keys.Hold(state, Bindings, PlayAction.Reload);
            return;
        }
        int slot = BotArsenal.Choose(inventory, quiet ? 20f : fightDistance);
        if (slot >= 0 && slot < 9) _keys.Hold(state, Bindings, PlayAction.WeaponSlot1 + slot);
    }

    /// <summary>Moves the mouse to bring the sights onto <paramref name="point"/>; returns the angle still off, in degrees.</summary>
    private float Turn(InputState state, CameraController view, Vector3 point)
    {
        var forward = view.Transform.Forward;
        var to = point - view.Transform.Position;
        // Turn the body, not the kicked view: the sideways kick and the shake settle back by themselves, and
        // chasing them makes the aim swing wider. The body's yaw is where the view comes back to.
        var body = view.Transform.Parent?.Forward ?? forward;
        float yawNow = MathF.Atan2(body.X, body.Z) * 180f / MathF.PI;
        float yawWanted = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        float yawError = MathUtil.AngleDifference(yawNow, yawWanted);
        float pitchNow = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * 180f / MathF.PI;
        float pitchWanted = -MathF.Atan2(to.Y, BotRoute.Flat(to).Length()) * 180f / MathF.PI;
        float pitchError = pitchWanted - pitchNow;
        var settings = KitContext.Settings(_engine);
        float scale = MouseLook.DegreesPerCount * MathF.Max(0.05f, settings.MouseSensitivity) * (_engine.Input.MouseAxisScale / InputState.DefaultMouseAxisScale);
        float dx = -Math.Clamp(yawError, -MaxTurnPerFrame, MaxTurnPerFrame) / scale;
        float dy = Math.Clamp(pitchError, -MaxTurnPerFrame, MaxTurnPerFrame) / scale * (settings.InvertY ? -1f : 1f);
        state.AddMouseDelta(new Vector2(dx, dy));
        return MathF.Sqrt(yawError * yawError + pitchError * pitchError);
    }
}
