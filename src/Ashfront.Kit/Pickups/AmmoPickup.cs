using Ashfront.Kit.Player;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Pickups;

/// <summary>
/// An ammo box on the floor: walking into its trigger tops up the carried guns by <see cref="Magazines"/>
/// magazines each and takes the box away. A player whose guns are all full leaves it lying. The box
/// turns and bobs so it catches the eye.
/// </summary>
public sealed class AmmoPickup : Component
{
    private const float SpinDegreesPerSecond = 90f;
    private const float BobHeight = 0.08f;
    private float _phase;

    public int Magazines { get; set; } = 1;

    /// <summary>The box's visible model, turned and bobbed under the trigger.</summary>
    public Transform? Model { get; set; }

    public bool Taken { get; private set; }

    protected override void OnActivated() => PickupRegistry.For(Engine).Register(this);

    protected override void OnDeactivated() => PickupRegistry.For(Engine).Unregister(this);

    protected override void OnDestroyed() => PickupRegistry.For(Engine).Unregister(this);

    protected override void OnFrame()
    {
        if (Model is not { } model) return;
        float dt = Clock.FrameTime;
        _phase += dt * 2.5f;
        model.RotateLocal(System.Numerics.Vector3.UnitY, SpinDegreesPerSecond * dt);
        var p = model.LocalPosition;
        model.LocalPosition = new System.Numerics.Vector3(p.X, PickupFactory.ModelHeight + MathF.Sin(_phase) * BobHeight, p.Z);
    }

    protected override void OnTriggerEntered(Collider other) => TryTake(other.SceneObject.FindAbove<PlayerCharacter>());

    /// <summary>Gives the box to a living player; false when nothing was taken.</summary>
    public bool TryTake(PlayerCharacter? player)
    {
        if (Taken || player is not { IsDead: false, Inventory: { } inventory }) return false;
        if (AmmoResupply.Give(Engine, inventory, Magazines, fromBox: true) <= 0) return false;
        Taken = true;
        PickupRegistry.For(Engine).Unregister(this);
        SceneObject.Destroy();
        return true;
    }
}
