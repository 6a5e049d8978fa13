using System.Numerics;
using Ashfront.Game.Settings;
using Ashfront.Game.Settings.Access;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>
/// A small bar above a fighter showing the hit points left, in the player's palette: its foe colour over foes,
/// its ally colour over allies. It comes up when
/// the fighter is hurt, stays a few seconds after the last hit, then fades; the crosshair on a hurt fighter
/// brings his bar back. It lies in the camera's own plane, so it reads level wherever it is on screen, and it
/// keeps about the same size on screen near or far, whatever the fighter's own size.
/// </summary>
public sealed class EnemyHealthBar : Component
{
    public const float Width = 0.5f;
    public const float Height = 0.05f;
    public const float HoldSeconds = 3f;
    public const float FadeSeconds = 0.6f;

    // As wide as this share of the distance to the eyes, within these widths (m).
    private const float WidthPerMetre = 0.09f;
    private const float Narrowest = 0.32f;
    private const float Widest = 1.2f;

    // The bar's front (+Z) faces the camera: the camera's turn, half a turn about its up axis.
    private static readonly Quaternion FacingBack = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    public EnemyDamageHandler? Handler;
    public Transform? Fill;
    public SceneObject? Bar;
    public Transform? Camera;
    public CrosshairTarget? Crosshair;

    private MeshRenderer? _back;
    private MeshRenderer? _fill;
    // The fill is built whole, so a blow landing before the bar's first frame still counts as a hurt.
    private float _shown = 1f;
    private float _hurtAt = float.NegativeInfinity;
    private int _opacityStep = -1;
    private PaletteName _palette;

    public float Fraction => _shown;
    public bool Showing => Bar is { IsSwitchedOn: true };

    /// <summary>How opaque the bar is (0 hidden): shown over the hurt, held after a hit, then faded, and full while aimed at.</summary>
    public static float Opacity(float fraction, bool aimedAt, float sinceHurt)
    {
        if (fraction >= 1f) return 0f;
        if (aimedAt || sinceHurt <= HoldSeconds) return 1f;
        return Math.Clamp(1f - (sinceHurt - HoldSeconds) / FadeSeconds, 0f, 1f);
    }

    /// <summary>The bar's width in metres seen from <paramref name="distance"/> metres.</summary>
    public static float WidthAt(float distance) => Math.Clamp(distance * WidthPerMetre, Narrowest, Widest);

    /// <summary>Builds the bar over <paramref name="enemy"/> at <paramref name="height"/> (in the enemy's own size), facing <paramref name="camera"/>.</summary>
    public static EnemyHealthBar Attach(SceneObject enemy, EnemyDamageHandler handler, float height, Transform? camera, CrosshairTarget? crosshair)
    {
        var scene = enemy.Scene;
        var root = scene.CreateObject("HealthBar", enemy, active: false);
        root.Transform.LocalPosition = new Vector3(0, height, 0);
        var bar = scene.CreateObject("Bar", root, active: false);
        bool ally = handler.Team == Team.Blue;
        var back = Part(scene, bar, "Back", HealthBarMaterials.Back(1f));
        back.Transform.LocalScale = new Vector3(Width + 0.03f, Height + 0.025f, 0.01f);
        var palette = SettingsStore.For(scene.Engine).Current.Access.Palette;
        var fill = Part(scene, bar, "Fill", HealthBarMaterials.Fill(palette, ally, 1f));
        fill.Transform.LocalScale = new Vector3(Width, Height, 0.02f);
        fill.Transform.LocalPosition = new Vector3(0, 0, 0.01f);
        var component = root.Add<EnemyHealthBar>();
        component.Handler = handler;
        component.Fill = fill.Transform;
        component.Bar = bar;
        component.Camera = camera;
        component.Crosshair = crosshair;
        component._back = back.Get<MeshRenderer>();
        component._fill = fill.Get<MeshRenderer>();
        component._palette = palette;
        root.Activate();
        return component;
    }

    protected override void OnLateFrame()
    {
        if (Handler is not { IsAlive: true } handler || handler.IsDead)
        {
            SceneObject.Deactivate();
            return;
        }
        float fraction = handler.MaxHitPoints > 0 ? Math.Clamp(handler.HitPoints / handler.MaxHitPoints, 0f, 1f) : 0f;
        if (fraction < _shown) _hurtAt = Clock.Time;
        float opacity = Opacity(fraction, Crosshair is { } c && ReferenceEquals(c.Target, handler), Clock.Time - _hurtAt);
        bool show = opacity > 0f;
        if (Bar is { } bar && bar.IsSwitchedOn != show) bar.SetSwitchedOn(show);
        if (show)
        {
            Fade(opacity, handler.Team == Team.Blue);
            if (Camera is { } camera && camera.SceneObject.IsAlive) Face(camera);
        }
        if (fraction == _shown || Fill is null) return;
        _shown = fraction;
        // Shrinks toward its left end, as seen from the camera the bar faces.
        Fill.LocalScale = new Vector3(Width * fraction, Height, 0.02f);
        Fill.LocalPosition = new Vector3(-Width * (1f - fraction) * 0.5f, 0, 0.01f);
    }

    private void Face(Transform camera)
    {
        Transform.Rotation = camera.Rotation * FacingBack;
        float distance = Vector3.Distance(camera.Position, Transform.Position);
        float scale = WidthAt(distance) / Width / MathF.Max(Transform.Parent?.WorldScale.Y ?? 1f, 1e-3f);
        if (MathF.Abs(Transform.LocalScale.X - scale) > scale * 0.02f) Transform.LocalScale = new Vector3(scale);
    }

    // Swaps surfaces only when the fade reaches another step or the player picks another palette.
    private void Fade(float opacity, bool ally)
    {
        int step = (int)MathF.Ceiling(opacity * HealthBarMaterials.FadeSteps);
        var palette = SettingsStore.For(Engine).Current.Access.Palette;
        if (step == _opacityStep && palette == _palette) return;
        _opacityStep = step;
        _palette = palette;
        if (_back is not null) _back.Material = HealthBarMaterials.Back(opacity);
        if (_fill is not null) _fill.Material = HealthBarMaterials.Fill(palette, ally, opacity);
    }

    private static SceneObject Part(Scene scene, SceneObject parent, string name, Material material)
    {
        var o = scene.CreateObject(name, parent);
        var renderer = o.Add<MeshRenderer>();
        renderer.Mesh = MeshFactory.Cube();
        renderer.Material = material;
        return o;
    }
}
