/*
 * Adds up the distance the player covers on the ground and restarts the feet object once per
 * stride to sound a step.
 */
using Ashfront.Kit.Player;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>Sounds a step from the feet voice (with <see cref="RandomAudio"/>) at the pace the player walks or runs.</summary>
public sealed class FootstepCadence : Component
{
    public const float StrideMetres = 1.7f;
    public const float MinimumSpeed = 1f;

    public PlayerMotor? Motor;
    public SceneObject? Feet;

    private float _travelled;

    public int Steps { get; private set; }

    protected override void OnFrame()
    {
        if (Motor is not { IsAlive: true } motor || Feet is not { IsAlive: true } feet) return;
        float speed = motor.PlanarSpeed;
        if (!motor.IsGrounded || speed < MinimumSpeed)
        {
            // Presets 1.02 m of the 1.7 m stride, so the first step after a stop or landing comes
            // after 0.68 m.
            _travelled = StrideMetres * 0.6f;
            return;
        }
        _travelled += speed * Clock.FrameTime;
        if (_travelled < StrideMetres) return;
        _travelled = 0;
        Steps++;
        // RandomAudio plays on activation, so feet already on must go off first.
        feet.Deactivate();
        feet.Activate();
    }
}
