using System.Numerics;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Platform.Rendering;

/// <summary>
/// A fixed pool of short-lived effects (tracers, flashes, sparks, puffs of dust and smoke). Adding never
/// allocates; when the pool is full the oldest effect is replaced.
/// </summary>
public sealed class EffectBuffer
{
    /// <summary>Share of a puff's speed lost per second: it bursts out and hangs.</summary>
    public const float PuffDrag = 2.5f;

    private readonly Effect[] _effects;
    private int _count;
    private int _oldest;

    public EffectBuffer(int capacity = 1024) => _effects = new Effect[capacity];

    public int Count => _count;
    public ReadOnlySpan<Effect> Live => _effects.AsSpan(0, _count);

    public void AddLine(Vector3 from, Vector3 to, Color color, float width, float lifetime) =>
        Add(new Effect { Kind = EffectKind.Line, From = from, To = to, Color = color, Size = width, Lifetime = lifetime });

    public void AddFlash(Vector3 at, Color color, float size, float lifetime) =>
        Add(new Effect { Kind = EffectKind.Flash, From = at, Color = color, Size = size, Lifetime = lifetime });

    public void AddParticle(Vector3 at, Vector3 velocity, Color color, float size, float lifetime) =>
        Add(new Effect { Kind = EffectKind.Particle, From = at, Velocity = velocity, Color = color, Size = size, Lifetime = lifetime });

    public void AddPuff(Vector3 at, Vector3 velocity, Color color, float size, float lifetime) =>
        Add(new Effect { Kind = EffectKind.Puff, From = at, Velocity = velocity, Color = color, Size = size, Lifetime = lifetime });

    public void Add(in Effect effect)
    {
        if (_count < _effects.Length)
        {
            _effects[_count++] = effect;
            return;
        }
        _effects[_oldest] = effect;
        _oldest = (_oldest + 1) % _effects.Length;
    }

    /// <summary>Ages every effect by game time, moves particles, and drops the ones that are over.</summary>
    public void Tick(float dt, Vector3 gravity)
    {
        int w = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var e = ref _effects[i];
            e.Age += dt;
            if (e.Age >= e.Lifetime) continue;
            if (e.Kind == EffectKind.Particle)
            {
                e.Velocity += gravity * dt;
                e.From += e.Velocity * dt;
            }
            else if (e.Kind == EffectKind.Puff)
            {
                e.Velocity *= MathF.Max(0f, 1f - PuffDrag * dt);
                e.From += e.Velocity * dt;
            }
            _effects[w++] = e;
        }
        _count = w;
        if (_oldest >= _count) _oldest = 0;
    }

    public void Clear() => _count = 0;
}
