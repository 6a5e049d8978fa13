using System.Numerics;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Menus;

/// <summary>Turns its object about its up axis against a horizontal drag; with no drag it idles round at 10° a second.</summary>
public sealed class TouchRotation : Component
{
    public const float IdleDegreesPerSecond = 10f;

    public float speed = 10f;

    protected override void OnFrame()
    {
        var input = Engine.Input;
        float drag = input.Axis(InputAxis.MouseX);
        if (input.TouchCount > 0) drag = input.GetTouch(0).DeltaPosition.X;
        float dt = Clock.SmoothedFrameTime;
        float degrees = drag == 0f ? dt * IdleDegreesPerSecond : -(drag * dt * speed);
        Transform.RotateLocal(Vector3.UnitY, degrees);
    }
}
