namespace Ashfront.Platform.UI;

/// <summary>
/// A filled rectangle, optionally with rounded corners and an outline, or a sprite. With a fill method
/// only the <see cref="FillAmount"/> share of it is drawn.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public FillMethod FillMethod { get; set; }

    /// <summary>Held within 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Corner radius in canvas units; a radius of half the height draws a pill, of half the size a circle.</summary>
    public float CornerRadius { get; set; }
    public float OutlineWidth { get; set; }
    public Mathematics.Color OutlineColor { get; set; } = Mathematics.Color.Clear;
}
