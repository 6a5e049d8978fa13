using Ashfront.Platform.Scenes;

namespace Veskor;

/// <summary>
/// Routes the platform's start hook to <see cref="OnActorStart"/>, so that <see cref="Actor"/> can keep
/// the name <c>OnStart</c> for its own event.
/// </summary>
public abstract class ActorLifecycle : Component
{
    protected sealed override void OnStart() => OnActorStart();

    protected abstract void OnActorStart();
}
