using Ashfront.Game.Settings.Access;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Display;

namespace Ashfront.Game.Settings;

/// <summary>The desktop player's settings as stored in settings.json; <see cref="Normalized"/> holds every value in its range.</summary>
public sealed record DesktopSettings
{
    public const float MinSensitivity = 0.2f;
    public const float MaxSensitivity = 3f;
    public const float MinFieldOfView = 60f;
    public const float MaxFieldOfView = 100f;

    /// <summary>The frame caps offered, 0 meaning uncapped.</summary>
    public static IReadOnlyList<int> FrameCaps { get; } = new[] { 0, 30, 60, 120, 144, 240 };

    /// <summary>The render scales offered, in percent of the window's size on each side.</summary>
    public static IReadOnlyList<int> RenderScales { get; } = DisplaySettings.RenderScaleSteps;

    public static DesktopSettings Defaults { get; } = new();

    public float MouseSensitivity { get; init; } = 1f;
    public bool InvertY { get; init; }
    public float FieldOfView { get; init; } = 75f;
    public float MasterVolume { get; init; } = 1f;
    public float MusicVolume { get; init; } = 0.7f;
    public float EffectsVolume { get; init; } = 1f;
    public bool Fullscreen { get; init; }

    /// <summary>Frames per second at most; 0 leaves the rate uncapped.</summary>
    public int FrameCap { get; init; }

    /// <summary>The world's drawn size in percent of the window's; one of <see cref="RenderScales"/>.</summary>
    public int RenderScale { get; init; } = 100;

    /// <summary>
    /// The QUALITY chosen: "LOW", "MEDIUM" or "HIGH"; null (never chosen, or reset) leaves it to the renderer
    /// (<see cref="RenderQualities.DefaultFor"/>).
    /// </summary>
    public string? Quality { get; init; }

    /// <summary>AUTO: the size is chosen while playing, to hold the frame cap (60 fps uncapped); <see cref="RenderScale"/> waits meanwhile.</summary>
    public bool RenderScaleAuto { get; init; }

    public ControlSettings Controls { get; init; } = ControlSettings.Defaults;

    public AccessSettings Access { get; init; } = AccessSettings.Defaults;

    /// <summary>Whether an assault level played again shows the ghost of its best run.</summary>
    public bool ShowGhost { get; init; } = true;

    public DesktopSettings Normalized() => this with
    {
        MouseSensitivity = Clamp(MouseSensitivity, MinSensitivity, MaxSensitivity, Defaults.MouseSensitivity),
        FieldOfView = Clamp(FieldOfView, MinFieldOfView, MaxFieldOfView, Defaults.FieldOfView),
        MasterVolume = Clamp(MasterVolume, 0f, 1f, Defaults.MasterVolume),
        MusicVolume = Clamp(MusicVolume, 0f, 1f, Defaults.MusicVolume),
        EffectsVolume = Clamp(EffectsVolume, 0f, 1f, Defaults.EffectsVolume),
        FrameCap = IndexOfCap(FrameCap) >= 0 ? FrameCap : Defaults.FrameCap,
        RenderScale = IndexOf(RenderScales, RenderScale) >= 0 ? RenderScale : Defaults.RenderScale,
        Quality = RenderQualities.Parse(Quality) is { } quality ? RenderQualities.Name(quality) : null,
        Controls = (Controls ?? ControlSettings.Defaults).Normalized(),
        Access = (Access ?? AccessSettings.Defaults).Normalized(),
    };

    /// <summary>The quality in force: the one chosen, else the renderer's default.</summary>
    public RenderQuality QualityFor(bool softwareRenderer) => RenderQualities.Parse(Quality) ?? RenderQualities.DefaultFor(softwareRenderer);

    /// <summary>The next offered frame cap after this one, wrapping to uncapped.</summary>
    public int NextFrameCap()
    {
        int i = IndexOfCap(FrameCap);
        return FrameCaps[(i + 1) % FrameCaps.Count];
    }

    /// <summary>The render scale one press further: each offered size down to the smallest, then AUTO, then full size again.</summary>
    public DesktopSettings WithNextRenderScale()
    {
        if (RenderScaleAuto) return this with { RenderScaleAuto = false, RenderScale = Defaults.RenderScale };
        int i = IndexOf(RenderScales, RenderScale);
        if (i < 0) return this with { RenderScale = Defaults.RenderScale };
        return i == 0 ? this with { RenderScaleAuto = true, RenderScale = Defaults.RenderScale } : this with { RenderScale = RenderScales[i - 1] };
    }

    private static int IndexOfCap(int cap) => IndexOf(FrameCaps, cap);

    private static int IndexOf(IReadOnlyList<int> offered, int value)
    {
        for (int i = 0; i < offered.Count; i++)
            if (offered[i] == value) return i;
        return -1;
    }

    // A value that is not a number (a hand-edited file) falls back to the default rather than poisoning the mix.
    private static float Clamp(float value, float min, float max, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
}
