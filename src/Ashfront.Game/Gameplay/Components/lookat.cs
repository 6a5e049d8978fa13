using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

// The scenes know this component by its lower-case name.
#pragma warning disable CS8981

/// <summary>Turns its object's forward axis toward <see cref="Target"/> every frame (signs that face the player).</summary>
public sealed class lookat : Component
{
    public Transform? Target;

    protected override void OnFrame()
    {
        if (Target is { } t && t.SceneObject.IsAlive) FaceTarget.Turn(Transform, t);
    }
}
#pragma warning restore CS8981
