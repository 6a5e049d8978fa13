using System.Numerics;
using Ashfront.Kit.Access;
using Ashfront.Kit.Audio;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Impact;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>
/// The blast of an explosive barrel, set off when its object is switched on: a flash, fire and smoke, flying
/// debris and a boom, the view shaken by how near it is (and close by a white screen and ringing ears); everything with a body within <see cref="Radius"/> takes damage through the kit's blast,
/// falling off with distance and behind cover, the player as much as the enemies. The barrel itself is gone from sight.
/// </summary>
public sealed class BarrelExplosion : Component
{
    public const float Radius = 6f;
    public const float MaxDamage = 150f;
    public const int DebrisCount = 7;

    /// <summary>What a barrel's blast is called in the record of play.</summary>
    public const string SourceName = "Barrel";

    private static readonly Vector3 ChunkSize = new(0.28f, 0.08f, 0.22f);
    private readonly Blast _blast = new();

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
        BlastEffects.Burst(Engine, centre, 1f);
        ImpactEffects.Blast(Engine, centre, 1f, Radius * 0.5f);
        if (DebrisMaterial is not null) BlastEffects.Debris(SceneObject.Scene, SceneObject.Parent?.Parent, centre, DebrisMaterial, DebrisCount, ChunkSize);
        if (SceneObject.Get<AudioSource>() is { } audio) audio.PlayOnce(ExplosionSounds.Blast);
        Subtitles.For(Engine).Hear(SoundCue.Explosion, centre, Clock.Time);
        TargetsHurt = _blast.Explode(Physics, centre, Radius, MaxDamage, Catcher?.LastAttacker, SceneObject.Parent, SourceName);
        if (SceneObject.Get<Light>() is { } light) StartRoutine(BlastEffects.FadeLight(light, Clock));
    }
}
