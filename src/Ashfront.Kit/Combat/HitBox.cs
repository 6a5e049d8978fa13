using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Combat;

/// <summary>Marks a collider as part of a target's body; a head box doubles the damage of what hits it.</summary>
public sealed class HitBox : Component
{
    public IDamageTarget? Target { get; set; }
    public bool IsHead { get; set; }

    /// <summary>The hit box on a hit collider's object, if it belongs to a living target.</summary>
    public static HitBox? Of(SceneObject hitObject)
    {
        var box = hitObject.Get<HitBox>();
        return box is { Target: { IsDead: false } } ? box : null;
    }
}
