using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>Keeps its object's forward axis on the target, every frame.</summary>
public sealed class BillBoard : Component
{
    private Transform? target;

    public void SetTarget(Transform? value) => target = value;

    protected override void OnFrame()
    {
        if (target is { } t && t.SceneObject.IsAlive) FaceTarget.Turn(Transform, t);
    }
}
