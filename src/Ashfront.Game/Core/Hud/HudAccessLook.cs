using Ashfront.Game.Presentation;
using Ashfront.Game.Settings;
using Ashfront.Game.Settings.Access;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Core.Hud;

/// <summary>
/// Puts the player's palette and the high-contrast HUD into effect on the HUD, the frame either changes: the
/// team scores, the health bar and the mark of where a blow came from take the palette's colours; high
/// contrast makes the HUD's see-through plates dark and outlined and its muted labels white.
/// </summary>
public sealed class HudAccessLook : Component
{
    public static readonly Color ContrastPlate = new(0.02f, 0.02f, 0.03f, 0.92f);
    public static readonly Color ContrastOutline = Color.White.WithAlpha(0.9f);
    public const float ContrastOutlineWidth = 2f;

    private readonly List<(Image Plate, float OutlineWidth, Color Outline)> _plates = new();
    private readonly List<Text> _mutedTexts = new();
    private readonly HashSet<Text> _lit = new();
    private AccessSettings? _applied;

    /// <summary>The HUD plate's colour in the engine's current look, for parts that recolour their plates themselves.</summary>
    public static Color PlateColour(Engine engine) => SettingsStore.For(engine).Current.Access.HighContrast ? ContrastPlate : UiTheme.HudPlate;

    /// <summary>The muted labels' colour in the engine's current look.</summary>
    public static Color MutedColour(Engine engine) => SettingsStore.For(engine).Current.Access.HighContrast ? UiTheme.Text : UiTheme.TextMuted;

    public Text? FoeScore { get; set; }
    public Text? AllyScore { get; set; }
    public Image? HealthFill { get; set; }
    public Image? BlowMark { get; set; }

    /// <summary>The HUD's plates and muted labels, found once in the tree built under this object.</summary>
    public void CollectFrom(SceneObject root)
    {
        if (root.Get<Image>() is { } image && image.Color == UiTheme.HudPlate) _plates.Add((image, image.OutlineWidth, image.OutlineColor));
        if (root.Get<Text>() is { } text && text.Color == UiTheme.TextMuted) _mutedTexts.Add(text);
        for (int i = 0; i < root.ChildCount; i++) CollectFrom(root.GetChild(i));
    }

    protected override void OnActivated() => Apply(SettingsStore.For(Engine).Current.Access);

    protected override void OnLateFrame()
    {
        var access = SettingsStore.For(Engine).Current.Access;
        if (!ReferenceEquals(access, _applied)) Apply(access);
    }

    private void Apply(AccessSettings access)
    {
        _applied = access;
        var palette = HudPalettes.For(access.Palette);
        if (FoeScore is not null) FoeScore.Color = palette.Foe;
        if (AllyScore is not null) AllyScore.Color = palette.Ally;
        if (HealthFill is not null) HealthFill.Color = palette.Health;
        if (BlowMark is not null) BlowMark.Color = palette.Foe.WithAlpha(BlowMark.Color.A);
        bool contrast = access.HighContrast;
        foreach (var (plate, width, outline) in _plates)
        {
            // A plate lit for the moment by its owner (the weapon in hand) keeps its colour; its owner picks the look.
            if (plate.Color == UiTheme.HudPlate || plate.Color == ContrastPlate) plate.Color = contrast ? ContrastPlate : UiTheme.HudPlate;
            plate.OutlineWidth = contrast ? MathF.Max(width, ContrastOutlineWidth) : width;
            plate.OutlineColor = contrast ? ContrastOutline : outline;
        }
        // Only the labels this look lit go back to muted; one its owner lit since keeps its colour.
        foreach (var text in _mutedTexts)
        {
            if (contrast && text.Color == UiTheme.TextMuted && _lit.Add(text)) text.Color = UiTheme.Text;
            else if (!contrast && _lit.Remove(text) && text.Color == UiTheme.Text) text.Color = UiTheme.TextMuted;
        }
    }
}
