/*
 * Supplies the colours, type sizes and spacings that UiFactory reads while building panels,
 * labels, buttons and bars. Colours are computed once, when the type is initialised; sizes are
 * compile-time constants, which lets one serve as a default argument, as in IconButton.
 */
using Ashfront.Platform.Mathematics;

namespace Ashfront.Game.Presentation;

/// <summary>The game's look in one place: dark slate panels, a warm amber accent, clean white type.</summary>
public static class UiTheme
{
    public static readonly Color Backdrop = new(0.03f, 0.04f, 0.06f, 0.72f);
    public static readonly Color Panel = Color.FromHex(0x1C232E).WithAlpha(0.94f);
    public static readonly Color PanelRaised = Color.FromHex(0x27303D);
    public static readonly Color PanelOutline = Color.FromHex(0x3A4554);
    public static readonly Color HudPlate = new(0.07f, 0.09f, 0.12f, 0.62f);
    public static readonly Color Accent = Color.FromHex(0xF59E0B);
    public static readonly Color AccentHot = Color.FromHex(0xFB7A18);
    public static readonly Color AccentDim = Color.FromHex(0x9A6208);
    public static readonly Color Text = Color.FromHex(0xF5F7FA);
    public static readonly Color TextMuted = Color.FromHex(0xA7B0BE);
    /// <summary>
    /// Captions on a primary button use this over Accent; KeyBadge reverses the pair, with this at
    /// alpha 0.85 as the plate and Accent as the lettering, so the two must keep their contrast.
    /// </summary>
    public static readonly Color TextOnAccent = Color.FromHex(0x17120A);
    public static readonly Color Danger = Color.FromHex(0xE5484D);
    public static readonly Color Health = Color.FromHex(0x3DD68C);
    public static readonly Color TeamBlue = Color.FromHex(0x3B82F6);
    public static readonly Color TeamRed = Color.FromHex(0xEF4444);
    public static readonly Color BarTrack = new(1f, 1f, 1f, 0.14f);

    public static readonly Color ButtonHoverTint = new(1.22f, 1.18f, 1.12f);
    public static readonly Color ButtonPressedTint = new(0.7f, 0.68f, 0.64f);
    public static readonly Color ButtonHoverRim = Color.FromHex(0xF5F7FA).WithAlpha(0.7f);
    /// <summary>
    /// Equal to AccentHot but written out separately, so changing one leaves the other as it is.
    /// </summary>
    public static readonly Color FocusRing = Color.FromHex(0xFB7A18);

    public const float TitleSize = 56f;
    public const float HeadingSize = 34f;
    public const float BodySize = 24f;
    public const float SmallSize = 18f;
    public const float TinySize = 14f;
    public const float HudNumberSize = 40f;

    public const float Gap = 12f;
    public const float Margin = 28f;
    public const float Corner = 12f;
    /// <summary>
    /// A default pill button takes half of this, 32, as its corner radius, giving fully round ends.
    /// </summary>
    public const float ButtonHeight = 64f;
    public const float ButtonWidth = 280f;
    public const float IconButtonSize = 88f;
    public const float TopBarHeight = 72f;
}
