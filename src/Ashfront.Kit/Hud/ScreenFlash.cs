using Ashfront.Platform.Hosting;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.UI;

namespace Ashfront.Kit.Hud;

/// <summary>
/// Every full-screen flash goes through here, per engine: the red of a blow taken, the white of a blast close
/// by. One overlay shows the strongest flash of the moment fading out over its length; a weaker one asked for
/// meanwhile does not cut it short. <see cref="Strength"/> scales every flash (0 shows none).
/// </summary>
public sealed class ScreenFlash
{
    private float _strength = 1f;
    private Color _color;
    private float _peak;
    private float _length;
    private float _left;

    /// <summary>The full-screen image the flash tints; the HUD sets it when it builds.</summary>
    public Image? Overlay { get; set; }

    /// <summary>How much of every flash shows, 0 to 1.</summary>
    public float Strength
    {
        get => _strength;
        set => _strength = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    }

    /// <summary>The overlay's opacity now, strength applied.</summary>
    public float Alpha => _length > 0 ? _peak * (_left / _length) * _strength : 0f;

    public Color Color => _color;

    public static ScreenFlash For(Engine engine) => KitHud.For(engine).Flash;

    /// <summary>Flashes <paramref name="color"/> at <paramref name="alpha"/>, fading to nothing over <paramref name="seconds"/>.</summary>
    public void Show(Color color, float alpha, float seconds)
    {
        if (!(alpha > 0) || !(seconds > 0)) return;
        float now = _length > 0 ? _peak * (_left / _length) : 0f;
        if (alpha < now) return;
        _color = color;
        _peak = MathF.Min(alpha, 1f);
        _length = seconds;
        _left = seconds;
        Apply();
    }

    /// <summary>Fades the flash by game time, so a pause holds it.</summary>
    public void Tick(float dt)
    {
        if (_left <= 0) return;
        _left = MathF.Max(0f, _left - dt);
        if (_left == 0) _length = 0;
        Apply();
    }

    private void Apply()
    {
        if (Overlay is { } overlay) overlay.Color = _color.WithAlpha(Alpha);
    }
}
