using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Menus.Shop;

/// <summary>A turntable: spins its object 20° a second about its own up axis, back at its first position each time it is shown.</summary>
public sealed class SelectionVehicle : Component
{
    public const float DegreesPerSecond = 20f;

    public Vector3 initPosition;

    protected override void OnCreated() => initPosition = Transform.Position;

    protected override void OnActivated() => Transform.Position = initPosition;

    protected override void OnFrame() => Transform.RotateLocal(Vector3.UnitY, Clock.SmoothedFrameTime * DegreesPerSecond);
}
