using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>Calls its object's <see cref="DestroyMe"/> a set time after it goes live.</summary>
public sealed class TimedDestroy : Component
{
    public float Seconds = 1f;

    protected override void OnStart()
    {
        var me = SceneObject.Get<DestroyMe>() ?? SceneObject.Add<DestroyMe>();
        After(Seconds, me.ItsDestroyTime);
    }
}
