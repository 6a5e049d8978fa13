using System.Numerics;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Audio;

/// <summary>
/// Sounds a step each stride its walker covers on the ground, chosen by what lies underfoot (the game's
/// <see cref="IFootingSurfaces"/>; hard ground without one). Counts distance from the walker's own motion,
/// so it serves the player and enemies alike; a step too far off to be heard is neither looked up nor played.
/// </summary>
public sealed class Footsteps : Component
{
    public const float StrideMetres = 1.7f;
    public const float MinimumSpeed = 1f;

    // A move this long in one frame is a teleport (a respawn), not a stride.
    private const float JumpMetres = 3f;

    // The first step from a standstill comes a little sooner than a full stride.
    private const float FirstStride = 0.6f;

    private Vector3 _last;
    private float _travelled = StrideMetres * FirstStride;
    private bool _placed;

    public AudioSource? Source { get; set; }

    /// <summary>Whether the walker is on its feet and on the ground now; null counts it always grounded.</summary>
    public Func<bool>? Grounded { get; set; }

    public int Steps { get; private set; }
    public Footing LastFooting { get; private set; }

    /// <summary>Gives <paramref name="walker"/> feet: a sound source at its soles and the step counter.</summary>
    public static Footsteps Attach(SceneObject walker, float volume, float spatial, float reach, Func<bool>? grounded)
    {
        FootstepSounds.Warm();
        var feet = walker.Scene.CreateObject("Feet", walker);
        var source = feet.Add<AudioSource>();
        source.Volume = volume;
        source.Spatial = spatial;
        source.MaxDistance = reach;
        var steps = walker.Add<Footsteps>();
        steps.Source = source;
        steps.Grounded = grounded;
        return steps;
    }

    protected override void OnActivated() => _placed = false;

    protected override void OnFrame()
    {
        var position = Transform.Position;
        float dt = Clock.FrameTime;
        float dx = position.X - _last.X, dz = position.Z - _last.Z;
        float moved = MathF.Sqrt(dx * dx + dz * dz);
        bool wasPlaced = _placed;
        _last = position;
        _placed = true;
        if (!wasPlaced || dt <= 0 || moved > JumpMetres) return;
        if (Grounded is { } grounded && !grounded() || moved < MinimumSpeed * dt)
        {
            _travelled = StrideMetres * FirstStride;
            return;
        }
        _travelled += moved;
        if (_travelled < StrideMetres) return;
        _travelled = 0;
        Step(position);
    }

    private void Step(Vector3 position)
    {
        Steps++;
        if (Source is not { IsAlive: true } source || !InEarshot(source)) return;
        LastFooting = Engine.Registry.Get<IFootingSurfaces>()?.Under(position) ?? Footing.Hard;
        var clips = FootstepSounds.For(LastFooting);
        source.PlayOnce(clips[Engine.CosmeticRandom.Range(0, clips.Length)]);
    }

    private bool InEarshot(AudioSource source)
    {
        if (source.Spatial <= 0 || Engine.Rendering.MainCamera?.Transform is not { } listener) return true;
        return Vector3.DistanceSquared(listener.Position, source.Transform.Position) < source.MaxDistance * source.MaxDistance;
    }
}
