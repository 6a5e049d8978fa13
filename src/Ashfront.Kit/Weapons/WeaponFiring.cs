using System.Numerics;
using Ashfront.Kit.Audio;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Hud;
using Ashfront.Kit.Impact;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Weapons;

/// <summary>
/// Fires the weapon in hand from the centre of the main camera: hitscan bullets (pellets for a shotgun)
/// with spread, recoil, tracer, muzzle flash and light, a spent case, impacts by surface, and hit markers that
/// look and sound different for a head shot and a kill; a blade's short sweep after its swing delay.
/// </summary>
internal sealed class WeaponFiring
{
    private const float MeleeConeDot = 0.35f;
    private const float SidewaysShare = 0.3f;
    private readonly WeaponInventory _inventory;
    // Sized for a crowd pressed round the blade, so a sweep through one allocates nothing.
    private readonly List<Collider> _overlaps = new(128);
    private float _nextShotAt = float.NegativeInfinity;
    private InventoryWeapon? _swingWeapon;
    private float _swingLandsAt;

    public WeaponFiring(WeaponInventory inventory) => _inventory = inventory;

    /// <summary>Game time of the last shot or swing, for the view kick.</summary>
    public float LastShotAt { get; private set; } = float.NegativeInfinity;

    public int ShotsFired { get; private set; }

    /// <summary>A new weapon in hand: no swing of the old one lands, and the old one's cooldown does not hold the new one.</summary>
    public void OnWeaponChanged()
    {
        _swingWeapon = null;
        _nextShotAt = float.NegativeInfinity;
    }

    public void TryFire(InventoryWeapon weapon)
    {
        float now = _inventory.Engine.Clock.Time;
        if (now < _nextShotAt || _swingWeapon is not null) return;
        _nextShotAt = now + 1f / weapon.Definition.FireRate;
        LastShotAt = now;
        ShotsFired++;
        if (weapon.IsMelee)
        {
            _swingWeapon = weapon;
            _swingLandsAt = now + weapon.MeleeSwingDelay;
            _inventory.PlayReport(GunSoundSynth.For(weapon.Definition.Sound, weapon.Definition.Name));
            return;
        }
        Shoot(weapon);
    }

    public void Update()
    {
        if (_swingWeapon is not { } blade || _inventory.Engine.Clock.Time < _swingLandsAt) return;
        _swingWeapon = null;
        if (blade == _inventory.Current && _inventory.CombatAllowed) Strike(blade);
    }

    private void Shoot(InventoryWeapon weapon)
    {
        var engine = _inventory.Engine;
        if (engine.Rendering.MainCamera is not { } camera) return;
        var def = weapon.Definition;
        weapon.InMagazine--;
        var ray = camera.CenterRay();
        var effects = engine.Rendering.Effects;
        var muzzle = weapon.Muzzle?.Position ?? ray.Origin + ray.Direction * 0.5f;
        var attacker = _inventory.Player?.SceneObject;
        var ignore = _inventory.Player?.BodyCapsule;
        bool hitTarget = false, headshot = false, killed = false;
        // Running and jumping open the cone; the crosshair shows the same spread.
        float moving = Math.Clamp((_inventory.Player?.Motor?.PlanarSpeed ?? 0) / 5f, 0f, 1f);
        float spread = def.Spread * (1f + moving);
        for (int p = 0; p < def.Pellets; p++)
        {
            var direction = engine.PlayRandom.Spread(ray.Direction, spread);
            var result = Hitscan.Fire(engine.Physics, ray.Origin, direction, def.Range, def.Damage, attacker, Team.Blue, ignore, def.Name);
            if (p < 4 || result.HitTarget) ShotEffects.Tracer(effects, TracerStart(muzzle, result.Point), result.Point, ShotEffects.PlayerTracer);
            ImpactEffects.Strike(engine, result);
            hitTarget |= result.HitTarget;
            headshot |= result.Headshot;
            killed |= result.Killed;
        }
        ShotEffects.Muzzle(effects, muzzle, def.Pellets > 1 ? 0.3f : 0.2f);
        if (ImpactEffects.For(engine) is { } impacts)
        {
            impacts.MuzzleFlash(muzzle, player: true, def.Pellets > 1 ? 2.2f : 1.5f);
            EjectCasing(impacts, camera.Transform, muzzle);
        }
        Gunfire.Heard(engine, ray.Origin);
        _inventory.View?.AddRecoil(def.Recoil, SidewaysKick(def.Recoil));
        _inventory.PlayReport(GunSoundSynth.For(def.Sound, def.Name));
        KitContext.Record(engine)?.OnPlayerShot(def.Name, hitTarget, headshot);
        var hud = KitHud.For(engine);
        if (hitTarget) ConfirmHit(hud, headshot, killed);
        hud.ShowAmmo(weapon.InMagazine, weapon.Ammo, false);
        if (weapon.InMagazine == 0 && weapon.Ammo > 0) _inventory.Reload();
    }

