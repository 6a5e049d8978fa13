using Ashfront.Kit.Combat;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Physics;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>The fighter under the crosshair, found once a frame with one ray from the player's eyes.</summary>
public sealed class CrosshairTarget
{
    public const float Range = 90f;

    public IDamageTarget? Target { get; private set; }

    /// <summary>The player's own body, which the ray starts inside.</summary>
    public Collider? Ignore { get; set; }

    public void Update(Engine engine)
    {
        Target = null;
        if (engine.Rendering.MainCamera is not { } camera) return;
        var ray = camera.CenterRay();
        if (engine.Physics.CastRay(ray.Origin, ray.Direction, Range, out var hit, ignore: Ignore))
            Target = HitBox.Of(hit.SceneObject)?.Target;
    }
}
