using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>A practice target: struck by a "Bullet", it goes a tenth of a second later.</summary>
public sealed class tARGETS : Component
{
    public const string BulletTag = "Bullet";
    public const float DestroyDelay = 0.1f;

    public bool Struck { get; private set; }

    protected override void OnCollision(Collision collision)
    {
        if (Struck || !collision.Other.SceneObject.HasTag(BulletTag)) return;
        Struck = true;
        After(DestroyDelay, SceneObject.Destroy);
    }
}
