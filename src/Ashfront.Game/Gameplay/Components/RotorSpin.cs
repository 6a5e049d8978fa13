using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>Spins its object about its own up axis, as a drone's rotors do.</summary>
public sealed class RotorSpin : Component
{
    public float DegreesPerSecond = 1440f;

    protected override void OnFrame() => Transform.RotateLocal(Vector3.UnitY, DegreesPerSecond * Clock.FrameTime);
}
