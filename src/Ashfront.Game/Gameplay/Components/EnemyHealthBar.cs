using System.Numerics;
using Ashfront.Game.Settings;
using Ashfront.Game.Settings.Access;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>
/// A small bar above a fighter showing the hit points left, in the player's palette: its foe colour over foes, its
/// ally colour over allies. It shows only once
/// the fighter is hurt or while the crosshair is on him, and it lies in the camera's own plane, so it reads level
/// wherever it is on screen.
/// </summary>
public sealed class EnemyHealthBar : Component
{
    public const float Width = 0.6f;
    public const float Height = 0.06f;

    private static readonly Lazy<Material> BackMaterial = new(() => new Material("health-bar-back") { Color = new Color(0.08f, 0.08f, 0.09f), Unlit = true });
    // Foe and ally fills of each palette, made once: a change of palette swaps the fill's material, never its colour.
    private static readonly Lazy<Material[]> FillMaterials = new(() => HudPalettes.All.SelectMany(p => new[]
    {
        new Material(FillName("health-bar-foe", p.Name)) { Color = p.Foe, Unlit = true },
        new Material(FillName("health-bar-ally", p.Name)) { Color = p.Ally, Unlit = true },
    }).ToArray());

    private static string FillName(string side, PaletteName palette) => palette == PaletteName.Standard ? side : side + "-" + palette;

    // The bar's front (+Z) faces the camera: the camera's turn, half a turn about its up axis.
    private static readonly Quaternion FacingBack = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    public EnemyDamageHandler? Handler;
    public Transform? Fill;
    public SceneObject? Bar;
    public Transform? Camera;
    public CrosshairTarget? Crosshair;

    private float _shown = -1f;
    private MeshRenderer? _fill;
    private PaletteName _palette;

    public float Fraction => _shown;
    public bool Showing => Bar is { IsSwitchedOn: true };

    /// <summary>Whether a bar is drawn: over the hurt, and over whoever the crosshair rests on.</summary>
    public static bool Shows(float fraction, bool aimedAt) => aimedAt || fraction < 1f;

    /// <summary>Builds the bar over <paramref name="enemy"/> at <paramref name="height"/> metres, facing <paramref name="camera"/>.</summary>
    public static EnemyHealthBar Attach(SceneObject enemy, EnemyDamageHandler handler, float height, Transform? camera, CrosshairTarget? crosshair)
    {
        var scene = enemy.Scene;
        var root = scene.CreateObject("HealthBar", enemy, active: false);
        root.Transform.LocalPosition = new Vector3(0, height, 0);
        var bar = scene.CreateObject("Bar", root, active: false);
        var back = Part(scene, bar, "Back", BackMaterial.Value);
        back.Transform.LocalScale = new Vector3(Width + 0.04f, Height + 0.035f, 0.01f);
        var palette = SettingsStore.For(scene.Engine).Current.Access.Palette;
        var fill = Part(scene, bar, "Fill", FillFor(handler.Team, palette));
        fill.Transform.LocalScale = new Vector3(Width, Height, 0.02f);
        fill.Transform.LocalPosition = new Vector3(0, 0, 0.01f);
        var component = root.Add<EnemyHealthBar>();
        component.Handler = handler;
        component.Fill = fill.Transform;
        component._fill = fill.Get<MeshRenderer>();
        component._palette = palette;
        component.Bar = bar;
        component.Camera = camera;
        component.Crosshair = crosshair;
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
        bool show = Shows(fraction, Crosshair is { } c && ReferenceEquals(c.Target, handler));
        if (Bar is { } bar && bar.IsSwitchedOn != show) bar.SetSwitchedOn(show);
        if (show && Camera is { } camera && camera.SceneObject.IsAlive) Transform.Rotation = camera.Rotation * FacingBack;
        if (show) FollowPalette(handler.Team);
        if (fraction == _shown || Fill is null) return;
        _shown = fraction;
        // Shrinks toward its left end, as seen from the camera the bar faces.
        Fill.LocalScale = new Vector3(Width * fraction, Height, 0.02f);
        Fill.LocalPosition = new Vector3(-Width * (1f - fraction) * 0.5f, 0, 0.01f);
    }

    private void FollowPalette(Team team)
    {
        var palette = SettingsStore.For(Engine).Current.Access.Palette;
        if (palette == _palette || _fill is null) return;
        _palette = palette;
        _fill.Material = FillFor(team, palette);
    }

    public static Material FillFor(Team team, PaletteName palette) =>
        FillMaterials.Value[2 * (int)HudPalettes.For(palette).Name + (team == Team.Blue ? 1 : 0)];

    private static SceneObject Part(Scene scene, SceneObject parent, string name, Material material)
    {
        var o = scene.CreateObject(name, parent);
        var renderer = o.Add<MeshRenderer>();
        renderer.Mesh = MeshFactory.Cube();
        renderer.Material = material;
        return o;
    }
}
