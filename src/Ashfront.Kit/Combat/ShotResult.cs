using System.Numerics;

namespace Ashfront.Kit.Combat;

/// <summary>What one hitscan ray did: whether it struck anything, a target, its head, and whether it killed.</summary>
public readonly record struct ShotResult(bool Hit, bool HitTarget, bool Headshot, bool Killed, Vector3 Point, Vector3 Normal);
