using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>
/// The blast of an explosive barrel, set off when its object is switched on: a flash, fire and smoke, flying
/// debris and a boom; everything with a body within <see cref="Radius"/> takes damage through the kit's damage
/// path, falling off with distance, the player as much as the enemies. The barrel itself is gone from sight.
/// </summary>
public sealed class BarrelExplosion : Component
{
    public const float Radius = 6f;
    public const float MaxDamage = 150f;
    public const int DebrisCount = 7;

    private static readonly Color Fire = new(1f, 0.62f, 0.2f);
    private static readonly Color Hot = new(1f, 0.93f, 0.7f);
    private static readonly Color Smoke = new(0.18f, 0.17f, 0.16f, 0.8f);

    private readonly List<Collider> _near = new();
    private readonly List<IDamageTarget> _hurt = new();

    /// <summary>The barrel's own parts and solid box, hidden when it blows.</summary>
    public SceneObject? Body;
    public ShotCatcher? Catcher;
    public Material? DebrisMaterial;

    public int TargetsHurt { get; private set; }

    protected override void OnActivated()
    {
        var centre = Transform.Position;
        Body?.Deactivate();
        if (SceneObject.Parent?.Get<BoxCollider>() is { } solid) solid.IsSwitchedOn = false;
        Effects(centre);
        Debris(centre);
        if (SceneObject.Get<AudioSource>() is { } audio) audio.PlayOnce(ExplosionSounds.Blast);
        Hurt(centre);
        StartRoutine(FadeLight());
    }

    private void Hurt(Vector3 centre)
    {
        _near.Clear();
        _hurt.Clear();
        Physics.CollectInSphere(centre, Radius, _near);
        var self = SceneObject.Parent;
        foreach (var collider in _near)
        {
            if (HitBox.Of(collider.SceneObject) is not { Target: { } target }) continue;
            if (target.SceneObject == self || _hurt.Contains(target)) continue;
            _hurt.Add(target);
        }
        var attacker = Catcher?.LastAttacker;
        foreach (var target in _hurt)
        {
            var offset = target.AimPosition - centre;
            float distance = offset.Length();
            float damage = MaxDamage * Math.Clamp(1f - distance / Radius, 0.15f, 1f);
            var direction = distance > 1e-4f ? offset / distance : Vector3.UnitY;
            target.TakeHit(new HitInfo(damage, target.AimPosition, direction, false, attacker, false));
        }
        TargetsHurt = _hurt.Count;
    }

    private void Effects(Vector3 centre)
    {
        var effects = Engine.Rendering.Effects;
        effects.AddFlash(centre + new Vector3(0, 0.8f, 0), Hot, 2.2f, 0.12f);
        effects.AddFlash(centre + new Vector3(0, 1f, 0), Fire, 4.5f, 0.35f);
        var random = new Random(Engine.CosmeticRandom.Range(0, int.MaxValue));
        for (int i = 0; i < 26; i++)
            effects.AddParticle(centre + new Vector3(0, 0.6f, 0), Scatter(random, 9f), i % 3 == 0 ? Hot : Fire, 0.12f, 0.6f);
        for (int i = 0; i < 12; i++)
            effects.AddParticle(centre + new Vector3(0, 1f, 0), Scatter(random, 2f) + new Vector3(0, 2.5f, 0), Smoke, 0.5f, 1.6f);
    }

    private void Debris(Vector3 centre)
    {
        if (DebrisMaterial is null) return;
        var parent = SceneObject.Parent?.Parent;
        var random = new Random(Engine.CosmeticRandom.Range(0, int.MaxValue));
        for (int i = 0; i < DebrisCount; i++)
        {
            var chunk = SceneObject.Scene.CreateObject("Debris", parent, active: false);
            chunk.Transform.Position = centre + new Vector3(0, 0.7f, 0) + Scatter(random, 0.3f);
            chunk.Transform.LocalScale = new Vector3(0.18f + 0.2f * (float)random.NextDouble(), 0.08f, 0.22f);
            var renderer = chunk.Add<MeshRenderer>();
            renderer.Mesh = Ashfront.Platform.Rendering.Procedural.MeshFactory.Cube();
            renderer.Material = DebrisMaterial;
            chunk.Add<BoxCollider>().Size = Vector3.One;
            var body = chunk.Add<Rigidbody>();
            body.Mass = 0.6f;
            body.Velocity = Scatter(random, 7f) + new Vector3(0, 6f, 0);
            body.AngularVelocity = Scatter(random, 12f);
            chunk.Add<TimedDestroy>().Seconds = 3f + (float)random.NextDouble();
            chunk.Activate();
        }
    }

    private System.Collections.IEnumerator FadeLight()
    {
        if (SceneObject.Get<Light>() is not { } light) yield break;
        float start = light.Intensity;
        for (float t = 0; t < 0.45f; t += Clock.FrameTime)
        {
            light.Intensity = start * (1f - t / 0.45f);
            yield return null;
        }
        light.Intensity = 0;
    }

    private static Vector3 Scatter(Random random, float speed)
    {
        var v = new Vector3((float)random.NextDouble() * 2 - 1, (float)random.NextDouble(), (float)random.NextDouble() * 2 - 1);
        return v.LengthSquared() < 1e-4f ? Vector3.UnitY * speed : Vector3.Normalize(v) * speed * (0.4f + 0.6f * (float)random.NextDouble());
    }
}
