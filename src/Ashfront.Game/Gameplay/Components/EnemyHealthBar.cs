using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>
/// A small bar above a fighter showing the hit points left: red over foes, blue over allies. It shows only once
/// the fighter is hurt or while the crosshair is on him, and it lies in the camera's own plane, so it reads level
/// wherever it is on screen.
/// </summary>
public sealed class EnemyHealthBar : Component
{
    public const float Width = 0.6f;
    public const float Height = 0.06f;

    private static readonly Lazy<Material> BackMaterial = new(() => new Material("health-bar-back") { Color = new Color(0.08f, 0.08f, 0.09f), Unlit = true });
    private static readonly Lazy<Material> FoeMaterial = new(() => new Material("health-bar-foe") { Color = Color.FromHex(0xD8402E), Unlit = true });
    private static readonly Lazy<Material> AllyMaterial = new(() => new Material("health-bar-ally") { Color = Color.FromHex(0x3B82F6), Unlit = true });

    // The bar's front (+Z) faces the camera: the camera's turn, half a turn about its up axis.
    private static readonly Quaternion FacingBack = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    public EnemyDamageHandler? Handler;
    public Transform? Fill;
    public SceneObject? Bar;
    public Transform? Camera;
    public CrosshairTarget? Crosshair;

    private float _shown = -1f;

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
        var fill = Part(scene, bar, "Fill", handler.Team == Team.Blue ? AllyMaterial.Value : FoeMaterial.Value);
        fill.Transform.LocalScale = new Vector3(Width, Height, 0.02f);
        fill.Transform.LocalPosition = new Vector3(0, 0, 0.01f);
        var component = root.Add<EnemyHealthBar>();
        component.Handler = handler;
        component.Fill = fill.Transform;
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
        if (fraction == _shown || Fill is null) return;
        _shown = fraction;
        // Shrinks toward its left end, as seen from the camera the bar faces.
        Fill.LocalScale = new Vector3(Width * fraction, Height, 0.02f);
        Fill.LocalPosition = new Vector3(-Width * (1f - fraction) * 0.5f, 0, 0.01f);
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
