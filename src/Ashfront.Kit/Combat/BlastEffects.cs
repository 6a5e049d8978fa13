using System.Collections;
using System.Numerics;
using Ashfront.Kit.Impact;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Timing;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Combat;

/// <summary>What an explosion looks like: a white-hot flash in a ball of fire, sparks, rising smoke, and chunks flung out that tumble and go.</summary>
public static class BlastEffects
{
    public const float LightFadeSeconds = 0.45f;

    private static readonly Color Fire = new(1f, 0.62f, 0.2f);
    private static readonly Color Hot = new(1f, 0.93f, 0.7f);
    private static readonly Color Smoke = new(0.2f, 0.19f, 0.18f, 0.75f);

    /// <summary>Flash, fire and smoke round <paramref name="centre"/>, as much as the engine's impact detail allows; <paramref name="size"/> 1 is a barrel's blast.</summary>
    public static void Burst(Engine engine, Vector3 centre, float size)
    {
        var effects = engine.Rendering.Effects;
        effects.AddFlash(centre + new Vector3(0, 0.8f * size, 0), Hot, 2.2f * size, 0.12f);
        effects.AddFlash(centre + new Vector3(0, 1f * size, 0), Fire, 4.5f * size, 0.35f);
        var random = new Random(engine.CosmeticRandom.Range(0, int.MaxValue));
        var detail = ImpactDetail.For(engine);
        int sparks = detail.Share(26), smoke = detail.Share(10);
        for (int i = 0; i < sparks; i++)
            effects.AddParticle(centre + new Vector3(0, 0.6f * size, 0), Scatter(random, 9f * size), i % 3 == 0 ? Hot : Fire, 0.12f * size, 0.6f);
        for (int i = 0; i < smoke; i++)
            effects.AddPuff(centre + new Vector3(0, 1f * size, 0), Scatter(random, 5f * size) + new Vector3(0, 2f, 0), Smoke, 2.4f * size, 2.2f);
    }

    /// <summary>Small solid chunks of <paramref name="material"/> thrown up and out; each goes three to four seconds later.</summary>
    public static void Debris(Scene scene, SceneObject? parent, Vector3 centre, Material material, int count, Vector3 chunkSize)
    {
        var random = new Random(scene.Engine.CosmeticRandom.Range(0, int.MaxValue));
        for (int i = 0; i < count; i++)
        {
            var chunk = scene.CreateObject("Debris", parent, active: false);
            chunk.Transform.Position = centre + new Vector3(0, 0.7f, 0) + Scatter(random, 0.3f);
            chunk.Transform.LocalScale = chunkSize * new Vector3(0.6f + 0.8f * (float)random.NextDouble(), 1f, 1f);
            var renderer = chunk.Add<MeshRenderer>();
            renderer.Mesh = MeshFactory.Cube();
            renderer.Material = material;
            chunk.Add<BoxCollider>().Size = Vector3.One;
            var body = chunk.Add<Rigidbody>();
            body.Mass = 0.6f;
            body.Velocity = Scatter(random, 7f) + new Vector3(0, 6f, 0);
            body.AngularVelocity = Scatter(random, 12f);
            chunk.Activate();
            body.After(3f + (float)random.NextDouble(), chunk.Destroy);
        }
    }

    /// <summary>Dims the blast's light to nothing over <see cref="LightFadeSeconds"/> of game time.</summary>
    public static IEnumerator FadeLight(Light light, GameClock clock)
    {
        float start = light.Intensity;
        for (float t = 0; t < LightFadeSeconds; t += clock.FrameTime)
        {
            light.Intensity = start * (1f - t / LightFadeSeconds);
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
