using System.Numerics;
using Ashfront.Kit.Access;
using Ashfront.Kit.Audio;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Impact;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Weapons;

/// <summary>
/// A thrown grenade: it flies, bounces, rolls and settles as a body, clinks when it strikes something, and when
/// its fuse runs out it blows through the kit's <see cref="Blast"/> with flash, smoke, debris and a boom that
/// every enemy in earshot hears. The object lingers a moment for the sound and the light, then goes.
/// </summary>
public sealed class Grenade : Component
{
    public const float LingerSeconds = 2.5f;
    public const float BlastLift = 0.25f;

    /// <summary>What a grenade's blast is called in the record of play.</summary>
    public const string SourceName = "Grenade";
    private const float ClinkChange = 2.5f;
    private const float ClinkGap = 0.12f;
    // Once it has struck the ground it drags to a stop within a few metres instead of rolling on like a ball.
    private const float RollingDrag = 1.8f;

    private static readonly Material ShrapnelMaterial = new("grenade-shrapnel") { Color = new Color(0.2f, 0.22f, 0.17f) };
    private static readonly Vector3 ShrapnelSize = new(0.12f, 0.05f, 0.1f);

    private readonly Blast _blast = new();
    private float _explodesAt = float.PositiveInfinity;
    private float _lastClinkAt = float.NegativeInfinity;
    private Vector3 _lastVelocity;
    private bool _landed;

    /// <summary>Set by <see cref="GrenadeFactory"/> before the grenade is first active.</summary>
    public GrenadeDefinition Definition { get; set; } = null!;
    public SceneObject? Thrower { get; set; }
    public Rigidbody? Body { get; set; }
    public Collider? Shell { get; set; }
    public SceneObject? Model { get; set; }
    public AudioSource? Audio { get; set; }

    public bool Exploded { get; private set; }

    /// <summary>Game time the fuse runs out.</summary>
    public float ExplodesAt => _explodesAt;

    protected override void OnActivated()
    {
        if (float.IsPositiveInfinity(_explodesAt)) _explodesAt = Clock.Time + Definition.Fuse;
    }

    protected override void OnFixedStep()
    {
        if (Exploded || Body is not { } body) return;
        var velocity = body.Velocity;
        // A sudden change of motion beyond what gravity gives in a step is a knock against something.
        float change = (velocity - _lastVelocity).Length();
        _lastVelocity = velocity;
        if (change < ClinkChange || Clock.Time - _lastClinkAt < ClinkGap) return;
        _lastClinkAt = Clock.Time;
        body.Damping = RollingDrag;
        Audio?.PlayOnce(ExplosionSounds.Bounce, MathF.Min(1f, change / 10f));
        if (!_landed) Subtitles.For(Engine).Hear(SoundCue.GrenadeLanded, Transform.Position, Clock.Time);
        _landed = true;
    }

    protected override void OnFrame()
    {
        if (!Exploded && Clock.Time >= _explodesAt) Explode();
    }

    public void Explode()
    {
        if (Exploded) return;
        Exploded = true;
        var position = Transform.Position;
        Model?.Deactivate();
        if (Shell is not null) Shell.IsSwitchedOn = false;
        if (Body is not null) Body.IsSwitchedOn = false;
        _blast.Explode(Physics, position + new Vector3(0, BlastLift, 0), Definition.Radius, Definition.Damage, Thrower, source: SourceName);
        BlastEffects.Burst(Engine, position, 0.8f);
        ImpactEffects.Blast(Engine, position, 0.8f, Definition.Radius * 0.5f);
        BlastEffects.Debris(SceneObject.Scene, null, position, ShrapnelMaterial, 5, ShrapnelSize);
        Audio?.PlayOnce(ExplosionSounds.Blast);
        Subtitles.For(Engine).Hear(SoundCue.Explosion, position, Clock.Time);
        var light = SceneObject.Add<Light>();
        light.Type = LightType.Point;
        light.Color = Color.FromHex(0xFF9A40);
        light.Intensity = 3f;
        light.Range = 12f;
        StartRoutine(BlastEffects.FadeLight(light, Clock));
        Gunfire.Heard(Engine, position);
        After(LingerSeconds, SceneObject.Destroy);
    }
}
