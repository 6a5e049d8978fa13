using System.Numerics;
using Ashfront.Kit.Enemies;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>A small bar above an enemy, turned to the camera by its <see cref="BillBoard"/>, showing the hit points left.</summary>
public sealed class EnemyHealthBar : Component
{
    public const float Width = 0.9f;
    public const float Height = 0.09f;

    private static readonly Lazy<Material> BackMaterial = new(() => new Material("health-bar-back") { Color = new Color(0.08f, 0.08f, 0.09f), Unlit = true });
    private static readonly Lazy<Material> FillMaterial = new(() => new Material("health-bar-fill") { Color = Color.FromHex(0xD8402E), Unlit = true });

    public EnemyDamageHandler? Handler;
    public Transform? Fill;

    private float _shown = -1f;

    public float Fraction => _shown;

    /// <summary>Builds the bar over <paramref name="enemy"/> at <paramref name="height"/> metres, facing <paramref name="camera"/>.</summary>
    public static EnemyHealthBar Attach(SceneObject enemy, EnemyDamageHandler handler, float height, Transform? camera)
    {
        var scene = enemy.Scene;
        var root = scene.CreateObject("HealthBar", enemy, active: false);
        root.Transform.LocalPosition = new Vector3(0, height, 0);
        var back = Part(scene, root, "Back", BackMaterial.Value);
        back.Transform.LocalScale = new Vector3(Width + 0.06f, Height + 0.05f, 0.02f);
        var fill = Part(scene, root, "Fill", FillMaterial.Value);
        fill.Transform.LocalScale = new Vector3(Width, Height, 0.03f);
        root.Add<BillBoard>().SetTarget(camera);
        var bar = root.Add<EnemyHealthBar>();
        bar.Handler = handler;
        bar.Fill = fill.Transform;
        root.Activate();
        return bar;
    }

    protected override void OnLateFrame()
    {
        if (Handler is not { IsAlive: true } handler || handler.IsDead)
        {
            SceneObject.Deactivate();
            return;
        }
        float fraction = handler.MaxHitPoints > 0 ? Math.Clamp(handler.HitPoints / handler.MaxHitPoints, 0f, 1f) : 0f;
        if (fraction == _shown || Fill is null) return;
        _shown = fraction;
        // Shrinks toward its left end, as seen from the camera the bar faces.
        Fill.LocalScale = new Vector3(Width * fraction, Height, 0.03f);
        Fill.LocalPosition = new Vector3(-Width * (1f - fraction) * 0.5f, 0, 0);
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
