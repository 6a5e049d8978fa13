using System.Numerics;
using Ashfront.Kit.Controls;
using Ashfront.Kit.Hooks;
using Ashfront.Platform.Input;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Player;

/// <summary>
/// Walks the player through the level with the character mover: the bound movement keys or the left stick,
/// sprint, jump and crouch through their bindings (sprint and crouch held or toggled, as the settings say), and
/// gravity. Input is read only while combat is allowed and the player lives.
/// </summary>
public sealed class PlayerMotor : Component
{
    public const float StandingHeight = 1.8f;
    public const float CrouchingHeight = 1.2f;

    private CharacterMover? _mover;
    private PlayerCharacter? _player;
    private float _verticalSpeed;
    private Vector3 _planar;
    private PressLatch _sprint;
    private PressLatch _crouch;
    private bool _wasForward;

    public float WalkSpeed { get; set; } = 4.6f;
    public float SprintSpeed { get; set; } = 7.4f;
    public float CrouchSpeed { get; set; } = 2.3f;
    public float JumpSpeed { get; set; } = 5.2f;
    public float Acceleration { get; set; } = 40f;

    public bool Crouching { get; private set; }
    public bool Sprinting { get; private set; }
    public CameraController? View { get; set; }

    /// <summary>Horizontal speed this frame, metres a second, for the weapon bob.</summary>
    public float PlanarSpeed => _planar.Length();

    public bool IsGrounded => _mover?.IsGrounded ?? true;

    protected override void OnCreated() => _mover = SceneObject.Get<CharacterMover>();

    protected override void OnFrame()
    {
        float dt = Clock.FrameTime;
        if (_mover is null || dt <= 0) return;
        var player = _player ??= SceneObject.Get<PlayerCharacter>();
        bool control = KitContext.Gate(Engine).CombatAllowed && player is not { IsDead: true } && !Input.Blocked;
        var wish = Vector3.Zero;
        if (control)
        {
            var settings = KitContext.Settings(Engine);
            var bindings = settings.Bindings;
            ReadStance(bindings, settings.Access.Crouch);
            var move = bindings.Movement(Input);
            float h = move.X;
            float v = move.Y;
            var forward = Transform.Forward;
            forward = Vector3.Normalize(new Vector3(forward.X, 0, forward.Z));
            var right = Vector3.Cross(forward, Vector3.UnitY);
            wish = forward * v + right * h;
            if (wish.LengthSquared() > 1) wish = Vector3.Normalize(wish);
            Sprinting = ReadSprint(bindings, settings.Access.Sprint, forward: v > 0.5f);
            wish *= Crouching ? CrouchSpeed : Sprinting ? SprintSpeed : WalkSpeed;
            if (_mover.IsGrounded && bindings.WasPressed(Input, PlayAction.Jump))
                _verticalSpeed = JumpSpeed;
        }
        else
        {
            Sprinting = false;
        }
        var delta = wish - _planar;
        float step = Acceleration * dt;
        _planar = delta.LengthSquared() <= step * step ? wish : _planar + Vector3.Normalize(delta) * step;
        if (_mover.IsGrounded && _verticalSpeed < 0) _verticalSpeed = -2f;
        _verticalSpeed += Physics.Gravity.Y * dt;
        var flags = _mover.Move((_planar + new Vector3(0, _verticalSpeed, 0)) * dt);
        if ((flags & MoveContacts.Above) != 0 && _verticalSpeed > 0) _verticalSpeed = 0;
        if (View is { } view) view.Crouching = Crouching;
    }

    /// <summary>Stops at once, as when the player is placed somewhere else.</summary>
    public void Halt()
    {
        _planar = Vector3.Zero;
        _verticalSpeed = 0;
    }

    // A toggled sprint lasts until the player stops going forward (a press before moving still counts) or crouches.
    private bool ReadSprint(ControlBindings bindings, PressMode mode, bool forward)
    {
        bool on = _sprint.Update(mode, bindings.IsHeld(Input, PlayAction.Sprint), bindings.WasPressed(Input, PlayAction.Sprint));
        if ((_wasForward && !forward) || Crouching) _sprint.Release();
        _wasForward = forward;
        return on && forward && !Crouching;
    }

    private void ReadStance(ControlBindings bindings, PressMode mode)
    {
        bool crouch = _crouch.Update(mode, bindings.IsHeld(Input, PlayAction.Crouch), bindings.WasPressed(Input, PlayAction.Crouch));
        if (crouch == Crouching) return;
        Crouching = crouch;
        float height = Crouching ? CrouchingHeight : StandingHeight;
        _mover!.Height = height;
        if (SceneObject.Get<CapsuleCollider>() is { } body)
        {
            body.Height = height;
            body.Center = new Vector3(0, height / 2, 0);
        }
    }
}
