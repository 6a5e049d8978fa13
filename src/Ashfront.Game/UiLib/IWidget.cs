namespace Veskor;

/// <summary>What the <see cref="WidgetManager"/> asks of a widget.</summary>
public interface IWidget
{
    WidgetName Id { get; }
    bool IsActive { get; }
    bool IsPoolOnLoad { get; }
    Tweens? Tweens { get; }

    void Init();
    void Show(bool IsPlayTween);
    void Hide(bool IsPlayTween);
    void UpdateWidget();
    void DestroyWidget();
}
