/*
 * Builds the dots once when created and afterwards only moves, recolours and switches them, so the
 * per-frame work makes no new objects. Activation picks the area to show and redraws the walls
 * only if that area differs from the last one drawn. Each late frame then places the player, the
 * heading and the enemies over those walls. Walls and dots share one scale, half of MapSize over
 * the area's HalfSize, and the same projection, which keeps them aligned.
 */
using System.Numerics;
using Ashfront.Game.Presentation;
using Ashfront.Game.Settings;
using Ashfront.Game.Settings.Access;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Core.Hud;

/// <summary>
/// A north-up map of the play area (see <see cref="MinimapProjection"/>): walls drawn once, the player's dot with its heading, and a pooled dot
/// per live enemy (foes and allies in the player's palette), moved every frame without allocating.
/// </summary>
public sealed class MiniMapView : Component
{
    /// <summary>
    /// Enemies past this count in the registry's live list get no dot.
    /// </summary>
    public const int MaxDots = 48;
    private const int HeadingDots = 3;

    private readonly Image[] _dots = new Image[MaxDots];
    private readonly Image[] _heading = new Image[HeadingDots];
    private Image? _player;
    private SceneObject? _wallLayer;
    private MinimapArea? _drawnArea;

    /// <summary>The area drawn when the current level has none of its own (the scene's arena).</summary>
    public MinimapArea? Area { get; set; }

    /// <summary>What is drawn now: the current level's area while it is switched on, else <see cref="Area"/>.</summary>
    public MinimapArea? Shown { get; private set; }

    /// <summary>
    /// Set this before activation: walls keep the scale they were drawn with, while dots read it
    /// every frame.
    /// </summary>
    public float MapSize { get; set; } = 200f;

    protected override void OnCreated()
    {
        _wallLayer = Scene().CreateObject("Walls", SceneObject);
        _wallLayer.Add<UIRect>().Stretch();
        for (int i = 0; i < HeadingDots; i++) _heading[i] = Dot("Heading", 6f - i, UiTheme.Accent.WithAlpha(0.9f - i * 0.22f));
        for (int i = 0; i < MaxDots; i++)
        {
            _dots[i] = Dot("Enemy", 7f, UiTheme.TeamRed);
            _dots[i].SceneObject.Deactivate();
        }
        _player = Dot("Player", 11f, UiTheme.Text);
        _player.OutlineWidth = 2f;
        _player.OutlineColor = UiTheme.Accent;
    }

    protected override void OnActivated()
    {
        Shown = CurrentLevelArea() ?? Area;
        if (Shown is { IsAlive: true } area && area != _drawnArea) DrawWalls(area);
    }

    /// <summary>
    /// Level numbers start at 1, so level 1 reads index 0, and 0 or a number past the array gives
    /// null. Null also comes from an inactive level or one without an area, and the caller then
    /// falls back to Area.
    /// </summary>
    private static MinimapArea? CurrentLevelArea()
    {
        if (GameManager.CONTROLLER is not { IsAlive: true } controller) return null;
        int index = GameManager.Instance.currentLevel - 1;
        if (index < 0 || index >= controller.levels.Length) return null;
        var level = controller.levels[index];
        return level.SceneObject.IsActive ? level.SceneObject.Get<MinimapArea>() : null;
    }

    protected override void OnLateFrame()
    {
        if (Shown is not { IsAlive: true } area) return;
        if (GameManager.player is { IsAlive: true } player)
        {
            var t = player.Transform;
            var at = ToMap(area, t.Position);
            _player!.Rect.Position = at;
            var heading = MinimapProjection.Heading(t.Forward);
            // The trail sits 11, 18 and 25 units from the player's centre; a zero heading stacks
            // all three on the player's dot.
            for (int i = 0; i < HeadingDots; i++) _heading[i].Rect.Position = at + heading * (11f + 7f * i);
        }
        var live = EnemyRegistry.For(Engine).Live;
        var palette = HudPalettes.For(SettingsStore.For(Engine).Current.Access.Palette);
        int shown = Math.Min(live.Count, MaxDots);
        for (int i = 0; i < MaxDots; i++)
        {
            var dot = _dots[i];
            bool show = i < shown;
            // Dots from the live count upward are switched off here, so a dead enemy's dot is
            // reused or hidden without being destroyed.
            if (dot.SceneObject.IsSwitchedOn != show) dot.SceneObject.SetSwitchedOn(show);
            if (!show) continue;
            var enemy = live[i];
            dot.Rect.Position = ToMap(area, enemy.Transform.Position);
            dot.Color = enemy.SceneObject.HasTag(KitTags.Ally) ? palette.Ally : palette.Foe;
        }
    }

    /// <summary>
    /// Clamps each axis so that things outside the area stay at the map's edge. With MapSize 200
    /// and HalfSize 50 the scale is 2 and the limit 96: world x 60 projects to -120 and is held at
    /// -96.
    /// </summary>
    private Vector2 ToMap(MinimapArea area, Vector3 world)
    {
        var p = MinimapProjection.ToMap(world, MapSize * 0.5f / area.HalfSize);
        float limit = MapSize * 0.5f - 4f;
        return Vector2.Clamp(p, new Vector2(-limit), new Vector2(limit));
    }

    private void DrawWalls(MinimapArea area)
    {
        _drawnArea = area;
        // Runs backwards so that removing a child cannot shift the ones still to be visited.
        for (int i = _wallLayer!.ChildCount - 1; i >= 0; i--) _wallLayer.GetChild(i).Destroy();
        float scale = MapSize * 0.5f / area.HalfSize;
        foreach (var wall in area.Walls)
        {
            var o = Scene().CreateObject("Wall", _wallLayer);
            // Thin walls are widened to at least 2 units per side so they stay visible at small
            // scales.
            var size = Vector2.Max(wall.Size * scale, new Vector2(2f));
            o.Add<UIRect>().Anchor(new Vector2(0.5f, 0.5f), size, MinimapProjection.Ground(wall.Center) * scale);
            var image = o.Add<Image>();
            image.Color = new Color(0.78f, 0.82f, 0.88f, 0.55f);
            image.CornerRadius = 1.5f;
            image.TakesPointer = false;
        }
    }

    private Image Dot(string name, float size, Color color)
    {
        var o = Scene().CreateObject(name, SceneObject);
        o.Add<UIRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(size));
        var image = o.Add<Image>();
        image.Color = color;
        image.CornerRadius = size * 0.5f;
        image.TakesPointer = false;
        return image;
    }

    private Platform.Scenes.Scene Scene() => SceneObject.Scene;
}
