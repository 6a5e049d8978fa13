using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Menus;

/// <summary>Turns its object about its up axis against a horizontal drag; with no drag it idles round at 10° a second.</summary>
public sealed class TouchRotation : Component
{
    public const float IdleDegreesPerSecond = 10f;

    public float speed = 10f;

    protected override void OnUpdate()
    {
        var input = Engine.Input;
        float drag = input.GetAxis("Mouse X");
        if (input.TouchCount > 0) drag = input.GetTouch(0).DeltaPosition.X;
        float dt = Clock.SmoothDeltaTime;
        float degrees = drag == 0f ? dt * IdleDegreesPerSecond : -(drag * dt * speed);
        Transform.RotateLocal(Vector3.UnitY, degrees);
    }
}
