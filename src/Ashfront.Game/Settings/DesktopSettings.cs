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

    public ControlSettings Controls { get; init; } = ControlSettings.Defaults;

    public DesktopSettings Normalized() => this with
    {
        MouseSensitivity = Clamp(MouseSensitivity, MinSensitivity, MaxSensitivity, Defaults.MouseSensitivity),
        FieldOfView = Clamp(FieldOfView, MinFieldOfView, MaxFieldOfView, Defaults.FieldOfView),
        MasterVolume = Clamp(MasterVolume, 0f, 1f, Defaults.MasterVolume),
        MusicVolume = Clamp(MusicVolume, 0f, 1f, Defaults.MusicVolume),
        EffectsVolume = Clamp(EffectsVolume, 0f, 1f, Defaults.EffectsVolume),
        FrameCap = IndexOfCap(FrameCap) >= 0 ? FrameCap : Defaults.FrameCap,
        Controls = (Controls ?? ControlSettings.Defaults).Normalized(),
    };

    /// <summary>The next offered frame cap after this one, wrapping to uncapped.</summary>
    public int NextFrameCap()
    {
        int i = IndexOfCap(FrameCap);
        return FrameCaps[(i + 1) % FrameCaps.Count];
    }

    private static int IndexOfCap(int cap)
    {
        for (int i = 0; i < FrameCaps.Count; i++)
            if (FrameCaps[i] == cap) return i;
        return -1;
    }

    // A value that is not a number (a hand-edited file) falls back to the default rather than poisoning the mix.
    private static float Clamp(float value, float min, float max, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
}