    // Each shot also throws the view a little to one side, wandering shot to shot; counted, not drawn from chance,
    // since it moves the aim.
    private float SidewaysKick(float recoil) => recoil * SidewaysShare * MathF.Sin(ShotsFired * 2.4f);

    /// <summary>The marker, and the sound that tells a body hit from a head shot from a kill without looking.</summary>
    private void ConfirmHit(KitHud hud, bool headshot, bool killed)
    {
        hud.ShowHitMarker(headshot, killed);
        _inventory.PlaySound(killed ? ImpactSounds.Kill : headshot ? ImpactSounds.Headshot : ImpactSounds.HitMarker, killed ? 0.8f : 0.6f);
    }

    // Out of the port to the right and up, to fall on the floor under the gun.
    private void EjectCasing(ImpactEffects impacts, Transform eyes, Vector3 muzzle)
    {
        var port = muzzle - eyes.Forward * 0.22f;
        float floor = _inventory.Engine.Physics.CastRay(port, -Vector3.UnitY, 4f, out var below, ignore: _inventory.Player?.BodyCapsule)
            ? below.Point.Y : port.Y - 1.5f;
        impacts.Casings.Throw(port, eyes.Right, eyes.Up, eyes.Forward, floor, _inventory.Engine.CosmeticRandom);
    }

    // The streak starts a little way out: drawn from the muzzle right under the eye it reads as a beam.
    private static Vector3 TracerStart(Vector3 muzzle, Vector3 hit)
    {
        var path = hit - muzzle;
        float length = path.Length();
        return length < 1e-3f ? muzzle : muzzle + path * (MathF.Min(1.6f, length * 0.35f) / length);
    }

    private void Strike(InventoryWeapon blade)
    {
        var engine = _inventory.Engine;
        if (engine.Rendering.MainCamera is not { } camera) return;
        var def = blade.Definition;
        var ray = camera.CenterRay();
        var attacker = _inventory.Player?.SceneObject;
        var ignore = _inventory.Player?.BodyCapsule;
        if (engine.Physics.CastRay(ray.Origin, ray.Direction, def.Range, out var hit, ignore: ignore) && HitBox.Of(hit.SceneObject) is not null)
        {
            Report(Hitscan.Apply(hit, ray.Direction, def.Damage, attacker, Team.Blue, melee: true, def.Name));
            return;
        }
        // Nothing under the crosshair: the sweep catches the nearest body in front.
        _overlaps.Clear();
        var centre = ray.Origin + ray.Direction * (def.Range * 0.55f);
        engine.Physics.CollectInSphere(centre, def.Range * 0.55f, _overlaps);
        HitBox? best = null;
        float bestDistance = float.MaxValue;
        foreach (var collider in _overlaps)
        {
            if (HitBox.Of(collider.SceneObject) is not { } box || box.Target!.Team == Team.Blue) continue;
            var offset = collider.Transform.Position - ray.Origin;
            float distance = offset.Length();
            if (distance < 1e-4f || Vector3.Dot(offset / distance, ray.Direction) < MeleeConeDot) continue;
            if (distance < bestDistance) { bestDistance = distance; best = box; }
        }
        if (best is null) return;
        var point = best.Transform.Position;
        var direction = Vector3.Normalize(point - ray.Origin);
        // A sweep that catches a body counts as a body blow; only a blade aimed at the head doubles.
        best.Target!.TakeHit(new HitInfo(def.Damage, point, direction, false, attacker, true, def.Name));
        Report(new ShotResult(true, true, false, best.Target.IsDead, point, -direction, SurfaceMatter.Flesh));
    }

    private void Report(ShotResult result)
    {
        ImpactEffects.Strike(_inventory.Engine, result);
        if (result.HitTarget) ConfirmHit(KitHud.For(_inventory.Engine), result.Headshot, result.Killed);
    }
}
