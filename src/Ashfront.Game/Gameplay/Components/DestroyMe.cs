using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>Destroys its own object when told to, as spent bullets and explosion debris are.</summary>
public sealed class DestroyMe : Component
{
    public void ItsDestroyTime() => SceneObject.Destroy();
}
