using System.Numerics;
using Ashfront.Kit.Hooks;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Player;

/// <summary>
/// Places the player's eyes each frame: eye height (standing or crouched), the look pitch from
/// <see cref="MouseLook"/>, the recoil kick and its recovery, the shake of <see cref="CameraShake"/>, the
/// narrower view while aiming, and the fall to the ground at death.
/// </summary>
public sealed class CameraController : Component
{
    public const float StandingEyeHeight = 1.62f;
    public const float CrouchingEyeHeight = 1.05f;
    private const float DeadEyeHeight = 0.28f;
    private const float DeadRoll = 72f;
    private const float RecoilRecovery = 9f;
    private const float MaxRecoilYaw = 4f;
    private const float DeathSeconds = 0.8f;
    private const float AimSeconds = 0.15f;

    /// <summary>The share of the set field of view left while aiming.</summary>
    public const float AimFieldOfViewScale = 0.7f;

    private float _eyeHeight = StandingEyeHeight;
    private float _death;
    private float _aim;
    private Camera? _camera;

    /// <summary>The object carrying the <see cref="Weapons.WeaponInventory"/>.</summary>
    public SceneObject? WeaponRoot { get; set; }

    /// <summary>The player root object.</summary>
    public SceneObject? Player { get; set; }

    /// <summary>Look pitch in degrees, positive looking down; set by <see cref="MouseLook"/>.</summary>
    public float Pitch { get; set; }

    /// <summary>Degrees the view is kicked up by recent shots; falls back over a fraction of a second.</summary>
    public float Recoil { get; private set; }

    /// <summary>Degrees the view is kicked to the side by recent shots (positive turns left); recovers with <see cref="Recoil"/>.</summary>
    public float RecoilYaw { get; private set; }

    public bool Crouching { get; set; }

    /// <summary>Aim held; set by <see cref="MouseLook"/>.</summary>
    public bool Aiming { get; set; }

    /// <summary>0 looking normally, 1 fully aimed in.</summary>
    public float AimProgress => _aim;

    /// <summary>0 alive and upright, 1 lying on the ground.</summary>
    public float DeathProgress => _death;
    public bool Dead { get; set; }

    public Camera Camera => _camera ??= SceneObject.Get<Camera>() ?? SceneObject.Add<Camera>();

    public void AddRecoil(float degrees, float sideways = 0f)
    {
        Recoil = MathF.Min(Recoil + degrees, 25f);
        RecoilYaw = Math.Clamp(RecoilYaw + sideways, -MaxRecoilYaw, MaxRecoilYaw);
    }

    /// <summary>Puts the view upright at once, as on a respawn or revive.</summary>
    public void StandUp()
    {
        Dead = false;
        _death = 0;
        Recoil = 0;
        RecoilYaw = 0;
        CameraShake.For(Engine).Clear();
        Apply();
    }

    // The shake is the engine's and would carry a knock, and its wobble's clock, over from the last level into this
    // one; the view aims the shots, and a replay starts in a fresh engine.
    protected override void OnStart() => CameraShake.For(Engine).Clear();

    protected override void OnLateFrame()
    {
        float dt = Clock.FrameTime;
        Recoil = MathF.Max(0, Recoil - Recoil * MathF.Min(1f, RecoilRecovery * dt) - dt * 0.5f);
        RecoilYaw -= RecoilYaw * MathF.Min(1f, RecoilRecovery * dt);
        float targetEye = Crouching ? CrouchingEyeHeight : StandingEyeHeight;
        _eyeHeight = MathUtil.StepTowards(_eyeHeight, targetEye, dt * 4f);
        _death = MathUtil.StepTowards(_death, Dead ? 1f : 0f, dt / DeathSeconds);
        _aim = MathUtil.StepTowards(_aim, Aiming && !Dead ? 1f : 0f, Clock.RealFrameTime / AimSeconds);
        Camera.FieldOfView = KitContext.Settings(Engine).FieldOfView * (1f - (1f - AimFieldOfViewScale) * _aim);
        var shake = CameraShake.For(Engine);
        shake.Tick(dt);
        Apply(shake.Angles);
    }

    private void Apply(Vector3 shake = default)
    {
        float fall = _death * _death;
        Transform.LocalPosition = new Vector3(0, MathUtil.LerpBeyond(_eyeHeight, DeadEyeHeight, fall), 0);
        float pitch = MathUtil.LerpBeyond(Pitch - Recoil, -10f, fall);
        Transform.LocalRotation = MathUtil.FromEuler(pitch + shake.X, RecoilYaw + shake.Y, DeadRoll * fall + shake.Z);
    }
}
