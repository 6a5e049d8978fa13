using Ashfront.Platform.Scenes;

namespace Veskor;

/// <summary>Carries a widget's tween data on its object.</summary>
public sealed class WidgetTween : Component
{
    public Tweens TweenData { get; set; } = new();
}
