namespace Veskor;

/// <summary>A configurable event without arguments, fired when a widget is shown or hidden.</summary>
public sealed class WidgetEvent
{
    private Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke() => _listeners?.Invoke();
}
