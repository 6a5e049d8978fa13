using System.Numerics;
using Ashfront.Kit.Audio;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Hud;
using Ashfront.Kit.Player;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Impact;

/// <summary>
/// A level's impact feedback: its pools of bullet marks, shell casings and muzzle lights, made once when the
/// level is built to the engine's <see cref="ImpactDetail"/>, and what a strike and a blast do to the view,
/// the screen and the ears. Without one (a bare test scene) strikes and blasts still show their effects.
/// </summary>
public sealed class ImpactEffects : Component
{
    /// <summary>A blast of size 1 flashes the screen and rings the ears within this many metres.</summary>
    public const float CloseBlastReach = 9f;
    private const float EyesReach = 0.8f;
    private const float BlastFlashAlpha = 0.6f;
    private const float BlastFlashSeconds = 0.35f;
    private static readonly Color BlastWhite = new(1f, 0.95f, 0.85f);

    public BulletMarks Marks { get; private set; } = null!;
    public ShellCasings Casings { get; private set; } = null!;
    public MuzzleLights Lights { get; private set; } = null!;
    public ImpactDetail Detail { get; private set; } = ImpactDetail.Full;

    private AudioSource? _audio;

    public static ImpactEffects? For(Engine engine) => engine.Registry.Get<ImpactEffects>();

    /// <summary>The level's impact object with every pool made to <paramref name="detail"/>.</summary>
    public static ImpactEffects Create(Scene scene, ImpactDetail detail)
    {
        // Made now rather than at the first hit or blast, which would stall that frame.
        ImpactSounds.Prepare();
        _ = ExplosionSounds.Blast;
        var o = scene.CreateObject("Impacts", active: false);
        var effects = o.Add<ImpactEffects>();
        effects.Detail = detail;
        effects.Marks = o.Add<BulletMarks>();
        effects.Marks.Build(detail.Marks);
        effects.Casings = o.Add<ShellCasings>();
        effects.Casings.Build(detail.Casings);
        effects.Lights = o.Add<MuzzleLights>();
        effects.Lights.Build(detail.MuzzleLights);
        effects._audio = o.Add<AudioSource>();
        o.Activate();
        return effects;
    }

    protected override void OnCreated() => Engine.Registry.Set(this);

    protected override void OnDestroyed()
    {
        if (Engine.Registry.Get<ImpactEffects>() != this) return;
        Engine.Registry.Remove<ImpactEffects>();
        EarRinging.For(Engine).Clear(Engine);
    }

    // Real time: the ears clear behind the pause menu too, rather than leaving it muffled.
    protected override void OnLateFrame() => EarRinging.For(Engine).Tick(Engine, Clock.RealFrameTime);

    /// <summary>What a shot's strike throws up by what it struck, and its mark where the surface keeps one.</summary>
    public static void Strike(Engine engine, in ShotResult result)
    {
        if (!result.Hit || AtTheEyes(engine, result.Point)) return;
        var look = result.HitTarget && result.Headshot ? ImpactLooks.Headshot : ImpactLooks.For(result.Matter);
        var random = engine.CosmeticRandom;
        ShotEffects.Impact(engine.Rendering.Effects, random, result.Point, result.Normal, look, ImpactDetail.For(engine));
        if (result.Surface is { } surface && look.LeavesMark && StruckSurface.HoldsMarks(surface) && For(engine) is { } impacts)
            impacts.Marks.Place(result.Point, result.Normal, result.Matter, surface, random.Range(0f, 360f));
    }

    // A bullet striking the player's own body would burst over the whole view; the hurt vignette tells of it instead.
    private static bool AtTheEyes(Engine engine, Vector3 point) =>
        engine.Rendering.MainCamera is { } eyes && Vector3.DistanceSquared(eyes.Transform.Position, point) < EyesReach * EyesReach;

    /// <summary>How close a blast of <paramref name="size"/> is at <paramref name="distance"/>: 1 at the ear, 0 from <see cref="CloseBlastReach"/> out.</summary>
    public static float Closeness(float distance, float size)
    {
        float reach = CloseBlastReach * MathF.Max(size, 0f);
        return reach > 0 ? Math.Clamp(1f - distance / reach, 0f, 1f) : 0f;
    }

    /// <summary>
    /// A blast's feel for the player: the marks it scours away, the view shaken by how near it is, and close
    /// by a white flash over the screen, the mix dulled and the ears ringing.
    /// </summary>
    public static void Blast(Engine engine, Vector3 centre, float size, float scourRadius)
    {
        var impacts = For(engine);
        impacts?.Marks.ClearAround(centre, scourRadius);
        if (engine.Rendering.MainCamera is not { } camera) return;
        float distance = Vector3.Distance(camera.Transform.Position, centre);
        CameraShake.For(engine).AddBlast(distance, size);
        float closeness = Closeness(distance, size);
        if (closeness <= 0) return;
        ScreenFlash.For(engine).Show(BlastWhite, BlastFlashAlpha * closeness, BlastFlashSeconds);
        if (EarRinging.For(engine).Deafen(closeness)) impacts?._audio?.PlayOnce(ImpactSounds.Ring, closeness);
    }

    /// <summary>Whether another shooter's shot from <paramref name="at"/> throws a case: only within this detail's reach of the eyes.</summary>
    public bool ThrowsCasingFrom(Vector3 at) =>
        Engine.Rendering.MainCamera is { } eyes
        && Vector3.DistanceSquared(eyes.Transform.Position, at) <= Detail.OtherCasingsReach * Detail.OtherCasingsReach;

    /// <summary>A shot's light at the muzzle; other shooters' shots light up only at full detail.</summary>
    public void MuzzleFlash(Vector3 at, bool player, float intensity)
    {
        if (!player && !Detail.EnemyMuzzleLights) return;
        Lights.Flash(at, intensity);
    }
}
