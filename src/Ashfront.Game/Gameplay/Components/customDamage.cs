using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>An explosive: a "bullet" entering its trigger volume sets off <see cref="explosion"/> and the object goes a second later.</summary>
public sealed class customDamage : Component
{
    public const string BulletTag = "bullet";
    public const float DestroyDelay = 1f;

    public SceneObject? explosion;

    public bool Exploded { get; private set; }

    protected override void OnTriggerEntered(Collider other)
    {
        if (Exploded || !other.SceneObject.HasTag(BulletTag)) return;
        Exploded = true;
        explosion?.Activate();
        After(DestroyDelay, SceneObject.Destroy);
    }
}
