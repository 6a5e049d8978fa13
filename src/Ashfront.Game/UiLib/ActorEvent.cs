namespace Veskor;

/// <summary>A configurable event without arguments, fired by an <see cref="Actor"/>.</summary>
public sealed class ActorEvent
{
    private Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke() => _listeners?.Invoke();
}
