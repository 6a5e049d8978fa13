using System.Text.Json.Serialization;
using Ashfront.Kit.Access;
using Ashfront.Kit.Controls;

namespace Ashfront.Game.Settings.Access;

/// <summary>
/// The ACCESSIBILITY page's settings as stored in settings.json: UI scale, high-contrast HUD, palette,
/// subtitles, hold or toggle for sprint, crouch and aim, aim assist, and the strength of camera shakes and
/// screen flashes. <see cref="Normalized"/> puts every value back among those offered.
/// </summary>
public sealed record AccessSettings
{
    /// <summary>The UI scales offered, in percent.</summary>
    public static IReadOnlyList<int> UiScales { get; } = new[] { 75, 90, 100, 110, 125, 150 };

    /// <summary>The shake and flash strengths offered, in percent.</summary>
    public static IReadOnlyList<int> Strengths { get; } = new[] { 0, 25, 50, 75, 100 };

    public static AccessSettings Defaults { get; } = new();

    public int UiScale { get; init; } = 100;
    public bool HighContrast { get; init; }

    [JsonConverter(typeof(NamedEnumJson<PaletteName>))]
    public PaletteName Palette { get; init; } = PaletteName.Standard;

    public bool Subtitles { get; init; }

    [JsonConverter(typeof(NamedEnumJson<PressMode>))]
    public PressMode Sprint { get; init; } = KitAccess.Defaults.Sprint;

    [JsonConverter(typeof(NamedEnumJson<PressMode>))]
    public PressMode Crouch { get; init; } = KitAccess.Defaults.Crouch;

    [JsonConverter(typeof(NamedEnumJson<PressMode>))]
    public PressMode Aim { get; init; } = KitAccess.Defaults.Aim;

    [JsonConverter(typeof(NamedEnumJson<AimAssistLevel>))]
    public AimAssistLevel AimAssist { get; init; } = KitAccess.Defaults.AimAssist;

    /// <summary>Percent of every camera shake that reaches the view.</summary>
    public int CameraShake { get; init; } = 100;

    /// <summary>Percent of every full-screen flash's strength that is drawn.</summary>
    public int ScreenFlash { get; init; } = 100;

    [JsonIgnore]
    public float UiScaleFactor => UiScale / 100f;

    public AccessSettings Normalized() => this with
    {
        UiScale = Offered(UiScales, UiScale, Defaults.UiScale),
        Palette = Enum.IsDefined(Palette) ? Palette : Defaults.Palette,
        Sprint = Enum.IsDefined(Sprint) ? Sprint : Defaults.Sprint,
        Crouch = Enum.IsDefined(Crouch) ? Crouch : Defaults.Crouch,
        Aim = Enum.IsDefined(Aim) ? Aim : Defaults.Aim,
        AimAssist = Enum.IsDefined(AimAssist) ? AimAssist : Defaults.AimAssist,
        CameraShake = Offered(Strengths, CameraShake, Defaults.CameraShake),
        ScreenFlash = Offered(Strengths, ScreenFlash, Defaults.ScreenFlash),
    };

    /// <summary>What the kit reads of these settings.</summary>
    public KitAccess ToKit() => new()
    {
        Sprint = Sprint,
        Crouch = Crouch,
        Aim = Aim,
        AimAssist = AimAssist,
    };

    /// <summary>The offered value after <paramref name="value"/>, wrapping to the first.</summary>
    public static int Next(IReadOnlyList<int> offered, int value)
    {
        for (int i = 0; i < offered.Count; i++)
            if (offered[i] == value) return offered[(i + 1) % offered.Count];
        return offered[0];
    }

    /// <summary>The enum value after <paramref name="value"/>, wrapping to the first.</summary>
    public static T Next<T>(T value) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        int i = Array.IndexOf(values, value);
        return values[(i + 1) % values.Length];
    }

    private static int Offered(IReadOnlyList<int> offered, int value, int fallback)
    {
        for (int i = 0; i < offered.Count; i++)
            if (offered[i] == value) return value;
        return fallback;
    }
}
