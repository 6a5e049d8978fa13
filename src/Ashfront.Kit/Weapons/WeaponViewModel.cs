using System.Numerics;
using Ashfront.Kit.Player;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Weapons;

/// <summary>
/// Holds the weapon in view and makes it feel handled: bob while walking, sway against the mouse, a kick
/// per shot, the swing up of a draw, the dip of a reload, the arc of a blade, and lowered out of sight in death.
/// </summary>
public sealed class WeaponViewModel : Component
{
    // Local +X is the view's left, so the hands sit at negative X; each gun adds its own hold (GunHold).
    public static readonly Vector3 HoldPosition = new(-0.13f, -0.13f, 0.3f);

    private WeaponInventory? _inventory;
    private float _bobPhase;
    private Vector2 _sway;

    public PlayerMotor? Motor { get; set; }
    public CameraController? View { get; set; }

    protected override void OnCreated() => _inventory = SceneObject.Get<WeaponInventory>();

    protected override void OnLateFrame()
    {
        if (_inventory is null) return;
        float dt = Clock.FrameTime;
        float now = Clock.Time;
        float speed = Motor?.PlanarSpeed ?? 0;
        bool grounded = Motor?.IsGrounded ?? true;
        _bobPhase += dt * (grounded ? speed * 1.9f : 0);
        float bobAmount = Math.Clamp(speed / 7f, 0, 1) * 0.011f;
        var bob = new Vector3(MathF.Sin(_bobPhase) * bobAmount, -MathF.Abs(MathF.Cos(_bobPhase)) * bobAmount, 0);

        var mouse = Input.MouseDelta;
        var targetSway = new Vector2(Math.Clamp(mouse.X * 0.0007f, -0.022f, 0.022f), Math.Clamp(-mouse.Y * 0.0007f, -0.022f, 0.022f));
        _sway = Vector2.Lerp(_sway, targetSway, MathF.Min(1, dt * 10f));

        var weapon = _inventory.Current;
        float since = now - _inventory.Firing.LastShotAt;
        bool melee = weapon?.IsMelee ?? false;
        float kick = melee ? 0 : MathF.Exp(-since * 20f) * Math.Clamp((weapon?.Definition.Recoil ?? 0) / 3f, 0.3f, 1.5f);
        float swing = melee && since < 0.35f ? MathF.Sin(since / 0.35f * MathF.PI) : 0;

        float draw = 1f - _inventory.DrawProgress;
        draw *= draw;
        float reload = 0;
        if (_inventory.IsReloading && weapon is not null)
            reload = MathF.Sin(Math.Clamp((now - _inventory.ReloadStartedAt) / weapon.Definition.ReloadTime, 0, 1) * MathF.PI);
        float dead = View?.DeathProgress ?? 0;

        var position = HoldPosition + bob + new Vector3(_sway.X, _sway.Y, 0)
            + new Vector3(0, -0.25f * draw - 0.07f * reload - 0.6f * dead, -0.035f * kick + 0.08f * swing);
        float pitch = 60f * draw + 30f * reload - 5f * kick - 25f * swing;
        float yaw = 35f * swing;
        float roll = 20f * reload + _sway.X * 200f + 1.5f * (View?.RecoilYaw ?? 0);
        Transform.LocalPosition = position;
        Transform.LocalRotation = MathUtil.FromEuler(pitch, yaw, roll);
        float spread = weapon is { IsMelee: false } gun ? gun.Definition.Spread * (1f + Math.Clamp(speed / 5f, 0, 1) + kick) : 0;
        Hud.KitHud.For(Engine).ShowSpread(spread);
    }
}
